namespace Engine.Tests.JavaBridgeTests;

/// <summary>A Java plugin that answers its commands on a thread of its own, through the listener it was made with.</summary>
public sealed class CallbackPluginClass : JavaClassImpl
{
    public const string Name = "test.plugin.CallbackPlugin";
    public const string ListenerInterface = "test.plugin.IFCallbackPlugin";

    public JavaInstanceImpl New(JavaInstanceImpl activity, JavaProxy listener) => new CallbackPlugin(activity, listener);
}

/// <summary>The instances of <see cref="CallbackPluginClass"/>; <see cref="Answered"/> is set once the plugin thread has made its callback.</summary>
public sealed class CallbackPlugin(JavaInstanceImpl activity, JavaProxy listener) : JavaInstanceImpl(CallbackPluginClass.Name)
{
    public readonly ManualResetEventSlim Answered = new();
    public Exception? Failure;

    public void load(string placement, string adId)
    {
        var thread = new Thread(() =>
        {
            try { listener.Invoke("onLoaded", [4, placement, adId]); }
            catch (Exception e) { Failure = e; }
            finally { Answered.Set(); }
        });
        thread.Start();
    }

    public JavaInstanceImpl activityObject() => activity;
}
