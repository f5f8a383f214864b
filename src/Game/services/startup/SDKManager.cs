using System.Collections;
using System.Globalization;
using Engine;
using Myapi;

namespace mygame.sdk;

/// <summary>
/// The start-up manager: the one instance, kept across scene loads, that counts sessions and days, keeps the
/// level-play log, checks the connection, reacts to low memory and takes screenshots. The first-open ad timer,
/// the splash and hand-over popups, the more-games list and the notifications live in further parts of this
/// class; each plugs in through the partial methods declared here, which do nothing while absent.
/// </summary>
public sealed partial class SDKManager : Behaviour
{
    /// <summary>The app's version code, stored on the first session.</summary>
    const int versionCode = 12;

    const string keySessionCount = "mem_gl_count_play";
    const string keyStatusPlay = "mem_status_play";
    const string keyLevelPlay = "mem_lv_play_4_log";
    const string keyModePlay = "mem_mode_play_4_log";
    const string keyDifPlay = "mem_dif_play_4_log";
    const string keyTotalTime = "mem_tot_tim_gpla";
    const string defaultMediaName = "UnKnown";

    /// <summary>Raised at the hand-over after loading.</summary>
    public static event Action? CBFinishloadDing { add => cbFinishloadDingHandlers.Add(value); remove => cbFinishloadDingHandlers.Remove(value); }
    static readonly WorldEvent<Action> cbFinishloadDingHandlers = new();

    /// <summary>Raised with 0 when the language and age popups are done.</summary>
    public static event Action<int>? CBFinishShowLanAge { add => cbFinishShowLanAgeHandlers.Add(value); remove => cbFinishShowLanAgeHandlers.Remove(value); }
    static readonly WorldEvent<Action<int>> cbFinishShowLanAgeHandlers = new();

    // Settings of the scene object.

    /// <summary>The splash loads the next scene only when this is above 0.</summary>
    public int IndexSceneLoading = 1;

    /// <summary>0: no splash, hand over at once; 1: show the splash; other: the game calls the hand-over itself.</summary>
    public int flagShowSplashLoading = 1;

    /// <summary>Read by the in-world ad boards.</summary>
    public bool isAdCanvasSandbox;

    /// <summary>Restricts the engine's debug log to errors and exceptions.</summary>
    public bool isDisableLog;

    /// <summary>Parent of the update popup.</summary>
    public Transform? canvasUpdate;

    /// <summary>Parent of the splash.</summary>
    public Transform? CanvasLoading;

    /// <summary>The ad cover; the manager's popups are created under its parent.</summary>
    public Transform? PopupShowFirstAds;

    /// <summary>Font size factor of the language texts.</summary>
    public float fontSize = 1f;

    // State.

    /// <summary>Number of this session, counting from 1.</summary>
    public int counSessionGame;

    /// <summary>Total whole seconds spent in logged levels.</summary>
    public int totalTimePlayGame;

    public string mediaName = defaultMediaName;
    public int mediaType = 10;
    public string mediaCampain = "";

    /// <summary>True in the first session of a calendar day.</summary>
    public bool flagNewDay;

    /// <summary>1 while a level log is open.</summary>
    public int statusCheckFollowPlay;

    /// <summary>Unscaled seconds of the open level log.</summary>
    public float duarationPlayLv;

    /// <summary>Network time in minutes since 1970, -1 until known.</summary>
    public int timeOnline = -1;

    /// <summary>The device clock in minutes when <see cref="timeOnline"/> was taken, -1 until known.</summary>
    public int timeWhenGetOnline = -1;

    /// <summary>Told true when the first-open ad freezes the game and false when it ends.</summary>
    public Action<bool>? CBPauseGame;

    // State of the first-open ad timer that start-up resets or switches off.

    /// <summary>Above 0 while the first-open ad has frozen the game.</summary>
    public int flagTimeScale;

    /// <summary>The first-open timer's polls may act.</summary>
    public bool isAllowShowFirstOpen = true;

    /// <summary>A first-open attempt may still be made in this run.</summary>
    public bool isAdsShowFirsted = true;

    /// <summary>Seconds the first-open timer has run; switching it off sets it to <see cref="FirstOpenTimerOff"/>.</summary>
    public float tcheckFirstShow;

    /// <summary>Frames left of the wait overlay.</summary>
    public int isShowWaitShowfull;

    /// <summary>1 while the cover is held before an interstitial first-open ad.</summary>
    public int stateShowFirstAds;

    /// <summary>The no-connection popup, created on first use and kept.</summary>
    public PopupNoConnectionCtr? PopupLoseConnection;

    /// <summary>The timer value that means "off".</summary>
    public const float FirstOpenTimerOff = 10000f;

    /// <summary>The one manager of the running world, or null.</summary>
    public static SDKManager? Instance => World.Registered<SDKManager>();

