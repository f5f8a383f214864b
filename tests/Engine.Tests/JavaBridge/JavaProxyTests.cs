/*
 * Checks how Java callbacks reach C# methods on a JavaProxy subclass. Start builds the runner,
 * registers the plugin class and hands a recording listener to a new plugin object. From there a
 * test either lets the plugin answer from its own thread or calls Invoke on the listener directly,
 * as the Java side would. The listener's fields hold what arrived and on which thread, and the
 * assertions read them. Tests dispose both the plugin and the runner that Start returns.
 */
namespace Engine.Tests.JavaBridgeTests;

public class JavaProxyTests
{
    sealed class PluginListener() : JavaProxy(CallbackPluginClass.ListenerInterface)
    {
        /// <summary>
        /// Filled in call order. The load callback adds its entry only when the posted action runs,
        /// while the paid and event callbacks add theirs at once on the calling thread.
        /// </summary>
        public readonly List<string> Calls = new();
        public int CallbackThread;
        public int MainThreadRuns;
        public int RanOnThread;

        /// <summary>
        /// Non-public on purpose of the test: the bridge finds it by name and argument types, so
        /// access level does not matter.
        /// </summary>
        void onLoaded(int typeAds, string placement, string adId)
        {
            CallbackThread = Environment.CurrentManagedThreadId;
            // Only the thread id is taken on the calling thread. The rest waits in the dispatcher
            // queue until a frame step drains it.
            MainThreadDispatcher.Post(() =>
            {
                MainThreadRuns++;
                RanOnThread = Environment.CurrentManagedThreadId;
                Calls.Add($"loaded {typeAds} {placement} {adId}");
            });
        }

        /// <summary>
        /// The amount needs a long: the test passes 5,000,000,000, which does not fit in an int.
        /// </summary>
        public void onPaidEvent(int typeAds, string placement, string adId, int precision, string currency, long micros) =>
            Calls.Add($"paid {typeAds} {placement} {precision} {currency} {micros}");

        public void onEvent(string name) => Calls.Add($"event {name}");

        /// <summary>
        /// Shares its name with the overload above, so the number of arguments decides which one
        /// runs.
        /// </summary>
        public void onEvent(string name, string detail) => Calls.Add($"event {name} {detail}");

        public string onActivity(JavaObject activity) => activity.ClassName;

        public void onThrow() => throw new InvalidOperationException("handler failed");
    }

    static (HeadlessRunner run, PluginListener listener, JavaObject plugin) Start()
    {
        var run = new HeadlessRunner();
        // Registration comes before the JavaObject is created below, because that constructor
        // refers to the class by name.
        JavaRuntime.RegisterClass(CallbackPluginClass.Name, new CallbackPluginClass());
        var listener = new PluginListener();
        // This activity handle is disposed on return, yet the plugin can still give out an
        // activity later. The runner and plugin are not disposed here and belong to the caller.
        using var activity = JavaBridge.CurrentActivity;
        var plugin = new JavaObject(CallbackPluginClass.Name, activity, listener);
        return (run, listener, plugin);
    }

    [Fact]
    public void A_callback_from_a_plugin_thread_reaches_the_main_thread_queue_and_runs_once()
    {
        var (run, listener, plugin) = Start();
        using var _ = run;
        using var __ = plugin;
        var mainThread = Environment.CurrentManagedThreadId;
        run.Step();

        plugin.Call("load", "full_default", "ca-app-pub-1/2");
        var impl = (CallbackPlugin)plugin.Target;
        // Blocks the main thread until the plugin has answered. No frame runs meanwhile, so the
        // posted action must still be pending and the run count below is 0.
        Assert.True(impl.Answered.Wait(TimeSpan.FromSeconds(5)));
        Assert.Null(impl.Failure);
        Assert.NotEqual(mainThread, listener.CallbackThread);
        Assert.Equal(0, listener.MainThreadRuns);

        run.Step();
        Assert.Equal(1, listener.MainThreadRuns);
        Assert.Equal(mainThread, listener.RanOnThread);
        // Three more frames show that the action left the queue after its single run.
        run.Step(3);
        Assert.Equal(["loaded 4 full_default ca-app-pub-1/2"], listener.Calls);
    }

    public static TheoryData<string, object?[], string> Calls => new()
    {
        { "onPaidEvent", [5, "gift_default", "id", 2, "USD", 5_000_000_000L], "paid 5 gift_default 2 USD 5000000000" },
        { "onEvent", ["shown"], "event shown" },
        { "onEvent", ["failed", "no fill"], "event failed no fill" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void The_Java_side_reaches_proxy_methods_by_name_and_arguments(string method, object?[] args, string expected)
    {
        var (run, listener, plugin) = Start();
        using var _ = run;
        using var __ = plugin;
        listener.Invoke(method, args);
        Assert.Equal([expected], listener.Calls);
    }

    [Fact]
    public void Java_objects_reach_a_proxy_as_handles_and_results_go_back_to_Java()
    {
        var (run, listener, plugin) = Start();
        using var _ = run;
        using var __ = plugin;
        var activity = JavaRuntime.Current.CurrentActivity;
        Assert.Equal("android.app.Activity", listener.Invoke("onActivity", [activity]));
        // The first call passes the raw Java object, this one a JavaObject wrapper. The proxy
        // method receives a usable JavaObject in both cases.
        using var handle = plugin.Call<JavaObject>("activityObject");
        Assert.Equal("android.app.Activity", listener.Invoke("onActivity", [handle]));
    }

    [Fact]
    public void A_callback_the_proxy_does_not_implement_fails_on_the_Java_side()
    {
        var (run, listener, plugin) = Start();
        using var _ = run;
        using var __ = plugin;
        var missing = Assert.Throws<JavaException>(() => listener.Invoke("onDismissed", [4, "full_default", "id"]));
        Assert.StartsWith("NoSuchMethodError: test.plugin.IFCallbackPlugin.onDismissed(int, java.lang.String, java.lang.String)", missing.Message);
        // The name exists, but 4L is a long and the parameter an int. The argument is not
        // narrowed, so no method matches.
        Assert.Throws<JavaException>(() => listener.Invoke("onLoaded", [4L, "full_default", "id"]));
        // An exception thrown inside the handler comes out with its own type and message, not
        // wrapped in a JavaException.
        Assert.Equal("handler failed", Assert.Throws<InvalidOperationException>(() => listener.Invoke("onThrow", [])).Message);
        Assert.Empty(listener.Calls);
    }
}
