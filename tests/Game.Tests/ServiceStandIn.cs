/*
 * Lets a test take over chosen service calls: it assigns delegates to the public fields, then
 * Install puts this object into the current world's registry. Calls made through the interfaces
 * land in the explicit implementations below, which use the test's delegate if set, else the
 * service registered before, else a fixed default. Fields must be set before Install, since an
 * interface whose fields are all null at that moment is not registered. A field of a registered
 * interface can still change later, because it is read at call time. Dispose runs the undo actions
 * that Install collected.
 */
using Engine;
using mygame.sdk;
using Myapi;

namespace Game.Tests;

/// <summary>
/// Stands in for the services a test listens to or answers for: <see cref="Install"/> registers it with the current world
/// for every interface that has a call set here, and each call left unset goes on to what the world had registered
/// before (or answers the plain default when nothing was). Dispose puts the earlier registrations back.
/// </summary>
sealed class ServiceStandIn : IDisposable, IAnalyticsEvents, IAdRevenueLog, IAttributionEvents, IEventLog, INetworkTime,
    IInternetReachability, IAdWaitCover, IAdClickGuard, IOpenAdDevice, IConsentPrompts, IStartupAds, IAudioAdCount, IGoogleAdIds
{
    /// <summary>
    /// One undo action for each interface registered. They concern different interface types, so
    /// the order in which Dispose runs them does not matter.
    /// </summary>
    readonly List<Action> restore = new();
    /// <summary>
    /// What the registry held for each interface at Install, null included. It is keyed by
    /// interface type because one service object may answer for several interfaces. Dispose leaves
    /// it filled, so a caller that kept a reference to this object is still forwarded.
    /// </summary>
    readonly Dictionary<Type, object?> before = new();

    /// <summary>
    /// The fields carry the names of the interface methods. Inside the class the bare name means
    /// the field, because an explicit implementation can be reached only through its interface.
    /// </summary>
    public Action<string>? logEvent;
    public Action<int, string, int, string, long>? logEventAdsPaidAdmob;
    public Action<string>? logAttributionEvent;
    public Action? logLogin;
    public Action? pushMemLog;
    public Action<int, string, TypeDif, LevelPassStatus, int, string>? logLevel;
    public Action<int, string, string, int, string, int, int, int, string>? logResource;
    public Action<AdsTypeLog, string>? logAds;
    /// <summary>
    /// A delegate set here takes over the whole answer: it receives the caller's callback and has
    /// to invoke it itself.
    /// </summary>
    public Action<Action<bool, long>>? getTimeOnline;
    public Func<bool>? isInternetReachable;
    public Action? showWait4ShowFull;
    public Action? closeWaitShowFull;
    public Action? onClickAd;
    public Action<bool>? setAllowShowOpenAd;
    public Action<bool>? setRemoveAds4OpenAds;
    public Action? setFlagAdShowing;
    public Action? loadAppOpenAdFull4First;
    public Action<int, int, int, int, string>? configAppOpenAd;
    public Action? showCMP;
    public Func<bool>? isRequestIDFA;
    public Action? requestIDFA;
    public Func<bool>? isRemoveAds;
    public Func<int>? isShowOpenAds;
    public Action? checkChangeSpecialCon;
    public Action<string, bool>? loadNative;
    public Action<int>? setCountShowAudioMob;
    public Action<string>? initListIds;

    public ServiceStandIn Install()
    {
        Register<IAnalyticsEvents>(logEvent);
        Register<IAdRevenueLog>(logEventAdsPaidAdmob);
        Register<IAttributionEvents>(logAttributionEvent);
        // An interface is registered as a whole. With logAds alone set, all five calls arrive here
        // and the other four go on to the earlier log.
        Register<IEventLog>(logLogin, pushMemLog, logLevel, logResource, logAds);
        Register<INetworkTime>(getTimeOnline);
        Register<IInternetReachability>(isInternetReachable);
        Register<IAdWaitCover>(showWait4ShowFull, closeWaitShowFull);
        Register<IAdClickGuard>(onClickAd);
        Register<IOpenAdDevice>(setAllowShowOpenAd, setRemoveAds4OpenAds, setFlagAdShowing, loadAppOpenAdFull4First, configAppOpenAd);
        Register<IConsentPrompts>(showCMP, isRequestIDFA, requestIDFA);
        Register<IStartupAds>(isRemoveAds, isShowOpenAds, checkChangeSpecialCon, loadNative);
        Register<IAudioAdCount>(setCountShowAudioMob);
        Register<IGoogleAdIds>(initListIds);
        // Returned so that creation, field setup and registration fit in one using declaration.
        return this;
    }

    /// <summary>
    /// T is named by the caller because it is the registry key. A null field still arrives as an
    /// array holding one null, since its static type is a delegate and not an array.
    /// </summary>
    void Register<T>(params Delegate?[] calls) where T : class
    {
        // With nothing to intercept, the world's own registration stays, and a lookup finds just
        // what it would have found without this object.
        if (calls.All(c => c == null)) return;
        // Kept in a local so the undo action works on the world of Install, even if another world
        // is current by the time of Dispose.
        var registry = World.Current.Registry;
        var earlier = registry.Get<T>();
        // Read before Set below, which would otherwise make this object its own predecessor.
        before[typeof(T)] = earlier;
        // The cast goes through object because C# has no direct conversion from this class to a
        // type parameter. T must be an interface the class implements, or the cast throws.
        registry.Set((T)(object)this);
        restore.Add(() =>
        {
            // A registration made after Install by someone else is left in place. When nothing was
            // registered before, earlier is null and is handed back as such.
            if (ReferenceEquals(registry.Get<T>(), this)) registry.Set(earlier);
        });
    }

    /// <summary>
    /// Null both when the interface was not registered here and when it had no earlier service, so
    /// callers treat the two alike.
    /// </summary>
    T? Earlier<T>() where T : class => before.TryGetValue(typeof(T), out var e) ? e as T : null;

    /// <summary>
    /// For calls without a result: the test's delegate replaces the earlier service and does not
    /// run beside it. With neither present the call does nothing.
    /// </summary>
    void Run<T>(Action? own, Action<T> earlier) where T : class
    {
        if (own != null) own();
        else if (Earlier<T>() is { } e) earlier(e);
    }

    public void Dispose()
    {
        foreach (var undo in restore) undo();
        // Emptied so that a second Dispose has nothing to undo.
        restore.Clear();
    }

    /// <summary>
    /// The null test is made here and not inside the lambda, because Run decides by whether own is
    /// null. A bare lambda would be non-null even with the field unset and would block the
    /// forwarding. The other calls without a result follow the same pattern.
    /// </summary>
    void IAnalyticsEvents.logEvent(string name) =>
        Run<IAnalyticsEvents>(logEvent == null ? null : () => logEvent(name), e => e.logEvent(name));

    void IAdRevenueLog.logEventAdsPaidAdmob(int typeAds, string adunitId, int precisionType, string currencyCode, long valueMicros) =>
        Run<IAdRevenueLog>(logEventAdsPaidAdmob == null ? null : () => logEventAdsPaidAdmob(typeAds, adunitId, precisionType, currencyCode, valueMicros),
            e => e.logEventAdsPaidAdmob(typeAds, adunitId, precisionType, currencyCode, valueMicros));

    void IAttributionEvents.logAttributionEvent(string name) =>
        Run<IAttributionEvents>(logAttributionEvent == null ? null : () => logAttributionEvent(name), e => e.logAttributionEvent(name));

    void IEventLog.logLogin() => Run<IEventLog>(logLogin == null ? null : () => logLogin(), e => e.logLogin());

    void IEventLog.pushMemLog() => Run<IEventLog>(pushMemLog == null ? null : () => pushMemLog(), e => e.pushMemLog());

    void IEventLog.logLevel(int lv, string gameMode, TypeDif typeDif, LevelPassStatus passLevelStatus, int dua, string where) =>
        Run<IEventLog>(logLevel == null ? null : () => logLevel(lv, gameMode, typeDif, passLevelStatus, dua, where),
            e => e.logLevel(lv, gameMode, typeDif, passLevelStatus, dua, where));

    void IEventLog.logResource(int lv, string flowtype, string itemtype, int itemid, string currency, int amount, int vaB, int vaA, string des) =>
        Run<IEventLog>(logResource == null ? null : () => logResource(lv, flowtype, itemtype, itemid, currency, amount, vaB, vaA, des),
            e => e.logResource(lv, flowtype, itemtype, itemid, currency, amount, vaB, vaA, des));

    void IEventLog.logAds(AdsTypeLog typeLog, string where) =>
        Run<IEventLog>(logAds == null ? null : () => logAds(typeLog, where), e => e.logAds(typeLog, where));

    /// <summary>
    /// Not routed through Run because the last case must still answer: a caller waiting on the
    /// callback hears (false, 0) at once when there is neither a delegate nor an earlier service.
    /// </summary>
    void INetworkTime.getTimeOnline(Action<bool, long> result)
    {
        if (getTimeOnline != null) getTimeOnline(result);
        else if (Earlier<INetworkTime>() is { } earlier) earlier.getTimeOnline(result);
        else result(false, 0);
    }

    /// <summary>
    /// Calls with a result cannot use Run, which takes actions. The ?. turns the result into bool?,
    /// so the default true applies just when there is no earlier service; its own false is passed
    /// on.
    /// </summary>
    bool IInternetReachability.isInternetReachable() =>
        isInternetReachable != null ? isInternetReachable() : Earlier<IInternetReachability>()?.isInternetReachable() ?? true;

    void IAdWaitCover.showWait4ShowFull() =>
        Run<IAdWaitCover>(showWait4ShowFull == null ? null : () => showWait4ShowFull(), e => e.showWait4ShowFull());

    void IAdWaitCover.closeWaitShowFull() =>
        Run<IAdWaitCover>(closeWaitShowFull == null ? null : () => closeWaitShowFull(), e => e.closeWaitShowFull());

    void IAdClickGuard.onClickAd() => Run<IAdClickGuard>(onClickAd == null ? null : () => onClickAd(), e => e.onClickAd());

    void IOpenAdDevice.setAllowShowOpenAd(bool allow) =>
        Run<IOpenAdDevice>(setAllowShowOpenAd == null ? null : () => setAllowShowOpenAd(allow), e => e.setAllowShowOpenAd(allow));

    void IOpenAdDevice.setRemoveAds4OpenAds(bool removed) =>
        Run<IOpenAdDevice>(setRemoveAds4OpenAds == null ? null : () => setRemoveAds4OpenAds(removed), e => e.setRemoveAds4OpenAds(removed));

    void IOpenAdDevice.setFlagAdShowing() =>
        Run<IOpenAdDevice>(setFlagAdShowing == null ? null : () => setFlagAdShowing(), e => e.setFlagAdShowing());

    void IOpenAdDevice.loadAppOpenAdFull4First() =>
        Run<IOpenAdDevice>(loadAppOpenAdFull4First == null ? null : () => loadAppOpenAdFull4First(), e => e.loadAppOpenAdFull4First());

    void IOpenAdDevice.configAppOpenAd(int typeShow, int showat, int isShowFirstOpen, int deltime, string adid) =>
        Run<IOpenAdDevice>(configAppOpenAd == null ? null : () => configAppOpenAd(typeShow, showat, isShowFirstOpen, deltime, adid),
            e => e.configAppOpenAd(typeShow, showat, isShowFirstOpen, deltime, adid));

    void IConsentPrompts.showCMP() => Run<IConsentPrompts>(showCMP == null ? null : () => showCMP(), e => e.showCMP());

    bool IConsentPrompts.isRequestIDFA() =>
        isRequestIDFA != null ? isRequestIDFA() : Earlier<IConsentPrompts>()?.isRequestIDFA() ?? false;

    void IConsentPrompts.requestIDFA() => Run<IConsentPrompts>(requestIDFA == null ? null : () => requestIDFA(), e => e.requestIDFA());

    bool IStartupAds.isRemoveAds() => isRemoveAds != null ? isRemoveAds() : Earlier<IStartupAds>()?.isRemoveAds() ?? false;

    /// <summary>
    /// Same order of choice, with 0 as the default. A caller cannot tell that 0 from one an earlier
    /// service returned.
    /// </summary>
    int IStartupAds.isShowOpenAds() => isShowOpenAds != null ? isShowOpenAds() : Earlier<IStartupAds>()?.isShowOpenAds() ?? 0;

    void IStartupAds.checkChangeSpecialCon() =>
        Run<IStartupAds>(checkChangeSpecialCon == null ? null : () => checkChangeSpecialCon(), e => e.checkChangeSpecialCon());

    void IStartupAds.loadNative(string placement, bool stillShowWhenRmAd) =>
        Run<IStartupAds>(loadNative == null ? null : () => loadNative(placement, stillShowWhenRmAd), e => e.loadNative(placement, stillShowWhenRmAd));

    void IAudioAdCount.setCountShowAudioMob(int count) =>
        Run<IAudioAdCount>(setCountShowAudioMob == null ? null : () => setCountShowAudioMob(count), e => e.setCountShowAudioMob(count));

    void IGoogleAdIds.initListIds(string list) =>
        Run<IGoogleAdIds>(initListIds == null ? null : () => initListIds(list), e => e.initListIds(list));
}
