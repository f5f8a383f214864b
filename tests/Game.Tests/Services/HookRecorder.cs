using mygame.sdk;
using Myapi;

namespace Game.Tests.Services;

/// <summary>Installs recorders into the services' hooks and puts the defaults back on dispose.</summary>
sealed class HookRecorder : IDisposable
{
    public readonly List<string> Events = new();
    public readonly List<(int lv, string mode, TypeDif dif, LevelPassStatus status, int dua, string where)> Levels = new();
    public readonly List<(int lv, string flow, string item, int amount, int vaB, int vaA, string des)> Resources = new();
    public readonly List<bool> AllowOpenAd = new();
    public readonly List<(string placement, bool evenRemoved)> Natives = new();
    public int Logins;
    public int MemLogPushes;
    public int ConsentDialogs;
    public int SpecialConChecks;
    public bool RemoveAds;
    public int OpenAdsAnswer;

    public HookRecorder()
    {
        AnalyticsHooks.logEvent = Events.Add;
        EventLogHooks.logLogin = () => Logins++;
        EventLogHooks.pushMemLog = () => MemLogPushes++;
        EventLogHooks.logLevel = (lv, mode, dif, status, dua, where) => Levels.Add((lv, mode, dif, status, dua, where));
        EventLogHooks.logResource = (lv, flow, item, _, _, amount, vaB, vaA, des) => Resources.Add((lv, flow, item, amount, vaB, vaA, des));
        DeviceHooks.setAllowShowOpenAd = AllowOpenAd.Add;
        DeviceHooks.showCMP = () => ConsentDialogs++;
        AdsHooks.isRemoveAds = () => RemoveAds;
        AdsHooks.isShowOpenAds = () => OpenAdsAnswer;
        AdsHooks.checkChangeSpecialCon = () => SpecialConChecks++;
        AdsHooks.loadNative = (placement, evenRemoved) => Natives.Add((placement, evenRemoved));
    }

    public void Dispose()
    {
        AnalyticsHooks.logEvent = null!;
        EventLogHooks.logLogin = null!;
        EventLogHooks.pushMemLog = null!;
        EventLogHooks.logLevel = null!;
        EventLogHooks.logResource = null!;
        DeviceHooks.setAllowShowOpenAd = null!;
        DeviceHooks.showCMP = null!;
        AdsHooks.isRemoveAds = null!;
        AdsHooks.isShowOpenAds = null!;
        AdsHooks.checkChangeSpecialCon = null!;
        AdsHooks.loadNative = null!;
    }
}
