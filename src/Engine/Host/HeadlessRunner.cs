namespace Engine;

/// <summary>Drives a world without a window: a manual clock stepped a fixed delta per frame, and an input simulator.</summary>
public sealed class HeadlessRunner : IDisposable
{
    /// <param name="backgroundNavigationBuilds">Builds walkable areas for new surfaces on a worker, as the desktop does.</param>
    public HeadlessRunner(string? dataDirectory = null, float frameDelta = 1f / 60f, bool backgroundNavigationBuilds = false)
    {
        FrameDelta = frameDelta;
        DataDirectory = dataDirectory ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "playhub-test-" + Guid.NewGuid().ToString("N"));
        OwnsDirectory = dataDirectory == null;
        World = new World(new WorldOptions { Clock = Clock, DataDirectory = DataDirectory, BackgroundNavigationBuilds = backgroundNavigationBuilds });
        Input = new InputSimulator(World.Input);
    }

    public ManualClock Clock { get; } = new();
    public World World { get; }
    public InputSimulator Input { get; }
    public float FrameDelta { get; }
    public string DataDirectory { get; }
    bool OwnsDirectory { get; }

    /// <summary>Runs one frame of <see cref="FrameDelta"/> seconds.</summary>
    public void Step()
    {
        Clock.Advance(FrameDelta);
        Input.Apply();
        World.Frame();
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameDelta - 1e-9));

    /// <summary>Steps until the condition holds; false when it did not within the frame limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>A new world on the same data directory, as after the app is closed and started again.</summary>
    public HeadlessRunner Restart()
    {
        World.Shutdown();
        return new HeadlessRunner(DataDirectory, FrameDelta);
    }

    /// <summary>Ends the world (its objects stop hearing anything from outside it) and removes a data directory the runner made.</summary>
    public void Dispose()
    {
        World.End();
        if (!OwnsDirectory) return;
        try { Directory.Delete(DataDirectory, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
