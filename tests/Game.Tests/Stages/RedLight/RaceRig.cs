using Engine;
using Game.Tests.Ads.Facade;
using Game.Tests.Hub;
using HideAndSeek;
using mygame.sdk;

namespace Game.Tests.Stages.RedLight;

/// <summary>
/// The red-light race launched from its tile in the headless hub, with a small crowd unless told, and a finger
/// that holds and lets go on the screen.
/// </summary>
sealed class RaceRig : IDisposable
{
    /// <summary>A crowd small enough to keep the plays quick, big enough to keep the guards busy.</summary>
    public const int SmallCrowd = 8;

    public readonly HubRig Hub;
    bool holding;

    RaceRig(HubRig hub) => Hub = hub;

    const int RaceSeed = 1;

    /// <summary>Starts the hub (with the in-world board service when asked), then taps the race's tile.</summary>
    public static RaceRig Launch(int crowd = SmallCrowd, Action<FacadeRig>? prefs = null, bool withBoards = false)
    {
        // The race draws its light timings and the crowd's moves: a fixed stream makes every play of a test the same,
        // whatever ran before it in the process.
        Rng.InitState(RaceSeed);
        var hub = HubRig.Start(prefs);
        if (withBoards)
        {
            AdCanvasTemplate.Create(true);
            hub.Run.Step();
        }
        hub.Master.stageTemplates[RedLightTemplate.StageId] = RedLightTemplate.Create(crowd);
        hub.Launch(RedLightTemplate.StageId);
        return new RaceRig(hub);
    }

    public HeadlessRunner Run => Hub.Run;
    public GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("no race");
    public LevelManager Field => LevelManager.Instance ?? throw new InvalidOperationException("no field");
    public UIManager Screens => UIManager.Instance ?? throw new InvalidOperationException("no race screens");
    public Player Runner => Manager.player!;
    public HideAndSeek.Timer Clock => Screens.timer!;

    /// <summary>Taps the stage menu's PLAY and waits until the camera has arrived and the race runs.</summary>
    public void Play()
    {
        Hub.Tap(Screens.mainMenu!.playButton!);
        Assert.True(Run.StepUntil(Manager.IsPlaying, 120), "the race did not start");
    }

    /// <summary>Low in the middle of the screen: on the joystick's area, clear of the clock, the counter and the buttons.</summary>
    public static Vector2 FingerPoint => new(Screen.Width * 0.5f, Screen.Height * 0.3f);

    public void Press()
    {
        if (holding) return;
        Run.Input.Press(FingerPoint);
        holding = true;
    }

    public void Release()
    {
        if (!holding) return;
        Run.Input.Release();
        holding = false;
    }

    /// <summary>Steps with the finger held down until the red light takes effect; returns the frames it took.</summary>
    public int HoldUntilRed()
    {
        Press();
        var frames = 0;
        while (!Field.isLockAt)
        {
            Run.Step();
            Assert.True(++frames < 60 * 10, "no red light came");
        }
        return frames;
    }

    public void Dispose() => Hub.Dispose();
}
