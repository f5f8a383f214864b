using Game.Tests.Hub;
using Game.Tests.Players;

namespace Game.Tests.Stages;

/// <summary>A careful first-time player's two tries at a stage launched from the hub's tile.</summary>
static class CarefulPlay
{
    /// <summary>Whether the hub shows its win or its lose panel.</summary>
    public static bool ResultShown(this HubRig hub) => hub.WinShown() || hub.UI.gameLose!.GameObject.ActiveInHierarchy || hub.UI.hozGameLose!.GameObject.ActiveInHierarchy;

    /// <summary>Whether the hub shows its win panel, the portrait or the landscape one.</summary>
    public static bool WinShown(this HubRig hub) => hub.UI.gameComplete!.GameObject.ActiveInHierarchy || hub.UI.hozGameComplete!.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Plays with <paramref name="play"/> (which starts the play as its screen asks and plays until the hub shows a
    /// result) and, after a loss, taps the lose panel's RETRY and plays once more. The try that won (1 or 2), or 0.
    /// </summary>
    public static int WinWithinTwoTries(this HubRig hub, FirstTimePlayer player, Action play)
    {
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            play();
            Assert.True(hub.ResultShown(), $"try {attempt} ended without a result on the hub");
            if (hub.WinShown()) return attempt;
            if (attempt == 2) break;
            var panel = hub.UI.gameLose!.GameObject.ActiveInHierarchy ? hub.UI.gameLose : hub.UI.hozGameLose!;
            Assert.True(player.TapWhenSeen(panel.retryButton!), "the lose panel's RETRY never showed");
            player.Wait(HubRig.TransitionSeconds);
            player.Forget();
        }
        return 0;
    }

    /// <summary>As above with a stage's policy, each play lasting at most <paramref name="seconds"/>.</summary>
    public static int WinWithinTwoTries(this HubRig hub, IStagePolicy policy, double seconds) =>
        hub.WinWithinTwoTries(policy.Player, () =>
        {
            policy.Start();
            policy.Player.PlayUntil(hub.ResultShown, seconds, policy.Step);
            policy.Player.Release();
        });

    /// <summary>
    /// Launches the stage from its tile, lets a careful first-time player of <paramref name="seed"/> play it with
    /// <paramref name="play"/> and checks that it wins within two tries and that the hub counts them.
    /// </summary>
    public static void WinsLevelOneWithinTwoTries(int stageId, Engine.Template template, int seed, Action<HubRig, FirstTimePlayer> play)
    {
        Engine.Rng.InitState(seed);
        using var hub = StageLaunch.Launch(stageId, template);
        var player = new FirstTimePlayer(hub.Run, seed);
        var won = hub.WinWithinTwoTries(player, () => play(hub, player));
        Assert.InRange(won, 1, 2);
        Assert.Equal((1, won - 1), hub.Counts(stageId));
    }
}
