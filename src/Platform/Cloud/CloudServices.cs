/*
 * Builds the three services over one shared runtime and answers the dependency check through its
 * service thread; the check only reports a status and does not gate the services.
 */
namespace Platform.Cloud;

/// <summary>The analytics, remote-configuration and messaging services of one world.</summary>
public sealed class CloudServices
{
    readonly PlatformRuntime runtime;
    /// <summary>
    /// Volatile because the service thread reads it while another thread may set it.
    /// </summary>
    volatile DependencyStatus dependencyStatus = DependencyStatus.Available;

    internal CloudServices(PlatformRuntime runtime)
    {
        this.runtime = runtime;
        // The runtime's World and Settings must be ready here, as these constructors read them.
        Analytics = new AnalyticsRecorder(runtime.World);
        RemoteConfig = new CloudRemoteConfig(runtime);
        Messaging = new MessagingService(runtime);
    }

    public AnalyticsRecorder Analytics { get; }
    public CloudRemoteConfig RemoteConfig { get; }
    public MessagingService Messaging { get; }

    /// <summary>What the dependency check answers; Available unless a test says otherwise.</summary>
    public DependencyStatus DependencyStatus
    {
        get => dependencyStatus;
        set => dependencyStatus = value;
    }

    internal Task<DependencyStatus> CheckDependencies()
    {
        var done = new TaskCompletionSource<DependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        // The status is read when the latency ends, so a change made meanwhile is what the caller
        // gets.
        runtime.ServiceThread.Post(runtime.Settings.DependencyCheckLatencyMs, () => done.SetResult(DependencyStatus));
        return done.Task;
    }
}
