using System.Collections;
using System.Globalization;
using Engine;
using mygame.sdk;

namespace Hub;

/// <summary>Level mode: the stages follow one another by the player's level, each launch opened by a day-and-season title.</summary>
public sealed partial class GameMaster
{
    /// <summary>Seconds each title line takes to appear, the hold, and the fade of the whole title.</summary>
    public const float TitleLineSeconds = 1f;
    public const float TitleHoldSeconds = 2f;
    public const float TitleFadeSeconds = 1f;

    /// <summary>The lose panel's replay in level mode: an interstitial, then the same stage again without the title.</summary>
    public void OnReplay()
    {
        var shown = false;
        var replay = ForThisPlay(() => LoadGame(PrefsUtils.Stage, true, null));
        shown = HubAds.Full("Replay", HubAds.NormalLevel, () =>
        {
            if (shown) SDKManager.Instance?.closeWaitShowFull();
            replay();
        }, () => SDKManager.Instance?.showWait4ShowFull());
    }

    // A continuation of the play now running: nothing once another play has been launched, so that two presses
    // (or an ad's endings and a refused second request) launch one play and raise the level once.
    Action ForThisPlay(Action go)
    {
        var id = play.Id;
        return () =>
        {
            if (play.Id == id) go();
        };
    }

    /// <summary>
    /// The next stage in level mode: after a win, or a loss while "cf_type_game_lose" is not 1, behind an interstitial;
    /// after such a loss with the key at 1, only for an earned rewarded ad.
    /// </summary>
    public void OnNextGame(bool iswin)
    {
        if (iswin || StageRetry.TypeGameLose != 1)
        {
            HubAds.Full("cutCandyTry", HubAds.NormalLevel, ForThisPlay(doNextGame));
            return;
        }
        HubAds.RewardedOrNotice("next_round", HubAds.NormalLevel, ForThisPlay(doNextGame));
    }

    /// <summary>Raises the player's level and launches its stage with its title.</summary>
    public void doNextGame()
    {
        PrefsUtils.Level += 1;
        LoadGame(PrefsUtils.Stage, false, null);
        HubAds.ShowBottomBanner(HubAds.BannerWidthInGame);
    }

    IEnumerator LevelTitle()
    {
        if (day == null || round == null || transitionOld == null) yield break;
        day.Value = "DAY " + PrefsUtils.Level.ToString(CultureInfo.InvariantCulture);
        round.Value = "SEASON " + PrefsUtils.Round.ToString(CultureInfo.InvariantCulture);
        var backdrop = transitionOld.GetComponent<Image>();
        transitionOld.SetActive(true);
        if (backdrop != null) backdrop.Color = Color.Black;
        day.Color = Color.White.WithAlpha(0f);
        round.Color = Color.White.WithAlpha(0f);
        yield return Fade(a => day.Color = Color.White.WithAlpha(a), TitleLineSeconds, false);
        yield return Fade(a => round.Color = Color.White.WithAlpha(a), TitleLineSeconds, false);
        yield return new WaitForSeconds(TitleHoldSeconds);
        yield return Fade(a =>
        {
            if (backdrop != null) backdrop.Color = Color.Black.WithAlpha(a);
            day.Color = Color.White.WithAlpha(a);
            round.Color = Color.White.WithAlpha(a);
        }, TitleFadeSeconds, true);
        transitionOld.SetActive(false);
    }

    // One step per frame on game time, rising from 0 to 1 (or falling from 1 to 0) over the seconds.
    static IEnumerator Fade(Action<float> apply, float seconds, bool down)
    {
        var t = 0f;
        while (t < seconds)
        {
            var k = Mathf.Clamp01(t / seconds);
            apply(down ? 1f - k : k);
            yield return null;
            t += Time.DeltaTime;
        }
        apply(down ? 0f : 1f);
    }
}
