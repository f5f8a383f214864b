using Engine;
using Game.Tests.Games.Runner;
using Game.Tests.Games.Smasher;
using Game.Tests.Hub;
using Game.Tests.Players;
using Hub;

namespace Game.Tests.Stages;

/// <summary>
/// Every stage and game that an idle player can lose, started as its screen asks (PLAY, a tutorial's NEXT) by a
/// first-time player who then does nothing: the loss shows once and the hub counts it once.
/// </summary>
public class IdlePlayerLosesTests
{
    /// <summary>The labels a player taps to get a play going; nothing else is tapped.</summary>
    static readonly string[] startLabels = ["PLAY", "NEXT", "START", "OK"];

    /// <summary>What is left out and why: each of these waits for the player, as its rules say.</summary>
    static readonly Dictionary<int, string> cannotBeLostIdle = new()
    {
        [3] = "Marbles: a play ends only after the five marbles are flicked",
        [5] = "Memory light: no clock; the lights wait for the player's presses",
        [11] = "Swap bowls: no clock; the bowls wait for the player's pick",
        [14] = "Cut candy: the clock starts with the first press of the needle, after a tin is picked",
        [15] = "Flip paper: the player may wait as long as it likes before a throw",
        [20] = "Colour tiles: level 1 is a tutorial that waits for the player",
    };

    /// <summary>Stages played at a later level, because their first level gives an idle player far longer.</summary>
    static readonly Dictionary<int, int> savedWins = new()
    {
        // At level 1 the killer first waits 60 to 120 s, then must find the player; from level 2 on it comes in 15 to 30 s.
        [18] = 1,
    };

    /// <summary>Stages whose play begins with one tap anywhere once the start buttons are gone.</summary>
    static readonly Dictionary<int, string> tapToBegin = new()
    {
        [0] = "Stealth escape: \"TAP AND DRAG TO SNEAK\"; the clock starts with the first tap",
        [19] = "Baby hide-and-seek: the tutorial's second page closes on any press, and the clock stands still while it shows",
    };

    public static TheoryData<string> Plays()
    {
        var rows = new TheoryData<string>();
        foreach (var row in StageTable.Rows)
            if (!cannotBeLostIdle.ContainsKey(row.Id)) rows.Add("stage " + row.Id);
        rows.Add("runner");
        rows.Add("smasher");
        // The merge battle is left out: its fight begins only when the player presses FIGHT, and the preparation waits.
        return rows;
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void An_idle_player_loses_and_the_loss_is_shown_and_counted_once(string play)
    {
        if (play == "runner") IdleRunner();
        else if (play == "smasher") IdleSmasher();
        else IdleStage(int.Parse(play["stage ".Length..]));
    }

    static void IdleStage(int id)
    {
        Rng.InitState(1);
        using var hub = StageLaunch.Launch(id, StageTable.Rows[id].Template!, savedWins: savedWins.GetValueOrDefault(id));
        var player = new FirstTimePlayer(hub.Run, id);
        StartAsTold(player, hub.RunningStage!);
        if (tapToBegin.ContainsKey(id))
        {
            player.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
            player.Step(3);
        }

        // The horror escape shows its own lose screen and counts the loss in the saved list without the hub's panel.
        Func<bool> shown = id == AX.HorrorTemplate.StageId
            ? () => AX.BabyKiller.Instance!.uiManager!.screens.Any(s => s.screenName == AX.ScreenName.LOSE && s.GameObject.ActiveInHierarchy)
            : () => hub.UI.gameLose!.GameObject.ActiveInHierarchy || hub.UI.hozGameLose!.GameObject.ActiveInHierarchy;
        var showings = WatchLoss(hub.Run, shown, 150);
        Assert.Equal(1, showings);
        Assert.Equal((savedWins.GetValueOrDefault(id), 1), hub.Counts(id));
        Assert.Equal(id == AX.HorrorTemplate.StageId ? 0 : 1, hub.StageEvents("lose").Count);
        Assert.Empty(hub.StageEvents("win"));
    }

    static void IdleRunner()
    {
        using var rig = RunnerRig.Start();
        var player = new FirstTimePlayer(rig.Run, 1);
        Assert.True(player.TapWhenSeen(rig.Ui.menuUI!.startBtn!), "the runner's START never showed");
        Assert.Equal(1, WatchLoss(rig.Run, () => rig.LosePanel.ActiveInHierarchy, 60));
    }

    static void IdleSmasher()
    {
        // Level 1 is a tutorial whose dummies never move or attack.
        using var arena = ArenaRig.Start(level: 2);
        var player = new FirstTimePlayer(arena.Run, 1);
        Assert.True(player.TapWhenSeen(arena.Flow.mainScreen!.btnPlay!), "the arena's Play never showed");
        Assert.Equal(1, WatchLoss(arena.Run, () => arena.Flow.popupLose!.GameObject.ActiveInHierarchy, 90));
    }

    /// <summary>Taps each start button the screen shows (PLAY, then a tutorial's pages) until none has shown for a while.</summary>
    static void StartAsTold(FirstTimePlayer player, GameObject stage)
    {
        for (var taps = 0; taps < 6; taps++)
        {
            Button? next = null;
            if (!player.WaitUntil(() => (next = StartButton(player, stage)) != null, 2)) return;
            player.Tap(next!);
            player.Step(3);
        }
    }

    static Button? StartButton(FirstTimePlayer player, GameObject stage) =>
        stage.GetComponentsInChildren<Button>().FirstOrDefault(b =>
            player.Sight.Sees(b) && b.GetComponentsInChildren<Text>().Any(t => startLabels.Contains(player.Sight.Reads(t))));

    /// <summary>Runs until the loss shows and a few seconds on; how many times it came up.</summary>
    static int WatchLoss(HeadlessRunner run, Func<bool> shown, double seconds)
    {
        var showings = 0;
        var was = false;
        var after = -1;
        for (var frame = 0; frame < seconds * 60 && after < 60 * 3; frame++)
        {
            run.Step();
            var now = shown();
            if (now && !was) showings++;
            if (showings > 0) after++;
            was = now;
        }
        Assert.True(showings > 0, $"no loss showed within {seconds} s of idling");
        return showings;
    }
}
