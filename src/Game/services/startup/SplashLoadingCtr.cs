using System.Collections;
using System.Globalization;
using Engine;

namespace mygame.sdk;

/// <summary>
/// The splash: a bar that runs for T seconds (at least 2), reaching 90 % at 0.75 T and 100 % at T. From 20 % it loads
/// the next scene (the hub, or the game chosen at start) in the background on the start-up manager's object, lets the scene activate at 85 % (or at T) and hands
/// over once the scene is active; without a load it hands over at T. A load that never ends leaves "99%" on screen. While
/// the window still prepares its programs (<see cref="ProgramPreparation"/>) the bar goes no further than that work.
/// </summary>
public sealed class SplashLoadingCtr : Behaviour
{
    const float minimumSeconds = 2f;
    const float firstPart = 0.75f;
    const float firstPartFill = 0.9f;
    const int loadAtPercent = 20;
    const int activateAtPercent = 85;
    const float activatingSpeed = 0.75f;
    const float handOverDelay = 0.01f;

    /// <summary>The bar; its fill amount is kept between 0 and 1 by the image.</summary>
    public Image? imgFill;

    /// <summary>The percentage label.</summary>
    public Text? txtFill;

    /// <summary>The splash waits for the remote configuration (never in this system).</summary>
    public bool isWaitConfig;

    /// <summary>Duration T of the bar in seconds.</summary>
    public float toTimeWait = minimumSeconds;

    /// <summary>Minimum wait for the configuration.</summary>
    public float minWait = minimumSeconds;

    /// <summary>The first part of the bar, 0.75 T.</summary>
    public float timestep1 = firstPart * minimumSeconds;

    /// <summary>The second part of the bar, 0.25 T.</summary>
    public float timestep2 = (1f - firstPart) * minimumSeconds;

    /// <summary>Seconds the bar has run, weighted by the speed factor.</summary>
    public float timeRun;

    /// <summary>Speed factor of the bar.</summary>
    public float kTime = 1f;

    /// <summary>The bar reached its end; the per-frame work has stopped.</summary>
    public bool isFinishSplash;

    /// <summary>The decision to load the next scene was taken.</summary>
    public bool isLoadNext;

    /// <summary>The running load of scene index 1, or none.</summary>
    public SceneLoadOperation? asyncLoadNext;

    /// <summary>Stretches the splash over its parent and starts the bar for <paramref name="time"/> seconds (at least 2).</summary>
    public void showLoading(float time, bool isWaitCondition, float minwait)
    {
        RectTransform.Of(GameObject).Stretch();
        var manager = SDKManager.Instance;
        if (manager != null) manager.isAllowShowFirstOpen = false;
        isWaitConfig = isWaitCondition;
        minWait = MathF.Max(minwait, minimumSeconds);
        toTimeWait = float.IsNaN(time) ? minimumSeconds : MathF.Max(time, minimumSeconds);
        timestep1 = firstPart * toTimeWait;
        timestep2 = toTimeWait - timestep1;
        timeRun = 0f;
        kTime = 1f;
        isFinishSplash = false;
        isLoadNext = false;
        asyncLoadNext = null;
        setFill(0f);
        setText("0%");
    }

    protected override void Update()
    {
        if (isFinishSplash) return;
        var load = asyncLoadNext;
        if (load == null || load.IsDone) kTime = 1f;
        else if (load.AllowSceneActivation && kTime >= 0.9f)
        {
            SdkUtil.debugLog("splash loading 10");
            kTime = activatingSpeed;
        }
        timeRun += Time.DeltaTime * kTime;
        // The bar runs no further than the window's programs are prepared, so it shows that work and the hand-over waits for it.
        timeRun = MathF.Min(timeRun, ProgramPreparation.Share * toTimeWait);
        var fill = timeRun <= timestep1
            ? timeRun * firstPartFill / firstPart / toTimeWait
            : (timeRun - timestep1) * (1f - firstPartFill) / ((1f - firstPart) * toTimeWait) + firstPartFill;
        setFill(fill);
        var percent = Math.Min(100, (int)(shownFill(fill) * 100f));
        if (load != null && percent >= 100) percent = 99;
        setText(percent.ToString(CultureInfo.InvariantCulture) + "%");

        var manager = SDKManager.Instance;
        if (timeRun >= toTimeWait)
        {
            isFinishSplash = true;
            setText(load != null ? "99%" : "100%");
            if (manager != null) manager.isAllowShowFirstOpen = true;
            if (load == null)
            {
                manager?.onSplashFinishLoding(true);
                close();
                return;
            }
            SdkUtil.debugLog("splash loading 2");
            load.AllowSceneActivation = true;
            return;
        }
        if (!isLoadNext)
        {
            if (percent < loadAtPercent) return;
            isLoadNext = true;
            if (manager == null || manager.IndexSceneLoading <= 0) return;
            SdkUtil.debugLog("splash loading 0");
            manager.StartCoroutine(loadNext(manager));
            return;
        }
        if (percent >= activateAtPercent && load != null && !load.AllowSceneActivation)
        {
            SdkUtil.debugLog("splash loading 1");
            load.AllowSceneActivation = true;
        }
    }

    // Runs on the start-up manager's object, so that it finishes even when the splash's own work has stopped.
    IEnumerator loadNext(SDKManager manager)
    {
        var load = SceneManager.LoadSceneAsync(Game.Scenes.GameScenes.AfterSplash);
        load.AllowSceneActivation = false;
        asyncLoadNext = load;
        while (!load.IsDone || ProgramPreparation.Share < 1f) yield return null;
        SdkUtil.debugLog("splash loading 3");
        setText("100%");
        load.AllowSceneActivation = true;
        yield return new WaitForSeconds(handOverDelay);
        if (manager.IsAlive()) manager.onSplashFinishLoding(true);
        close();
    }

    float shownFill(float fill) => imgFill != null ? imgFill.FillAmount : Mathf.Clamp01(float.IsNaN(fill) ? 0f : fill);

    void setFill(float fill)
    {
        if (imgFill.IsAlive()) imgFill!.FillAmount = fill;
    }

    void setText(string text)
    {
        if (txtFill.IsAlive()) txtFill!.Value = text;
    }

    void close()
    {
        if (!this.IsAlive()) return;
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
