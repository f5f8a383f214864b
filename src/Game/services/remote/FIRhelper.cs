using System.Globalization;
using Engine;
using Platform.Cloud;

namespace mygame.sdk;

/// <summary>
/// The front of the analytics, messaging and remote-configuration services: the one instance, kept with the start-up
/// manager's object. Events wait in <see cref="listWaitLog"/> until the services are ready; the remote configuration is
/// fetched once per run and parsed into the ad policy, the adapters and the preference store; the region block stops
/// the app for the blocked country. Promotion and update parsers plug in through the partial methods declared here.
/// </summary>
public sealed partial class FIRhelper : Behaviour, IAnalyticsEvents, IAdRevenueLog
{
    /// <summary>Events kept while the services are not ready; past it the oldest are dropped.</summary>
    public const int MaxWaitingEvents = 2000;

    /// <summary>Seconds after the start step, and after each country answer, before the region check.</summary>
    public const float RegionCheckDelay = 30f;

    const string blockedCountry = "cn";
    const string keyToken = "get_gcm_id";

    static bool waitListOverflowLogged { get => waitListOverflowLoggedValue.Value; set => waitListOverflowLoggedValue.Value = value; }
    static readonly WorldValue<bool> waitListOverflowLoggedValue = new();

    MainThreadDispatcher? dispatcher;
    bool messagingSubscribed;

    /// <summary>Raised after every complete parse run of the remote configuration.</summary>
    public static event Action? CBGetconfig { add => cbGetconfigHandlers.Add(value); remove => cbGetconfigHandlers.Remove(value); }
    static readonly WorldEvent<Action> cbGetconfigHandlers = new();

    /// <summary>0 from the start step; 1 as soon as a parse run begins.</summary>
    public static int isFetchConfig { get => isFetchConfigValue.Value; set => isFetchConfigValue.Value = value; }
    static readonly WorldValue<int> isFetchConfigValue = new();

    /// <summary>Events logged while the services are not ready, oldest first; at most <see cref="MaxWaitingEvents"/>.</summary>
    public static List<QueueLogFir> listWaitLog => listWaitLogValue.Value;
    static readonly WorldValue<List<QueueLogFir>> listWaitLogValue = new(() => new List<QueueLogFir>());

    /// <summary>0 until the services are initialised in this run, then 1; never back to 0.</summary>
    public int statusInitFir;

    /// <summary>The messaging token: the stored one, then each non-empty token the service delivers.</summary>
    public string gcm_id { get; private set; } = "";

