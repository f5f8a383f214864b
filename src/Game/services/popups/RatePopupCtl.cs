using Engine;
using GamePlugins;

namespace mygame.sdk;

/// <summary>A rate popup of the popup stack: stars as the five-star popup; rating closes it and nothing is stored.</summary>
public sealed class RatePopupCtl : SingletonPopup<RatePopupCtl>
{
    public Image?[] stars = new Image?[5];
    public int countStar = 5;

    protected override void OnEnable() => onclickStar(0);

    public void onclickStar(int count)
    {
        countStar = count;
        for (var i = 0; i < stars.Length; i++)
            stars[i]?.GameObject.SetActive(i < count);
    }

    public void onClickRate()
    {
        OnCloseClick();
        World.Registered<IAnalyticsEvents>()?.logEvent(string.Format("user_rate_{0}", countStar));
        if (countStar > 3) GameHelper.Instance?.rate();
    }

    public void CloseButton() => Hide(null, false);
}
