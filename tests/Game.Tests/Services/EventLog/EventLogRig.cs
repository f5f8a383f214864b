using Engine;
using mygame.sdk;
using Myapi;

namespace Game.Tests.Services.EventLog;

/// <summary>
/// A headless world with the HTTP client on its object and the log server address set; puts the hooks back on dispose.
/// Its waits for sends in flight run on the wall clock, so a class that uses it joins the service-thread tests, alone.
/// </summary>
sealed class EventLogRig : IDisposable
{
    readonly HeadlessRunner first;
    public HeadlessRunner Run;
    public ApiManager Api = null!;

    public EventLogRig(string? baseUrl)
    {
        Run = first = new HeadlessRunner();
        Run.Clock.WallMillis = 1_700_000_000_000;
        BaseUrl = baseUrl;
        Build();
    }

    public string? BaseUrl { get; }

    public string LogPath => Path.Combine(Run.DataDirectory, LogEventApi.LogFile);

    void Build()
    {
        if (BaseUrl != null) PlayerPrefs.SetString("mem_url_log", BaseUrl);
        Api = new GameObject("SDKManager").AddComponent<ApiManager>();
        Run.Step();
    }

    /// <summary>A new world on the same data folder, as a restart of the app.</summary>
    public void Restart()
    {
        var wall = Run.Clock.WallMillis;
        Run = Run.Restart();
        Run.Clock.WallMillis = wall;
        Build();
    }

    /// <summary>Steps frames, sleeping a little between them, until the condition holds or the real-time limit, a fuse for a busy machine, passes.</summary>
    public bool Pump(Func<bool> condition, double seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            Run.Step();
            if (condition()) return true;
            Thread.Sleep(0);
        }
        return condition();
    }

    /// <summary>Waits until the uploader has no send in flight.</summary>
    public void Settle() => Assert.True(Pump(() => LogEventApi.Instance().sendsInFlight == 0), "sends still in flight");

    public void Dispose()
    {
        first.Dispose();
    }
}
