using Engine;
using mygame.sdk;

namespace QVT;

/// <summary>The air-drop offer: the fighter's portrait, a rewarded ad that calls the plane down, and close.</summary>
public sealed class Reinforcements : Behaviour
{
    /// <summary>The level the first portrait shows.</summary>
    public const int FirstLevel = 5;

    public Button? callHelp;
    public Button? closeBtn;
    public BattleController? battleController;
    public Image? icon;

    /// <summary>Portraits by reinforcement level, from <see cref="FirstLevel"/> up.</summary>
    public Sprite[] avatar = [];

    public void Initialize()
    {
        closeBtn?.OnClick.AddListener(Close);
        callHelp?.OnClick.AddListener(WatchAd);
    }

    public void Active(BattleController battleController, int level)
    {
        if (icon != null && avatar.Length > 0) icon.Sprite = avatar[Math.Clamp(level - FirstLevel, 0, avatar.Length - 1)];
        GameObject.SetActive(true);
        this.battleController = battleController;
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>A granted ad closes the offer and sends the plane to the first free tile; anything else leaves it open.</summary>
    public void WatchAd() => HubLink.ShowGift("call_support", state =>
    {
        if (state != AD_State.AD_REWARD_OK) return;
        GameObject.SetActive(false);
        battleController?.AcceptSupport();
    });
}
