using System.Collections;
using Engine;
using mygame.sdk;

namespace QVT;

/// <summary>
/// One chest of the chest panel: it comes into view, takes a tap once the panel has a key for it, opens, and at the
/// opening's reward moment shows and credits its coins.
/// </summary>
public sealed class ChestOpenButton : Behaviour, IPointerClickHandler
{
    /// <summary>The state of the opening; its clip calls <see cref="OpenReward"/> at the reward moment.</summary>
    public const string OpenState = "Open";

    const float openVolume = 0.7f;
    const float tapDelayShare = 0.3f;
    const float payDelay = 1.6f;

    public bool canOpen;
    public float scaleTime = 0.4f;
    public ChestRewardPanel? chestRewardPanel;
    public Animator? anim;

    /// <summary>The closed chest.</summary>
    public Transform? chest;

    /// <summary>The coins won; its parent is the reward plate.</summary>
    public Text? coinRewardText;

    /// <summary>Where the coins' flight to the counter starts.</summary>
    public Transform? coinItem;
    public int coinReward;

    protected override void OnEnable() => anim?.Rebind();

    /// <summary>The chest comes into view closed; it takes a tap a moment later.</summary>
    public void PlayAnim(ChestRewardPanel panel)
    {
        chestRewardPanel = panel;
        canOpen = false;
        chest?.GameObject.SetActive(true);
        coinReward = 0;
        coinRewardText?.Transform.Parent?.GameObject.SetActive(false);
        StartCoroutine(AllowOpen());
    }

    IEnumerator AllowOpen()
    {
        yield return new WaitForSeconds(scaleTime * tapDelayShare);
        canOpen = true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!canOpen || chestRewardPanel is not { } panel || panel.currentkey <= 0) return;
        canOpen = false;
        panel.currentkey -= 1;
        panel.currentChest -= 1;
        panel.UpdateDisplayPanelChest();
        panel.DisplayCurrentKey();
        anim?.Play(OpenState);
        HubLink.PlaySound("OpenChest", openVolume);
        coinReward = panel.RollCoins();
    }

    /// <summary>The reward moment of the opening: the chest gives way to its coins, which are credited and fly to the counter.</summary>
    public void OpenReward()
    {
        chest?.GameObject.SetActive(false);
        coinRewardText?.Transform.Parent?.GameObject.SetActive(true);
        if (coinRewardText != null) coinRewardText.Value = SdkUtil.convertMoneyToString(coinReward);
        DataManager.Instance?.AddCoin(coinReward, payDelay, "reward");
        if (coinItem != null) FXConnection.Instance?.PlayFx3(coinItem.Position, null);
    }
}