    /// <summary>The retention event was handed on in this run.</summary>
    public static bool isLogRetenrion
    {
        get => World.Registered<RetentionLogged>() != null;
        set => World.Current.Registry.Set(value ? new RetentionLogged() : null);
    }

    // The world's mark that the retention event went out.
    sealed class RetentionLogged;

    static PlayerPrefsBase Store => PlayerPrefsBase.Instance;

    protected override void Awake()
    {
        Debug.ExceptionsOnly = isDisableLog;
        var current = Instance;
        if (current != null)
        {
            if (current != this) Destroy(GameObject);
            return;
        }
        World.Current.Registry.Set(this);

        counSessionGame = Store.getInt(keySessionCount, 0) + 1;
        Store.setInt(keySessionCount, counSessionGame);
        if (counSessionGame == 1) Store.setInt("mem_ver_app_ins", versionCode);
        SdkUtil.debugLog("ver app install=" + Store.getInt("mem_ver_app_ins", -1).ToString(CultureInfo.InvariantCulture));

        mediaType = Store.getInt("mem_mediatype", 10);
        mediaCampain = Store.getString("mem_mediacampain", "");
        totalTimePlayGame = Store.getInt(keyTotalTime, 0);
        GameRes.transLevelOld2New();

        flagTimeScale = 0;
        CBPauseGame = null;
        isShowWaitShowfull = 0;
        stateShowFirstAds = 0;
        isAllowShowFirstOpen = true;
        isAdsShowFirsted = true;
        timeWhenGetOnline = -1;
        timeOnline = -1;

        flagNewDay = isNewDay();
        statusCheckFollowPlay = Store.getInt(keyStatusPlay, 0);
        DontDestroyOnLoad(GameObject);
        SystemInfo.LowMemory += onLowMemory;
    }

    protected override void Start()
    {
        if (Instance != this) return;
        SdkUtil.debugLog("sdkmanager Start deviceUniqueIdentifier=" + LogMask.id(SystemInfo.DeviceUniqueIdentifier));

        if (World.Registered<IStartupAds>()?.isRemoveAds() == true)
        {
            SdkUtil.debugLog("sdkmanager removeads not show first");
            tcheckFirstShow = FirstOpenTimerOff;
        }
        else
        {
            var openAnswer = World.Registered<IStartupAds>()?.isShowOpenAds() ?? 0;
            if (openAnswer < 2)
            {
                SdkUtil.debugLog(string.Format(CultureInfo.InvariantCulture, "ads open sdkmanager isshowopen={0}", openAnswer));
                tcheckFirstShow = FirstOpenTimerOff;
            }
        }

        if (flagShowSplashLoading == 0) onSplashFinishLoding(false);
        else
        {
            World.Registered<IOpenAdDevice>()?.setAllowShowOpenAd(false);
            if (flagShowSplashLoading == 1) startSplash(Store.getInt("time_splash_scr", 3));
            else
            {
                SdkUtil.debugLog("sdkmanager let call when finish loading onSplashFinishLoading !!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!");
                isAllowShowFirstOpen = false;
            }
        }

        StartCoroutine(loginLog());
        loadMoreGames();

        if (flagNewDay && !isLogRetenrion)
        {
            SdkUtil.debugLog("Adjust Helper log retention");
            isLogRetenrion = true;
        }

        startNotifications();
        if (statusCheckFollowPlay == 1) onEndGame(LevelPassStatus.EndOther, "terminate");
        checkShowCMP();
        if (Store.getInt("cf_show_langage", 0) > 0 && AdsProcessCB.Exists())
            AdsProcessCB.Instance().Enqueue(static () => World.Registered<IStartupAds>()?.loadNative("nt_chose_langage", true), 3f);
    }

    protected override void Update()
    {
        if (Instance != this) return;
        if (statusCheckFollowPlay == 1 && Time.TimeScale >= 0.00001f) duarationPlayLv += Time.UnscaledDeltaTime;
        updateFirstOpen();
    }

    protected override void OnDestroy()
    {
        SystemInfo.LowMemory -= onLowMemory;
    }

    /// <summary>True in the first session of a later calendar day than the stored one (local date); stores today when so.</summary>
    public bool isNewDay()
    {
        var today = DateTimeOffset.FromUnixTimeMilliseconds(SdkUtil.CurrentTimeMilis()).LocalDateTime;
        var day = Store.getInt("mem_day_4new", -1);
        var month = Store.getInt("mem_month_4new", -1);
        var year = Store.getInt("mem_year_4new", -1);
        var later = today.Year > year
            || (today.Year == year && today.Month > month)
            || (today.Year == year && today.Month == month && today.Day > day);
        if (!later) return false;
        SdkUtil.debugLog("SdkManager new day");
        Store.setInt("mem_day_4new", today.Day);
        Store.setInt("mem_month_4new", today.Month);
        Store.setInt("mem_year_4new", today.Year);
        return true;
    }

