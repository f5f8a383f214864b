namespace Engine;

/// <summary>The engine's own place on the Java side: its player class and the current activity.</summary>
public static class JavaBridge
{
    /// <summary>The fully qualified name of the engine's Java player class; its static field "currentActivity" is the activity.</summary>
    public const string PlayerClassName = "playhub.engine.EngineHost";

    /// <summary>A new handle to the current activity; the caller releases it.</summary>
    public static JavaObject CurrentActivity => new(JavaRuntime.Current.CurrentActivity);
}
