using System.Globalization;
using Engine;
using mygame.sdk;

namespace QVT;

/// <summary>
/// The menu's popup that pays for the hours the player was away: 200 coins an hour per level, at most 48 hours.
/// The stamp is the time of the last check; a clock that reads earlier than the stamp pays nothing and leaves the
/// stamp where it was, so moving the clock back and forth earns nothing twice.
/// </summary>
public sealed class OfflineEarning : Behaviour
{
    public const string KeyTimeLogged = "time_logged";
    public const int MaxHours = 48;
    public const int CoinsPerHourAndLevel = 200;
    const float popupSeconds = 1f;

    public Button? claimBtn;
    public Button? claimDoubleBtn;
    public Text? txtCoin;
    public Transform? popup;

    /// <summary>The coins the last check found.</summary>
    public int rewardCoin;

    public string lastTimePref
    {
        get => PlayerPrefs.GetString(KeyTimeLogged, "");
        set => PlayerPrefs.SetString(KeyTimeLogged, value);
    }

    /// <summary>Measures the time since the stamp, moves the stamp to now and opens the popup for a whole hour or more.</summary>
    public void Check()
    {
        claimBtn?.OnClick.AddListener(Claim);
        claimDoubleBtn?.OnClick.AddListener(DoubleReward);
        var now = Now;
        if (!TryReadStamp(lastTimePref, out var stamp))
        {
            lastTimePref = Stamp(now);
            return;
        }
        if (now < stamp) return;
        lastTimePref = Stamp(now);
        var hours = (int)(now - stamp).TotalHours;
        if (hours <= 0) return;
        rewardCoin = Reward(hours, HubLink.Level);
        GameObject.SetActive(true);
        if (popup != null)
        {
            popup.LocalScale = Vector3.Zero;
            popup.ScaleTo(1f, popupSeconds).SetEase(Ease.OutCubic).SetTarget(this);
        }
        if (txtCoin != null) txtCoin.Value = SdkUtil.convertMoneyToString(rewardCoin);
    }

    /// <summary>The coins for <paramref name="hours"/> whole hours away at <paramref name="level"/>.</summary>
    public static int Reward(int hours, int level) => (int)Math.Min(int.MaxValue, (long)Math.Min(hours, MaxHours) * level * CoinsPerHourAndLevel);

    public void Claim()
    {
        GameObject.SetActive(false);
        HubLink.PlaySound("collect_coin");
        DataManager.Instance?.AddCoin(rewardCoin, 1f, "offline_reward");
    }

    /// <summary>Twice the coins for a granted rewarded ad; any other answer leaves the popup open.</summary>
    public void DoubleReward() => HubLink.ShowGift("rewardcoin", state =>
    {
        if (state != AD_State.AD_REWARD_OK) return;
        GameObject.SetActive(false);
        HubLink.PlaySound("collect_coin");
        DataManager.Instance?.AddCoin(2 * rewardCoin, 1f, "offline_reward");
    });

    static DateTime Now => DateTimeOffset.FromUnixTimeMilliseconds(SdkUtil.CurrentTimeMilis()).UtcDateTime;

    static string Stamp(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    // A stamp that does not read counts as none.
    static bool TryReadStamp(string text, out DateTime stamp)
    {
        var read = DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out stamp);
        stamp = stamp.ToUniversalTime();
        return read;
    }
}