    /// <summary>True when online, or offline in an early session at a low level; otherwise shows the no-connection popup and answers false.</summary>
    public bool checkConnection(string? title, string? msg)
    {
        if (SystemInfo.InternetReachable) return true;
        if (Store.getInt(keySessionCount, 0) < Store.getInt("cf_count_open_checkcon", 10)
            && GameRes.LevelCommon() < Store.getInt("cf_lv_checkcon", 50))
            return true;
        showPopupNotConnection(title, msg);
        return false;
    }

    /// <summary>Shows the no-connection popup (created once under the ad cover's parent) with the texts.</summary>
    public void showPopupNotConnection(string? title, string? msg)
    {
        if (!PopupLoseConnection.IsAlive())
        {
            var template = Resources.LoadTemplate(PopupNotConnectionTemplate.Path);
            if (template == null) return;
            var popup = template.Instantiate(PopupParent);
            PopupLoseConnection = popup.GetComponent<PopupNoConnectionCtr>();
            if (PopupLoseConnection == null)
            {
                Debug.LogWarning($"template '{PopupNotConnectionTemplate.Path}' has no {nameof(PopupNoConnectionCtr)}");
                Destroy(popup);
                return;
            }
            if (SdkUtil.isiPad() && popup.Transform.ChildCount > 0)
                popup.Transform.GetChild(0).LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
        }
        PopupLoseConnection!.GameObject.SetActive(true);
        PopupLoseConnection.show(title, msg);
    }

    /// <summary>Opens the level log: stores its level, mode and difficulty and sends the play events.</summary>
    public void onPlayGame(int lv, LevelPassStatus statusplay, string? where, string? mode, TypeDif type)
    {
        duarationPlayLv = 0;
        if (statusCheckFollowPlay == 1) SdkUtil.debugError("Follow Play game is wrong, let double check end game!!!!!!!!!!!!");
        statusCheckFollowPlay = 1;
        Store.setInt(keyStatusPlay, 1);
        Store.setInt(keyLevelPlay, lv);
        Store.setString(keyModePlay, mode ?? "");
        Store.setInt(keyDifPlay, (int)type);

        var prefix = modePrefix(mode);
        World.Registered<IAnalyticsEvents>()?.logEvent(levelEvent(prefix, lv, "play"));
        if (statusplay == LevelPassStatus.PlayRe) World.Registered<IAnalyticsEvents>()?.logEvent(levelEvent(prefix, lv, "playre"));
        else if (statusplay == LevelPassStatus.PlayAgain) World.Registered<IAnalyticsEvents>()?.logEvent(levelEvent(prefix, lv, "playagain"));
        World.Registered<IEventLog>()?.logLevel(lv, mode ?? "", type, statusplay, 0, where ?? "");
    }

    /// <summary>Closes the level log: adds its time to the total and sends the end events of the stored level.</summary>
    public void onEndGame(LevelPassStatus stateEnd, string? where)
    {
        if (statusCheckFollowPlay != 1) SdkUtil.debugError("Follow Play game is wrong, let double check play game!!!!!!!!!!!!");
        var lv = Store.getInt(keyLevelPlay, 1);
        var mode = Store.getString(keyModePlay, "");
        var type = (TypeDif)Store.getInt(keyDifPlay, 1);
        Store.setInt(keyStatusPlay, 0);
        statusCheckFollowPlay = 0;
        var seconds = (int)duarationPlayLv;
        totalTimePlayGame += seconds;
        Store.setInt(keyTotalTime, totalTimePlayGame);

        var (word, secondWord) = stateEnd switch
        {
            LevelPassStatus.Win => ("win", null),
            LevelPassStatus.WinAgain => ("win", "winagain"),
            LevelPassStatus.Lose => ("lose", null),
            LevelPassStatus.LoseAgain => ("lose", "loseagain"),
            LevelPassStatus.Skip => ("skip", (string?)null),
            _ => ("endother", null),
        };
        var prefix = modePrefix(mode);
        World.Registered<IAnalyticsEvents>()?.logEvent(levelEvent(prefix, lv, word));
        if (secondWord != null) World.Registered<IAnalyticsEvents>()?.logEvent(levelEvent(prefix, lv, secondWord));
        World.Registered<IEventLog>()?.logLevel(lv, mode, type, stateEnd, seconds, where ?? "");
        if (duarationPlayLv > 10f) World.Registered<IStartupAds>()?.checkChangeSpecialCon();
    }

    /// <summary>Opens the consent dialog at start.</summary>
    public void checkShowCMP()
    {
        SdkUtil.debugLog("sdkmanager ShowCMP");
        World.Registered<IConsentPrompts>()?.showCMP();
    }

