using AX;
using Engine;
using Game.Tests.Ads.Facade;
using Game.Tests.Hub;

namespace Game.Tests.Stages.HorrorEscape;

/// <summary>
/// The horror house launched from its hub tile, and a player's hands on it: a finger on the look pad that turns the
/// view toward a point, the W key that walks, and the keys E, F and G.
/// </summary>
sealed class HorrorRig : IDisposable
{
    public readonly HubRig Hub;
    bool padHeld;
    Vector2 finger;

    HorrorRig(HubRig hub) => Hub = hub;

    /// <summary>Starts the hub with the stage's saved wins (the hub's level is one more) and taps its tile.</summary>
    /// <param name="backgroundNavigation">Builds the house's walkable area on a worker, as the desktop does.</param>
    public static HorrorRig Launch(int savedWins = 0, int seed = 1, Action<FacadeRig>? prefs = null, bool backgroundNavigation = false)
    {
        Rng.InitState(seed);
        var run = backgroundNavigation ? new HeadlessRunner(backgroundNavigationBuilds: true) : null;
        return new HorrorRig(StageLaunch.Launch(HorrorTemplate.StageId, HorrorTemplate.Template, prefs, run, savedWins: savedWins));
    }

    public HeadlessRunner Run => Hub.Run;
    public BabyKiller Manager => BabyKiller.Instance ?? throw new InvalidOperationException("no horror stage");
    public PlayerManager Player => Manager.playerManager!;
    public AIAgent Killer => Manager.agent!;
    public UIManager Screens => Manager.uiManager!;
    public IngameUI Ingame => Screens.GetScreen<IngameUI>(ScreenName.INGAME)!;
    public bool Shown(ScreenName name) => Screens.screens.Any(s => s.screenName == name && s.GameObject.ActiveInHierarchy);

    /// <summary>Waits through the opening until the house is in play.</summary>
    public void WaitForPlay()
    {
        Assert.True(Run.StepUntil(() => Manager.gameState == GameState.Play, 60 * 12), "the opening never ended");
    }

    Vector3 Eye => Player.cameraObj!.Position;

    // On the look pad, clear of the context buttons at the bottom right.
    Vector2 PadPoint => new(Screen.Width * 0.62f, Screen.Height * 0.55f);

    const float maxPixelsPerFrame = 40f;

    /// <summary>One frame of turning toward <paramref name="target"/>; true once the view points at it.</summary>
    public bool TurnToward(Vector3 target, bool level = false)
    {
        var to = target - Eye;
        var yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        var pitch = level ? 0f : -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        var now = Player.playerMovement!.directionRotation;
        var dYaw = Wrap(yaw - now.Y);
        var dPitch = pitch - now.X;
        if (MathF.Abs(dYaw) < 1f && MathF.Abs(dPitch) < 1f)
        {
            LiftPad();
            Run.Step();
            return true;
        }
        var lookSpeed = Player.playerMovement.lookSpeed;
        // Half the way each frame: the view may read the pad a frame late, and a full step would overshoot.
        var move = new Vector2(dYaw / lookSpeed, -dPitch / lookSpeed) * 0.5f;
        if (move.Length() > maxPixelsPerFrame) move *= maxPixelsPerFrame / move.Length();
        if (!padHeld || Vector2.Distance(finger, PadPoint) > 150f)
        {
            if (padHeld)
            {
                LiftPad();
                Run.Step();
            }
            finger = PadPoint;
            Run.Input.Press(finger);
            padHeld = true;
            Run.Step();
        }
        finger += move;
        Run.Input.MoveTo(finger);
        Run.Step();
        return false;
    }

    void LiftPad()
    {
        if (!padHeld) return;
        Run.Input.Release();
        padHeld = false;
    }

    static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }

    /// <summary>Turns until the view points at <paramref name="target"/> and stays there (the last pad motion may be read a frame late).</summary>
    public void Face(Vector3 target, bool level = false)
    {
        var steady = 0;
        for (var f = 0; f < 600; f++)
        {
            steady = TurnToward(target, level) ? steady + 1 : 0;
            if (steady == 3) return;
        }
        Assert.Fail($"the view never turned to {target}");
    }

    /// <summary>Walks with W, steering on the way, until the player stands within reach of <paramref name="point"/> on the floor.</summary>
    public void WalkTo(Vector3 point, float within = 0.3f)
    {
        var held = false;
        for (var f = 0; f < 60 * 20; f++)
        {
            var at = Player.Transform.Position;
            var flat = new Vector2(point.X - at.X, point.Z - at.Z);
            if (flat.Length() < within)
            {
                if (held) Run.Input.KeyUp(KeyCode.W);
                Run.Step();
                return;
            }
            var aim = new Vector3(point.X, Eye.Y, point.Z);
            var to = aim - Eye;
            var yawOff = MathF.Abs(Wrap(MathF.Atan2(to.X, to.Z) * 180f / MathF.PI - Player.playerMovement!.directionRotation.Y));
            if (yawOff > 20f && held)
            {
                Run.Input.KeyUp(KeyCode.W);
                held = false;
            }
            else if (yawOff <= 20f && !held)
            {
                Run.Input.KeyDown(KeyCode.W);
                held = true;
            }
            TurnToward(aim, level: true);
        }
        Assert.Fail($"the player never reached {point} (stands at {Player.Transform.Position})");
    }

    /// <summary>Presses a key for one frame and lets the press be read.</summary>
    public void Press(KeyCode key)
    {
        Run.Input.PressKey(key);
        Run.Step(2);
    }

    public void Dispose() => Hub.Dispose();
}
