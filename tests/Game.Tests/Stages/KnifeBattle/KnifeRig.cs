using BK;
using Engine;
using Game.Tests.Ads.Facade;
using Game.Tests.Hub;
using Game.Tests.Players;
using mygame.sdk;

namespace Game.Tests.Stages.KnifeBattle;

/// <summary>
/// The knife battle launched from its tile in the headless hub with a fixed random stream, and a finger on the
/// field's joystick that holds, steers and lets go like a player's.
/// </summary>
sealed class KnifeRig : IDisposable
{
    public const int StageId = BattleKnifeTemplate.StageId;
    public readonly HubRig Hub;
    readonly int seed;
    bool holding;

    KnifeRig(HubRig hub, int seed)
    {
        Hub = hub;
        this.seed = seed;
    }

    /// <summary>Starts the hub (with the in-world board service when asked) and taps the stage's tile.</summary>
    public static KnifeRig Launch(int seed, int savedWins = 0, Action<FacadeRig>? prefs = null, bool withBoards = false)
    {
        Rng.InitState(seed);
        return new KnifeRig(StageLaunch.Launch(StageId, BattleKnifeTemplate.Template, prefs, savedWins: savedWins, beforeTap: hub =>
        {
            if (!withBoards) return;
            AdCanvasTemplate.Create(true);
            hub.Run.Step();
        }), seed);
    }

    public HeadlessRunner Run => Hub.Run;
    public BattleKnife Stage => World.Registered<BattleKnife>() ?? throw new InvalidOperationException("no knife battle");
    public BKPlayer Player => (BKPlayer)Stage.player!;
    public IEnumerable<BKOtherCharacter> Bots => Stage.bots.OfType<BKOtherCharacter>();

    /// <summary>Low in the middle of the screen: on the field, clear of the counter, the buttons and the banner.</summary>
    public static Vector2 FingerPoint => new(Screen.Width * 0.5f, Screen.Height * 0.35f);

    /// <summary>Taps the field, which starts the fight.</summary>
    public void Start()
    {
        Run.Input.Tap(FingerPoint);
        Run.Step(3);
        Assert.Equal(BattleKnife.StateFighting, Stage.gameState);
    }

    public void Press()
    {
        if (holding) return;
        Run.Input.Press(FingerPoint);
        holding = true;
    }

    /// <summary>Holds the stick pulled towards a screen direction (y up), in pixels from where the finger went down.</summary>
    public void Steer(Vector2 direction)
    {
        // The finger lands first; the pull follows on the next frames.
        if (!holding) Press();
        else Run.Input.MoveTo(FingerPoint + direction);
    }

    public void Release()
    {
        if (!holding) return;
        Run.Input.Release();
        Run.Step();
        holding = false;
    }

    const float dodgeWidth = 1.4f;
    const float dodgeAhead = 10f;
    const float crowdDistance = 4f;
    const float stickPixels = 150f;
    FirstTimePlayer? eyes;
    Vector3 dodge;

    /// <summary>
    /// One frame of a careful first-time player: once it takes in a weapon it sees flying at it, or a fighter it sees
    /// too close, it steps aside the way it chose when it noticed; otherwise it keeps the finger off the stick so that
    /// the player aims and throws. What it sees reaches its finger a reaction time late.
    /// </summary>
    public void PlayCarefully()
    {
        eyes ??= new FirstTimePlayer(Run, seed);
        var me = Player.Transform.Position;
        var away = Vector3.Zero;
        foreach (var weapon in Stage.projectileHolder!.Children.Select(c => c.GetComponent<BKProjectile>()))
        {
            if (weapon is not { active: true } || weapon.id == Player.InstanceId || !eyes.Sight.Sees(weapon.Transform.Position)) continue;
            var to = me - weapon.Transform.Position;
            to.Y = 0f;
            var heading = weapon.Transform.Forward;
            var ahead = Vector3.Dot(to, heading);
            var side = to - heading * ahead;
            if (ahead < 0f || ahead > dodgeAhead || side.Length() > dodgeWidth) continue;
            away += side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : new Vector3(heading.Z, 0f, -heading.X);
        }
        foreach (var bot in Stage.listCharacter)
        {
            if (bot == Player || !eyes.Sight.Sees(bot.GameObject)) continue;
            var to = me - bot.Transform.Position;
            to.Y = 0f;
            if (to.Length() < crowdDistance && to.LengthSquared() > 1e-6f) away += Vector3.Normalize(to);
        }
        var danger = away.LengthSquared() > 1e-6f;
        if (!eyes.Noticed("danger", danger))
        {
            Release();
            return;
        }
        if (!holding && danger) dodge = Vector3.Normalize(away);
        if (dodge.LengthSquared() < 1e-6f) return;
        Steer(new Vector2(dodge.X, dodge.Z) * stickPixels);
    }

    public void Dispose() => Hub.Dispose();
}