    /// <summary>Opens the consent dialog (asked by an ad network after its start).</summary>
    public void ShowCMPiOS() => World.Registered<IConsentPrompts>()?.showCMP();

    /// <summary>At the end of this frame, copies the screen into a new opaque texture of the screen's size and passes it to <paramref name="cb"/>.</summary>
    public void Screenshot(Action<Texture2D> cb)
    {
        SdkUtil.debugLog("Sdkmanager Screenshot");
        StartCoroutine(captureAtFrameEnd(cb));
    }

    /// <summary>
    /// The hand-over after loading: allows the first-open ad when asked, raises <see cref="CBFinishloadDing"/>,
    /// switches the device's open ad back on, makes the first-open attempt and opens the first-run popups,
    /// or ends with <see cref="onCloseLangAge"/> when none opens.
    /// </summary>
    public void onSplashFinishLoding(bool isSetAllowShowFirstOpen)
    {
        if (isSetAllowShowFirstOpen) isAllowShowFirstOpen = true;
        raise(cbFinishloadDingHandlers.Current);
        World.Registered<IOpenAdDevice>()?.setAllowShowOpenAd(true);
        checShowFirst();
        var popupOpened = false;
        showLangAge(ref popupOpened);
        if (!popupOpened) onCloseLangAge(0);
    }

    /// <summary>The first-run popups are done: a waiting update offer opens and <see cref="CBFinishShowLanAge"/> is raised with 0.</summary>
    public void onCloseLangAge(int flag)
    {
        openWaitingUpdate();
        var handlers = cbFinishShowLanAgeHandlers.Current;
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action<int>>())
        {
            try { handler(0); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    /// <summary>Per-frame work of the first-open ad timer, the ad cover and the wait overlay.</summary>
    partial void updateFirstOpen();

    /// <summary>The first-open ad attempt at the hand-over.</summary>
    partial void checShowFirst();

    /// <summary>Creates and starts the splash for <paramref name="time"/> seconds; sets <paramref name="isShown"/> when it did.</summary>
    partial void showSplashLoading(float time, ref bool isShown);

    /// <summary>Opens the first-run language or age popup at the hand-over; sets <paramref name="isOpened"/> when one opened.</summary>
    partial void showLangAge(ref bool isOpened);

    /// <summary>Loads the more-games list from the store and starts its downloads.</summary>
    partial void loadMoreGames();

    /// <summary>Starts the local-notification routine.</summary>
    partial void startNotifications();

    Transform PopupParent => PopupShowFirstAds != null && PopupShowFirstAds.Parent != null ? PopupShowFirstAds.Parent : Transform;

    void startSplash(float time)
    {
        var shown = false;
        showSplashLoading(time, ref shown);
        // Without a splash the wait and the scene change still happen, so start-up reaches the next scene.
        if (!shown) StartCoroutine(handOverAfter(time));
    }

    IEnumerator handOverAfter(float time)
    {
        isAllowShowFirstOpen = false;
        yield return new WaitForSeconds(MathF.Max(time, 2f));
        if (IndexSceneLoading > 0) yield return SceneManager.LoadSceneAsync(Game.Scenes.GameScenes.AfterSplash);
        SdkUtil.debugLog("sdkmanager splash time over, hand over in scene " + SceneManager.ActiveSceneIndex.ToString(CultureInfo.InvariantCulture));
        onSplashFinishLoding(true);
    }

    IEnumerator loginLog()
    {
        yield return new WaitForSeconds(0.05f);
        yield return new WaitForSeconds(2f);
        World.Registered<IEventLog>()?.logLogin();
        yield return new WaitForSeconds(5f);
        World.Registered<IEventLog>()?.pushMemLog();
    }

    IEnumerator captureAtFrameEnd(Action<Texture2D> cb)
    {
        yield return new WaitForEndOfFrame();
        cb(ScreenCapture.CaptureScreenshotAsTexture());
    }

    void onLowMemory()
    {
        if (Instance != this) return;
        World.Registered<IAnalyticsEvents>()?.logEvent("app_low_mem");
        if (Store.getInt("is_unload_when_lowmem", 0) == 1) unloadUnusedAssets();
    }

    static void unloadUnusedAssets()
    {
        // Assets are managed objects: a full compacting collection frees those nothing holds any more.
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    static void raise(Action? handlers)
    {
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action>())
        {
            try { handler(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    static string modePrefix(string? mode) => string.IsNullOrEmpty(mode) ? "" : mode + "_";

    static string levelEvent(string prefix, int lv, string word) =>
        string.Format(CultureInfo.InvariantCulture, "level_{0}{1:000}_{2}", prefix, lv, word);
}
