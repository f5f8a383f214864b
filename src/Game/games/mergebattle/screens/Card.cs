using System.Globalization;
using Engine;

namespace QVT;

/// <summary>One ally level on the card panel: its portrait and numbers once reached, a dark portrait, a padlock and "LOCKED" until then.</summary>
public sealed class Card : Behaviour
{
    public Image? cardImg;
    public Image? iconImg;

    /// <summary>The portrait of the reached level and its locked silhouette.</summary>
    public Sprite? icon;
    public Sprite? lockedIcon;
    public Text? statusTxt;
    public Text? healthTxt;
    public Text? damageTxt;
    public GameObject? unlockDisplay;
    public GameObject? lockDisplay;

    /// <summary>The board's colour when the level is reached and while it is locked.</summary>
    public Color[] boards = [];

    public void UpdateDisplay(bool unlock, int level, float health, float damage)
    {
        unlockDisplay?.SetActive(unlock);
        lockDisplay?.SetActive(!unlock);
        if (cardImg != null && boards.Length == 2) cardImg.Color = boards[unlock ? 0 : 1];
        if (iconImg != null) iconImg.Sprite = unlock ? icon : lockedIcon;
        if (!unlock)
        {
            if (statusTxt != null) statusTxt.Value = "LOCKED";
            return;
        }
        if (statusTxt != null) statusTxt.Value = "Level " + level.ToString(CultureInfo.InvariantCulture);
        if (healthTxt != null) healthTxt.Value = Number(health);
        if (damageTxt != null) damageTxt.Value = Number(damage);
    }

    /// <summary>A number in its shortest general form: 120, 12.5.</summary>
    public static string Number(float value) => value.ToString("G", CultureInfo.InvariantCulture);
}
