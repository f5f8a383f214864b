using Engine;
using mygame.sdk;

namespace QVT;

/// <summary>
/// The result screen's multiplier bar: an arrow swings over zones x2 to x5, fastest over x5; stopping it with the
/// rewarded button multiplies the reward by the zone under it. The swing resumes where it last stopped.
/// </summary>
public sealed class UIBonus : Behaviour
{
    const float swing = 40f;
    static readonly Color highlight = new(0.5f, 0.5f, 1f, 1f);

    /// <summary>The zones from the left: (lower angle, upper angle, multiplier, speed, label highlighted).</summary>
    static readonly (float From, float To, int Multiplier, float Speed, int Label)[] zones =
    {
        (-50f, -33.5f, 2, 40f, 6),
        (-33.5f, -22.5f, 3, 80f, 4),
        (-22.5f, -10.5f, 4, 130f, 2),
        (-10.5f, 10.5f, 5, 150f, 0),
        (10.5f, 22.5f, 4, 130f, 1),
        (22.5f, 33.5f, 3, 80f, 3),
        (33.5f, 50f, 2, 40f, 5),
    };

    public Button? button;
    public int currentCoin;
    public bool active;
    public EndGame? endGame;
    public Text? moneyBonusText;
    public Text? poinBonusText;
    public Transform? arrow;
    public float speed = 150f;
    public float currentPoint;
    public int xPoin = 5;
    public List<Text> txt_countUp = new();
    public Color activeColor = new(1f, 1f, 1f, 1f);
    public Color inactiveColor = new(1f, 1f, 1f, 0.5f);
    public bool isRight;

    // Set every frame while the arrow swings; the strings are made only when the amount or the multiplier changes.
    NumberText shownCoin, shownMultiplier;

    public void Initialized(EndGame endGame)
    {
        this.endGame = endGame;
        if (moneyBonusText != null) moneyBonusText.Value = SdkUtil.convertMoneyToString(endGame.RewardCoin);
        button?.OnClick.AddListener(GetCoinOnClick);
        Active(true);
    }

    public void Active(bool active)
    {
        this.active = active;
        if (button != null) button.Interactable = active;
        foreach (var text in new[] { moneyBonusText, poinBonusText })
            if (text != null) text.Color = active ? activeColor : inactiveColor;
    }

    public void GetCoinOnClick() => endGame?.GetCoin();

    protected override void Update()
    {
        if (!active) return;
        foreach (var zone in zones)
        {
            if (currentPoint <= zone.From || currentPoint >= zone.To) continue;
            xPoin = zone.Multiplier;
            speed = zone.Speed;
            // Only the zone under the arrow is lit: a long frame can carry the arrow over a whole zone.
            for (var i = 0; i < txt_countUp.Count; i++) txt_countUp[i].Color = i == zone.Label ? highlight : Color.White;
        }
        currentPoint += Time.DeltaTime * speed * (isRight ? 1f : -1f);
        if (currentPoint >= swing) isRight = false;
        else if (currentPoint <= -swing) isRight = true;
        if (arrow != null) arrow.LocalEulerAngles = new Vector3(0f, 0f, currentPoint);
        var reward = endGame?.RewardCoin ?? 0;
        currentCoin = reward * xPoin;
        shownCoin.Show(moneyBonusText, currentCoin, static coin => "+ " + SdkUtil.convertMoneyToString(coin));
        shownMultiplier.Show(poinBonusText, xPoin, static x => "x" + x.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
