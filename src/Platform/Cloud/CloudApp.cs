namespace Platform.Cloud;

/// <summary>The services' start: the dependency check that must answer Available before analytics, messaging and remote configuration are used.</summary>
public static class CloudApp
{
    /// <summary>Checks the device for what the services need; the answer completes the task on a service thread after a short latency.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync() => PlatformRuntime.Current.Cloud.CheckDependencies();
}
