using Engine;
using Game.Tests.Ads.Facade;
using mygame.sdk;

namespace Game.Tests.Games.Runner;

/// <summary>The runner's scene over the ad facade with one scripted rewarded network, whose ad is loaded.</summary>
sealed class RunnerAdsRig : IDisposable
{
    public readonly FacadeRig Ads;
    public readonly RunnerRig Game;

    RunnerAdsRig(FacadeRig ads, RunnerRig game)
    {
        Ads = ads;
        Game = game;
    }

    public static RunnerAdsRig Start(int level = 1, Action? prefs = null, HeadlessRunner? run = null)
    {
        var ads = run == null ? new FacadeRig() : new FacadeRig(run);
        ads.Started(6);
        ads[6].gift.loaded = true;
        return new RunnerAdsRig(ads, RunnerRig.Start(level, ads.Run, prefs));
    }

    /// <summary>
    /// As <see cref="Start"/>, with an interstitial ready on network 6 to which the policy chains a second one,
    /// a native full-screen ad of AdMob (0), at its start.
    /// </summary>
    public static RunnerAdsRig StartChained(int level)
    {
        var ads = new FacadeRig().Pref("cf_full2TypeShow", 1).Pref("cf_full2LevelStart", 1).Pref("cf_giftDeltatime", 0);
        ads.Started(0, 6);
        ads[6].gift.loaded = ads[6].full.loaded = true;
        ads[0].ntFull.loaded = true;
        return new RunnerAdsRig(ads, RunnerRig.Start(level, ads.Run));
    }

    public ScriptedAdapter Adapter => Ads[6];

    /// <summary>The shown rewarded ad plays to its end, granting the reward or not.</summary>
    public void PlayRewarded(bool granted)
    {
        Adapter.PlayGift(AD_State.AD_SHOW, granted ? AD_State.AD_REWARD_OK : AD_State.AD_REWARD_FAIL, AD_State.AD_CLOSE);
        Game.Run.Step(3);
        Adapter.gift.loaded = true;
    }

    /// <summary>The same data directory in a new world, as after closing the app and opening it again.</summary>
    public RunnerAdsRig Restart()
    {
        var next = Ads.Run.Restart();
        return Start(1, null, next);
    }

    public void Dispose() => Ads.Dispose();
}
