using Engine;
using Game.Scenes;
using Game.Tests.Hub;
using mygame.sdk;
using tolvex.smasher;

namespace Game.Tests.Games.Smasher;

/// <summary>
/// The hub's scene with the arena game built into it, as the start option does, at a stored level; and a player
/// that steers with the arrow keys toward the nearest rival and lets go to strike when it stands in reach.
/// </summary>
sealed class ArenaRig : IDisposable
{
    public HubRig Hub { get; }

    ArenaRig(HubRig hub) => Hub = hub;

    public static ArenaRig Start(int level = 1, int seed = 7, Action<Game.Tests.Ads.Facade.FacadeRig>? prefs = null, int[]? adapters = null)
    {
        Rng.InitState(seed);
        var hub = HubRig.Start(r =>
        {
            HubScene.StandAlone = SmasherTemplate.Build;
            r.Pref("LevelGame_smasher", level);
            prefs?.Invoke(r);
        }, adapters: adapters);
        var rig = new ArenaRig(hub);
        rig.Run.Step(2);
        return rig;
    }

    public HeadlessRunner Run => Hub.Run;

    public GameplayCtrl Flow => GameplayCtrl.Instance ?? throw new InvalidOperationException("no arena");

    public GAME_STATE State => GameBase.Instance!.getStateGame();

    public BaseCharacter Player => Flow.GetPlayer() ?? throw new InvalidOperationException("no player");

    public List<BaseCharacter> Bots => Flow._listEnemy.Select(b => b.baseChar!).ToList();

    /// <summary>Presses Play and waits through the job splash and the camera's glide until the fight is on.</summary>
    public void Play()
    {
        Hub.Tap(Flow.mainScreen!.btnPlay!);
        Assert.True(Run.StepUntil(() => State == GAME_STATE.GS_PLAYING, 60 * 4), "the fight did not start after Play");
    }

    /// <summary>An arena in the fight with every bot's mind switched off and every shield down, for a test to set the scene.</summary>
    public static ArenaRig Fight(int level)
    {
        var arena = Start(level);
        arena.Play();
        foreach (var bot in arena.Flow._listEnemy) bot.Enabled = false;
        foreach (var c in arena.Flow.getListBaseChar()) c.IsProtecting = false;
        return arena;
    }

    /// <summary>A won level-2 game with its win popup open.</summary>
    public static ArenaRig Won(int giftProgress = 0)
    {
        var arena = Start(level: 2, prefs: r => r.Pref("CurrPercentProgressGift", giftProgress));
        arena.Play();
        foreach (var c in arena.Flow.getListBaseChar()) c.IsProtecting = false;
        foreach (var bot in arena.Bots) bot.BeDamage(Type_Job.Captain, 1000f);
        arena.Run.Run(GameplayCtrl.WinPopupDelay + 0.2);
        Assert.True(arena.Flow.popupWin!.GameObject.ActiveInHierarchy);
        return arena;
    }

    /// <summary>Gives a fighter the starter weapon of a job, with its reach shown.</summary>
    public static void Arm(BaseCharacter c, Type_Job job)
    {
        c.mWeaponCtrl!.clearWeapon();
        var weapon = WeaponManager.Instance!.listAllWeaponGame.First(w => w.typeWeapon == job);
        c.currWeaponItem = weapon;
        c.mWeaponCtrl.setWeapon(weapon);
        c.mRangeAttackCtrl!.setRangeByWeapon(job);
        c.mRangeAttackCtrl.GameObject.SetActive(job != Type_Job.Kestrom);
    }

    /// <summary>Waits out the start shield of everyone.</summary>
    public void WaitShield() => Run.Run(Constant.timeProtectCharacter + 0.4);

    KeyCode? held;

    void Hold(KeyCode? key)
    {
        if (held == key) return;
        if (held is { } up) Run.Input.KeyUp(up);
        if (key is { } down) Run.Input.KeyDown(down);
        held = key;
    }

    /// <summary>
    /// One decision of a careful player: walk (with the arrow keys, along the larger gap first) toward the nearest
    /// rival, and let go to strike once it stands within <paramref name="reach"/>.
    /// </summary>
    public void StepBot(float reach = 1.8f)
    {
        var player = Player;
        if (player.IsDead || State != GAME_STATE.GS_PLAYING)
        {
            Hold(null);
            Run.Step();
            return;
        }
        var target = Flow.getListBaseChar().Where(c => c != player).OrderBy(c => Vector3.Distance(c.Transform.Position, player.Transform.Position)).FirstOrDefault();
        if (target == null)
        {
            Hold(null);
            Run.Step();
            return;
        }
        var d = target.Transform.Position - player.Transform.Position;
        var flat = new Vector2(d.X, d.Z);
        if (flat.Length() < reach * player.Transform.LocalScale.X)
        {
            // Face the rival with a tap of the key toward it, then let go: the release strikes.
            Hold(MathF.Abs(d.X) > MathF.Abs(d.Z) ? (d.X > 0 ? KeyCode.RightArrow : KeyCode.LeftArrow) : (d.Z > 0 ? KeyCode.UpArrow : KeyCode.DownArrow));
            Run.Step();
            Hold(null);
            Run.Step(3);
            return;
        }
        Hold(MathF.Abs(d.X) > MathF.Abs(d.Z) ? (d.X > 0 ? KeyCode.RightArrow : KeyCode.LeftArrow) : (d.Z > 0 ? KeyCode.UpArrow : KeyCode.DownArrow));
        Run.Step();
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        Hub.Dispose();
    }

    public static int StoredLevel => PlayerPrefsSmasher.LevelGame;
}
