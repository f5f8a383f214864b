using Engine;

namespace Hub;

/// <summary>The popup that opens when a tile costs more medals than the player has: 3 medals for a rewarded ad, or 5 for 10000 money.</summary>
public sealed class GetMore : Behaviour
{
    public const int AdMedals = 3;
    public const int MoneyMedals = 5;
    public const int MedalsPrice = 10000;

    /// <summary>Seconds the popup takes to grow in or shrink away.</summary>
    public const float PopSeconds = 0.25f;

    public Button? moneyButton;
    public Button? adButton;
    public Button? closeButton;
    public GameObject? moneyIc;
    public Text? moneyText;
    public Text? buyMedalText;

    protected override void Awake()
    {
        adButton?.OnClick.AddListener(BuyMedalWithAd);
        moneyButton?.OnClick.AddListener(BuyMedalMoney);
        closeButton?.OnClick.AddListener(Close);
    }

    /// <summary>Grows the popup in from nothing.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        Tweens.Kill(Transform);
        Transform.LocalScale = new Vector3(0f, 0f, 1f);
        Transform.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.InOutCirc);
    }

    /// <summary>Shrinks the popup away and hides it, veil and all, once it has shrunk.</summary>
    public void Close()
    {
        Tweens.Kill(Transform);
        Transform.ScaleTo(new Vector3(0f, 0f, 1f), PopSeconds).SetEase(Ease.InOutCirc).OnComplete(() => GameObject.SetActive(false));
    }

    /// <summary>3 medals for a rewarded ad; a refusal plays the no-ad notice and the popup stays.</summary>
    public void BuyMedalWithAd()
    {
        HubAds.RewardedOrNotice("getmedal", HubAds.AnyLevel, () =>
        {
            var ui = MyUI.Instance;
            ui?.AddMedal(AdMedals);
            ui?.textNotify?.Display("YOU RECEIVED " + AdMedals + " MEDALS");
            GameObject.SetActive(false);
        });
    }

    public void BuyMedalMoney()
    {
        if (PrefsUtils.Money < MedalsPrice) return;
        var ui = MyUI.Instance;
        ui?.AddMoney(-MedalsPrice);
        ui?.AddMedal(MoneyMedals);
    }
}
