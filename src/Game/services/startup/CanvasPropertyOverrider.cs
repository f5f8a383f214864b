using Engine;

/// <summary>Ends a canvas at the top of the screen's safe area.</summary>
public sealed class CanvasPropertyOverrider : Behaviour
{
    public bool isSafeCanvas = true;

    /// <summary>The navigation bar height in pixels, as last read from the device.</summary>
    public static int navigationBarHeight { get => navigationBarHeightValue.Value; set => navigationBarHeightValue.Value = value; }
    static readonly WorldValue<int> navigationBarHeightValue = new();

    Vector4 offset => new(0, 0, 0, navigationBarHeight);

    protected override void Start() => UpdateCanvasProperty();

    public void UpdateCanvasProperty()
    {
        if (!isSafeCanvas) return;
        var rect = RectTransform.Of(GameObject);
        var safe = Screen.SafeArea;
        rect.AnchorMax = new Vector2(1f, (safe.Y + safe.Height) / Math.Max(1, Screen.Height));
    }

    /// <summary>Reads the device's navigation bar height into <see cref="navigationBarHeight"/>; a failing bridge leaves it.</summary>
    public static void GetNavigationBarHeight()
    {
        try
        {
            using var player = new JavaClass(JavaBridge.PlayerClassName);
            using var activity = player.GetStatic<JavaObject>("currentActivity");
            using (activity.Call<JavaObject>("getWindow")) { }
            using var resources = activity.Call<JavaObject>("getResources");
            var id = resources.Call<int>("getIdentifier", "navigation_bar_height", "dimen", "android");
            if (id > 0) navigationBarHeight = resources.Call<int>("getDimensionPixelSize", id);
        }
        catch (JavaException e)
        {
            Debug.LogWarning("mysdk: navigation bar height unavailable: " + e.Message);
        }
    }

    /// <summary>Runs <paramref name="target"/> on the device's UI thread.</summary>
    public static void RunOnAndroidUiThread(Action target)
    {
        try
        {
            using var player = new JavaClass(JavaBridge.PlayerClassName);
            using var activity = player.GetStatic<JavaObject>("currentActivity");
            activity.Call("runOnUiThread", new UiRunnable(target));
        }
        catch (JavaException e)
        {
            Debug.LogWarning("mysdk: runOnUiThread failed: " + e.Message);
        }
    }

    sealed class UiRunnable(Action target) : JavaProxy("java.lang.Runnable")
    {
        public void run() => target();
    }
}
