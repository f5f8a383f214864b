namespace Engine;

/// <summary>Static access to the app: data directory, frame-rate target, pause state and quitting.</summary>
public static class Application
{
    /// <summary>The install's persistent data directory.</summary>
    public static string PersistentDataPath => World.Current.Storage.Root;

    public static int TargetFrameRate { get => World.Current.TargetFrameRate; set => World.Current.TargetFrameRate = Math.Clamp(value, 1, 240); }

    public static string Version { get => versionValue.Value; set => versionValue.Value = value; }
    static readonly FlowValue<string> versionValue = new("1.0.0");

    public static string Identifier { get => identifierValue.Value; set => identifierValue.Value = value; }
    static readonly FlowValue<string> identifierValue = new("com.playhub.game");

    /// <summary>Starts the quit path: quit calls, store saved, host loop ends.</summary>
    public static void Quit() => World.Current.RequestQuit();

    public static bool IsPaused => World.Current.IsPaused;

    /// <summary>True when the program started with --debug: cheats and test panels are active.</summary>
    public static bool IsDebugBuild { get => isDebugBuildValue.Value; set => isDebugBuildValue.Value = value; }
    static readonly FlowValue<bool> isDebugBuildValue = new();
}
