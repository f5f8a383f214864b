using mygame.sdk;
using Myapi;

namespace Game.Tests.Services;

/// <summary>Registers recorders in place of the services with the current world and puts the earlier ones back on dispose.</summary>
sealed class HookRecorder : IDisposable
{
    public readonly List<string> Events = new();
    public readonly List<(int lv, string mode, TypeDif dif, LevelPassStatus status, int dua, string where)> Levels = new();
    /// <summary>
    /// Takes the logResource arguments except the fourth and fifth, which are dropped. vaB and vaA
    /// are the balance before and after the change.
    /// </summary>
    public readonly List<(int lv, string flow, string item, int amount, int vaB, int vaA, string des)> Resources = new();
    public readonly List<bool> AllowOpenAd = new();
    public readonly List<(string placement, bool evenRemoved)> Natives = new();
    public int Logins;
    public int MemLogPushes;
    public int ConsentDialogs;
    public int SpecialConChecks;
    /// <summary>
    /// Read at the time of each isRemoveAds call, so a test may change it after construction.
    /// </summary>
    public bool RemoveAds;
    public int OpenAdsAnswer;

    readonly ServiceStandIn standIn;

    public HookRecorder()
    {
        standIn = new ServiceStandIn
        {
            logEvent = Events.Add,
            logLogin = () => Logins++,
            pushMemLog = () => MemLogPushes++,
            logLevel = (lv, mode, dif, status, dua, where) => Levels.Add((lv, mode, dif, status, dua, where)),
            logResource = (lv, flow, item, _, _, amount, vaB, vaA, des) => Resources.Add((lv, flow, item, amount, vaB, vaA, des)),
            setAllowShowOpenAd = AllowOpenAd.Add,
            showCMP = () => ConsentDialogs++,
            isRemoveAds = () => RemoveAds,
            isShowOpenAds = () => OpenAdsAnswer,
            checkChangeSpecialCon = () => SpecialConChecks++,
            loadNative = (placement, evenRemoved) => Natives.Add((placement, evenRemoved)),
        }.Install();
    }

    public void Dispose() => standIn.Dispose();
}
