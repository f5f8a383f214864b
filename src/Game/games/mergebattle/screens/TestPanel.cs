/*
 * Wires three debug buttons: one toggles the global time scale, the other two change the stored
 * level number and then have GameManager create the level.
 */
using System.Globalization;
using Engine;
using mygame.sdk;

namespace QVT;

/// <summary>The debug controls: game speed 1 or 2, the next and the previous level. Only built with the debug switch.</summary>
public sealed class TestPanel : Behaviour
{
    public Button? changeSpeed;
    public int timeScale = 1;
    public Text? speedTxt;
    public Button? nextBtn;
    public Button? backBtn;

    protected override void Start()
    {
        changeSpeed?.OnClick.AddListener(ChangeSpeed);
        timeScale = 1;
        ShowSpeed();
        nextBtn?.OnClick.AddListener(Next);
        backBtn?.OnClick.AddListener(Back);
    }

    public void ChangeSpeed()
    {
        // Any value other than 1 goes back to 1, so presses run 2, 1, 2.
        timeScale = timeScale == 1 ? 2 : 1;
        Time.TimeScale = timeScale;
        ShowSpeed();
    }

    public void Next()
    {
        GameRes.IncreaseLevel(Level_type.Normal);
        GameManager.Instance?.CreateLevel();
    }

    public void Back()
    {
        // Level 1 is the floor: from 3 this sets 2, while from 1 it sets Max(0, 1) = 1 and the
        // same level is created again.
        GameRes.SetLevel(Level_type.Normal, Math.Max(HubLink.Level - 1, 1));
        GameManager.Instance?.CreateLevel();
    }

    void ShowSpeed()
    {
        if (speedTxt != null) speedTxt.Value = "x" + timeScale.ToString(CultureInfo.InvariantCulture);
    }
}
