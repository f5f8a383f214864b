using Engine;
using mygame.sdk;

namespace QVT;

/// <summary>The gold and level counter over every screen; coin changes count up or down over half a second.</summary>
public sealed class CoinDisplay : Behaviour
{
    const float countSeconds = 0.5f;

    public Text? coinText;
    public Text? levelText;
    public Tween? tween;

    public void Initialize()
    {
        DataManager.OnAddCoin += SetCoinText;
        // The event outlives the world; a counter of an ended world stops listening with it.
        World.Current.Superseded += () => DataManager.OnAddCoin -= SetCoinText;
        UpdateDisplay();
    }

    protected override void OnDestroy() => DataManager.OnAddCoin -= SetCoinText;

    public void UpdateDisplay()
    {
        if (coinText != null) coinText.Value = SdkUtil.convertMoneyToString(HubLink.Gold);
        if (levelText != null) levelText.Value = "Level " + HubLink.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Ends a running count at its last value, then counts from <paramref name="startValue"/> to <paramref name="endValue"/> after the delay.</summary>
    public void SetCoinText(int startValue, int endValue, float delayTime)
    {
        if (tween is { IsActive: true }) tween.Complete();
        tween = Tweens.Counter(startValue, endValue, countSeconds, Show).SetDelay(delayTime).SetTarget(this);
    }

    void Show(int value)
    {
        if (coinText != null) coinText.Value = SdkUtil.convertMoneyToString(value);
    }
}
