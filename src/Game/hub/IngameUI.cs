using System.Globalization;
using Engine;

namespace Hub;

/// <summary>The overlay shown while a stage runs: the level text and the home button in menu mode, the medals in level mode.</summary>
public sealed class IngameUI : Behaviour
{
    public Text? medalTxt;
    public GameObject? medalDisplay;
    public GameObject? homeButton;
    public GameObject? levelText;

    public void Show()
    {
        if (medalTxt != null) medalTxt.Value = PrefsUtils.Medal.ToString(CultureInfo.InvariantCulture);
        GameObject.SetActive(true);
        var levelMode = GameMaster.ConfigGame != 0;
        levelText?.SetActive(!levelMode);
        homeButton?.SetActive(!levelMode);
        medalDisplay?.SetActive(levelMode);
    }

    /// <summary>Play has begun: the level text and the medals make way; the home button stays.</summary>
    public void Close()
    {
        levelText?.SetActive(false);
        medalDisplay?.SetActive(false);
    }
}
