using System.Runtime.CompilerServices;
using Engine;
using Game.Tests.Hub;
using Hub;

namespace Game.Tests.RandomPlay;

/// <summary>
/// A stage played to its end and closed leaves nothing of its world behind: no buffer, cache or table that outlives
/// the world (a physics query's scratch, a stage's hit list) still holds its objects once it is gone.
/// </summary>
public class FinishedWorldTests
{
    [Theory]
    // stage, seed of a play that shoots, throws or casts (these seeds once left their world held)
    [InlineData(17, 637)] // cannon dodge: the bullets' hits
    [InlineData(6, 7289)] // knife battle: the throwers' strikes
    [InlineData(14, 7538)] // cut candy: the 2D queries
    [InlineData(21, 7755)] // portal shooter: the aim's ray casts
    public void A_closed_stage_world_is_collected(int stage, int seed)
    {
        // The first play fills whatever the process keeps for every world; the second must leave nothing of its own.
        Play(stage, seed);
        var world = Play(stage, seed);
        // The flow's current world is the last one made here until a newer one is: make an empty one after it.
        NewWorld();
        for (var i = 0; i < 3 && world.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(world.IsAlive, "the world of the finished play is still held");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void NewWorld() => _ = new World();

    // Kept apart so no local of this frame holds the world when it is weighed.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Play(int stage, int seed)
    {
        Rng.InitState(seed);
        using var hub = HubRig.Start(run: new HeadlessRunner(frameDelta: 1f / 15f));
        hub.Master.stageTemplates = StageTable.Templates();
        hub.Menu.OnSelectGame(stage);
        hub.Run.Run(HubRig.TransitionSeconds);
        new RandomPlayer(hub.Run, seed).Play(20);
        return new WeakReference(hub.Run.World);
    }
}