    /// <summary>The first front whose creation step ran in the running world, or none.</summary>
    public static FIRhelper? Instance => World.Registered<FIRhelper>();

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd(this)) return;
        dispatcher = World.Current.Dispatcher;
        gcm_id = PlayerPrefs.GetString(keyToken, "");
        readRevenueSwitches();
        checkOvertimePromoClick();
        listWaitLog.Clear();
        waitListOverflowLogged = false;
        World.Current.Registry.Set<IAnalyticsEvents>(this);
        World.Current.Registry.Set<IAdRevenueLog>(this);
    }

    protected override void Start()
    {
        if (Instance != this) return;
        SdkUtil.debugLog("fir Start 0");
        Invoke(nameof(checkCoty), RegionCheckDelay);
        checkUpdate();
        statusInitFir = 0;
        isFetchConfig = 0;
        perPostAdVa = PlayerPrefs.GetInt(keyPerPostAdVa, 0);
        checkDependencies();
    }

    protected override void OnDestroy()
    {
        if (Instance != this || !messagingSubscribed) return;
        messagingSubscribed = false;
        try
        {
            CloudMessaging.TokenReceived -= onTokenReceived;
            CloudMessaging.MessageReceived -= onMessageReceived;
        }
        catch (InvalidOperationException)
        {
            // The services went with their world; nothing is left to unsubscribe from.
        }
    }

    /// <summary>Logs the event to the analytics service when it is ready; otherwise it waits for the service's initialisation.</summary>
    public static void logEvent(string eventName) => logEventCore(eventName, null);

    void IAnalyticsEvents.logEvent(string name) => logEvent(name);

    void IAdRevenueLog.logEventAdsPaidAdmob(int typeAds, string adunitId, int precisionType, string currencyCode, long valueMicros) =>
        logEventAdsPaidAdmob(typeAds, adunitId, precisionType, currencyCode, valueMicros);

    /// <summary>As <see cref="logEvent(string)"/>, with parameters sent as texts; an empty dictionary logs the name alone.</summary>
    public static void logEvent(string eventName, Dictionary<string, object>? dic) => logEventCore(eventName, dic);

    /// <summary>Sets a user property on the analytics service when it is ready; dropped otherwise.</summary>
    public static void setUserProperty(string name, string? value)
    {
        var fir = Instance;
        if (fir == null || fir.statusInitFir != 1 || string.IsNullOrEmpty(name)) return;
        try
        {
            CloudAnalytics.SetUserProperty(name, value);
        }
        catch (InvalidOperationException e)
        {
            Debug.LogWarning($"mysdk: fir user property '{name}' not set: {e.Message}");
        }
    }

    /// <summary>Schedules the region check <see cref="RegionCheckDelay"/> seconds from now; called after each country answer.</summary>
    public void checkcounty() => Invoke(nameof(checkCoty), RegionCheckDelay);

    /// <summary>The region block: for the stored country code "cn" the ad facade is removed and the app quits.</summary>
    public void checkCoty()
    {
        var country = deviceCountryCode();
        if (string.IsNullOrEmpty(country) || !string.Equals(country, blockedCountry, StringComparison.OrdinalIgnoreCase)) return;
        SdkUtil.debugLog("fir region blocked, the app stops");
        var ads = AdsHelper.Instance;
        if (ads != null) DestroyImmediate(ads);
        Application.Quit();
    }

    /// <summary>Expires old promotion clicks in the creation step.</summary>
    partial void checkOvertimePromoClick();

    /// <summary>Runs the update-offer check with the stored values in the start step.</summary>
    partial void checkUpdate();

    static void logEventCore(string eventName, Dictionary<string, object>? dic)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            Debug.LogWarning("mysdk: fir an event without a name is not logged");
            return;
        }
        var fir = Instance;
        if (fir != null && fir.statusInitFir == 1)
        {
            serviceLog(eventName, toParameters(dic));
            return;
        }
        if (listWaitLog.Count >= MaxWaitingEvents)
        {
            listWaitLog.RemoveRange(0, listWaitLog.Count - MaxWaitingEvents + 1);
            if (!waitListOverflowLogged)
                Debug.LogWarning($"mysdk: fir more than {MaxWaitingEvents} events wait for the analytics service, the oldest are dropped");
            waitListOverflowLogged = true;
        }
        listWaitLog.Add(new QueueLogFir { nameevent = eventName, memdic = dic == null ? null : new Dictionary<string, object>(dic) });
        SdkUtil.debugLog("fir memlog=" + eventName);
    }

    void checkDependencies()
    {
        Task<DependencyStatus> check;
        try
        {
            check = CloudApp.CheckAndFixDependenciesAsync();
        }
        catch (InvalidOperationException e)
        {
            SdkUtil.debugLog("fir Could not resolve all fir dependencies: " + e.Message);
            return;
        }
        check.ContinueOnMainThread(task =>
        {
            if (Instance != this) return;
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (status == DependencyStatus.Available) initializeServices();
            else SdkUtil.debugLog("fir Could not resolve all fir dependencies: " + status);
        });
    }

    void initializeServices()
    {
        SdkUtil.debugLog("fir InitializeFir");
        statusInitFir = 1;
        CloudMessaging.TokenRegistrationOnInitEnabled = true;
        CloudMessaging.TokenReceived += onTokenReceived;
        CloudMessaging.MessageReceived += onMessageReceived;
        messagingSubscribed = true;

        var config = CloudRemoteConfig.DefaultInstance;
        config.FetchAsync(TimeSpan.Zero).ContinueOnMainThread(task => onFetchComplete(task, config));

        serviceLog(CloudAnalytics.EventLogin, []);
        var waiting = listWaitLog.ToArray();
        listWaitLog.Clear();
        waitListOverflowLogged = false;
        foreach (var entry in waiting) serviceLog(entry.nameevent, toParameters(entry.memdic));
    }

    void onFetchComplete(Task task, CloudRemoteConfig config)
    {
        if (Instance != this) return;
        if (!task.IsCompletedSuccessfully)
        {
            SdkUtil.debugLog("fir FetchAsync Retrieval hasn't finished");
            return;
        }
        SdkUtil.debugLog("fir fetchRemote");
        var status = config.LastFetchStatus;
        if (status != LastFetchStatus.Success)
        {
            SdkUtil.debugLog(string.Format(CultureInfo.InvariantCulture, "fir FetchAsync was unsuccessful {0}:{1}", "LastFetchStatus", status));
            return;
        }
        config.ActivateAsync().ContinueOnMainThread(_ =>
        {
            if (Instance != this) return;
            SdkUtil.debugLog("fir Remote data loaded and ready for use");
            parserConfig(key => config.GetValue(key).StringValue);
            SdkUtil.debugLog("fir fetchRemote 2=" + config.LastFetchStatus);
        });
        SdkUtil.debugLog("fir fetchRemote1");
    }

    // Service thread: only the hand-over to the main thread happens here.
    void onTokenReceived(object? sender, TokenReceivedEventArgs e)
    {
        var token = e.Token;
        dispatcher?.Enqueue(() => receiveToken(token));
    }

    void onMessageReceived(object? sender, MessageReceivedEventArgs e)
    {
        var message = e.Message;
        dispatcher?.Enqueue(() => SdkUtil.logd("fir message from " + message.From + " with " + message.Data.Count + " entries"));
    }

    void receiveToken(string? token)
    {
        if (Instance != this) return;
        // The token addresses this install's pushes: the log shows that one came, never the token itself.
        SdkUtil.debugLog("fir Token: " + LogMask.id(token));
        if (string.IsNullOrEmpty(token)) return;
        gcm_id = token;
        PlayerPrefs.SetString(keyToken, token);
    }

    static AnalyticsParameter[] toParameters(Dictionary<string, object>? dic)
    {
        if (dic == null || dic.Count == 0) return [];
        var parameters = new List<AnalyticsParameter>(dic.Count);
        foreach (var (name, value) in dic)
            if (!string.IsNullOrEmpty(name)) parameters.Add(new AnalyticsParameter(name, Convert.ToString(value, CultureInfo.InvariantCulture)));
        return parameters.ToArray();
    }

    static void serviceLog(string eventName, AnalyticsParameter[] parameters)
    {
        try
        {
            CloudAnalytics.LogEvent(eventName, parameters);
        }
        catch (InvalidOperationException e)
        {
            Debug.LogWarning($"mysdk: fir event '{eventName}' not logged: {e.Message}");
        }
    }
}
