using System.Globalization;
using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>The bar over the main screen: the arena's own gold.</summary>
public sealed class TopBar : Behaviour
{
    public Text? txtCoin;

    protected override void OnEnable() => UpdateUI();

    public void UpdateUI()
    {
        if (txtCoin != null) txtCoin.Value = PlayerPrefsSmasher.Gold.ToString(CultureInfo.InvariantCulture);
    }
}
