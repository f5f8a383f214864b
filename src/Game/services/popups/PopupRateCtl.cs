/*
 * Holds the star count picked in the rate popup and acts on it when the player confirms. Awake
 * wires the buttons; a star tap passes through onclickStar, which sets countStar for onClickRate
 * to read later.
 */
using Engine;

namespace mygame.sdk;

/// <summary>The five-star rate popup: four or five stars open the store review; rating (with or without stars) is remembered.</summary>
public sealed class PopupRateCtl : Behaviour
{
    public const string KeyShown = "is_show_rate";

    public Image?[] stars = new Image?[5];
    public int countStar;
    public Button? star1;
    public Button? star2;
    public Button? star3;
    public Button? star4;
    public Button? star5;
    public Button? Rate;
    public Button? Close;

    protected override void Awake()
    {
        star1?.OnClick.AddListener(() => onclickStar(1));
        star2?.OnClick.AddListener(() => onclickStar(2));
        star3?.OnClick.AddListener(() => onclickStar(3));
        star4?.OnClick.AddListener(() => onclickStar(4));
        star5?.OnClick.AddListener(() => onclickStar(5));
        Rate?.OnClick.AddListener(onClickRate);
        Close?.OnClick.AddListener(onClose);
    }

    /// <summary>
    /// Each activation starts again with no star lit, so an earlier choice isn't carried over.
    /// </summary>
    protected override void OnEnable() => onclickStar(0);

    public void onclickStar(int count)
    {
        countStar = count;
        for (var i = 0; i < stars.Length; i++)
            stars[i]?.GameObject.SetActive(i < count);
    }

    public void onClickRate()
    {
        // With no star chosen, the event and the review are skipped, but the flag below is still
        // stored.
        if (countStar > 0)
        {
            World.Registered<IAnalyticsEvents>()?.logEvent("game_rate_" + countStar);
            if (countStar > 3) GameHelper.Instance?.rate();
        }
        PlayerPrefsBase.Instance.setInt(KeyShown, 1);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Leaves KeyShown unwritten, unlike onClickRate.
    /// </summary>
    public void onClose() => GameObject.SetActive(false);
}
