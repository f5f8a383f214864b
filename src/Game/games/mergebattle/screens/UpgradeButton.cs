using System.Globalization;
using Engine;

namespace QVT;

/// <summary>One stat upgrade of the menu: its level, its price in gold, or "FREE" with the ad icon when it is offered for an ad.</summary>
public sealed class UpgradeButton : Behaviour
{
    public Button? upgradeBtn;
    public ParticleSystem? fxUpgrade;

    /// <summary>The cover shown while the gold falls short.</summary>
    public GameObject? disableObject;

    /// <summary>The attention marker of an ad offer.</summary>
    public GameObject? notify;

    /// <summary>The gold face and the ad face of the price.</summary>
    public GameObject? coinIcon;
    public GameObject? adIcon;
    public Text[] levelTexts = [];
    public Text[] coinRequireText = [];

    public void UpdateDisplay(int coinRequire, int level, bool activeAdButton)
    {
        notify?.SetActive(activeAdButton);
        coinIcon?.SetActive(!activeAdButton);
        adIcon?.SetActive(activeAdButton);
        disableObject?.SetActive(!activeAdButton && HubLink.Gold < coinRequire);
        var price = activeAdButton ? "FREE" : coinRequire.ToString(CultureInfo.InvariantCulture);
        foreach (var text in coinRequireText) text.Value = price;
        foreach (var text in levelTexts) text.Value = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
    }
}
