using Bridge;
using Engine;
using Game.Tests.Ads.Facade;
using Game.Tests.Hub;

namespace Game.Tests.Stages.GlassBridge;

using Stage = Bridge.GlassBridge;

/// <summary>The glass bridge launched from its tile in the headless hub, and a finger that taps the panes where the stage camera shows them.</summary>
sealed class BridgeRig : IDisposable
{
    const int stageId = GlassBridgeTemplate.StageId;

    public readonly HubRig Hub;

    BridgeRig(HubRig hub) => Hub = hub;

    /// <summary>Launches the stage at the level its saved wins give, with the rows and the bots' moves drawn from a fixed stream.</summary>
    public static BridgeRig Launch(int seed = 1, int savedWins = 0, Action<FacadeRig>? prefs = null)
    {
        Rng.InitState(seed);
        return new BridgeRig(StageLaunch.Launch(stageId, GlassBridgeTemplate.Template, prefs, savedWins: savedWins));
    }

    public HeadlessRunner Run => Hub.Run;
    public Stage Manager => Stage.Instance ?? throw new InvalidOperationException("no glass bridge");
    public SetUpBridge Bridge => SetUpBridge.Instance ?? throw new InvalidOperationException("no bridge");
    public PlayerManager Runner => PlayerManager.Instance ?? throw new InvalidOperationException("no runner");
    public UiControler Clock => UiControler.Instance ?? throw new InvalidOperationException("no clock");
    public BotController Bots => BotController.Instance ?? throw new InvalidOperationException("no bots");
    public int Rows => Bridge.glassCount;

    /// <summary>Taps PLAY and waits until taps are accepted.</summary>
    public void Play()
    {
        Hub.Tap(Clock.BntPlay!);
        Assert.True(Run.StepUntil(() => Runner.OnPlay, 120), "the play did not start");
    }

    public void Tap(Vector3 world) => Hub.TapWorld(world);

    public void Tap(Glass glass) => Tap(glass.Transform.Position);

    /// <summary>The end platform where the runner lands on it.</summary>
    public void TapEnd() => Tap(Bridge.ColliderEnd!.Transform.Position);

    public void WaitLanding() => Assert.True(Run.StepUntil(() => !Runner.isJumping, 180), "the runner never landed");

    /// <summary>A careful player: after each landing taps the safe pane of the next row, then the end platform.</summary>
    public void CrossSafely()
    {
        while (Runner.JumpCount < Rows)
        {
            var row = Runner.JumpCount;
            Tap(Bridge.Glasses[row]);
            Assert.Equal(row + 1, Runner.JumpCount);
            WaitLanding();
            Assert.False(Runner.isFail, $"the runner fell at row {row}");
        }
        TapEnd();
        Assert.True(Runner.isWin, "the end platform took no tap");
        WaitLanding();
    }

    /// <summary>One-shots of a clip so far.</summary>
    public int Shots(string clip) =>
        Run.World.GetSystem<AudioSystem>().History.Count(e => e.Kind == AudioEventKind.OneShot && e.ClipName == clip);

    public void Dispose() => Hub.Dispose();
}
