using Engine;

namespace Platform.Device;

/// <summary>The current activity as the Java side sees it: it starts intents, has a window and resources and runs work on its user-interface thread.</summary>
public sealed class AndroidActivity : JavaInstanceImpl
{
    readonly PlatformRuntime runtime;
    readonly object gate = new();
    readonly List<IntentObject> started = new();

    internal AndroidActivity(PlatformRuntime runtime)
        : base("android.app.Activity")
    {
        this.runtime = runtime;
    }

    /// <summary>The intents started so far, in order.</summary>
    internal IReadOnlyList<IntentObject> StartedIntents
    {
        get { lock (gate) return started.ToArray(); }
    }

    public void startActivity(IntentObject intent)
    {
        lock (gate) started.Add(intent);
        Debug.Log($"device: activity started {intent.Action ?? "an intent"}");
    }

    public JavaInstanceImpl getWindow() => new PlainObject("android.view.Window");

    public AndroidResources getResources() => new();

    /// <summary>Runs the runnable's "run" on the user-interface thread, which is never the engine's main thread.</summary>
    public void runOnUiThread(JavaProxy runnable) => runtime.UiThread.Post(0, () => runnable.Invoke("run", []));
}
