/*
 * Follows one throw of the three-bomb weapon from the hand to a resting mine that kills a bot
 * walking into it. Bots are parked far off first, so the throw meets nobody, and one is then
 * placed on the mine.
 */
using Engine;
using tolvex.smasher;

namespace Game.Tests.Games.Smasher;

public class SmasherBombTests
{
    [Fact]
    public void A_bomber_throws_three_bombs_that_kill_what_they_land_on_rest_as_mines_and_never_hurt_the_thrower()
    {
        using var arena = ArenaRig.Fight(4);
        var player = arena.Player;
        ArenaRig.Arm(player, Type_Job.Kestrom);
        // Arm hides the reach marker for this job alone.
        Assert.False(player.mRangeAttackCtrl!.GameObject.ActiveSelf);
        var bombs = player.mWeaponCtrl!.listWeaponUsed.Select(c => c.GetComponent<WeaponBomb>()!).ToList();
        Assert.Equal(3, bombs.Count);
        Assert.All(bombs, b => Assert.False(b.GameObject.ActiveSelf));

        foreach (var bot in arena.Bots) bot.Transform.LocalPosition = new Vector3(-14f, 0f, 14f);
        player.Transform.LocalPosition = new Vector3(-8f, 0f, 0f);
        // At angle zero the throw goes along positive X, which the landing check relies on.
        player.SetCurrAngle(Vector3.Zero);
        var target = arena.Bots[0];
        arena.Run.Step(2);
        player.DamageInRange();
        Assert.All(bombs, b => Assert.True(b.GameObject.ActiveSelf));
        Assert.False(player.IsAttacking);
        var first = bombs[0];
        // The body turning kinematic is the sign that the bomb has come to rest.
        Assert.True(arena.Run.StepUntil(() => first.mPhysicBody!.IsKinematic, 60 * 4), "the short throw never came to rest");
        var mine = first.Transform.Position;
        Assert.True(mine.X > player.Transform.Position.X + 4f, $"the short throw landed at {mine}");
        Assert.False(player.IsDead);

        // A fighter that walks into the resting bomb is killed by it, and the bomb is spent.
        target.Transform.Position = new Vector3(mine.X, 0f, mine.Z);
        arena.Run.Step(3);
        Assert.True(target.IsDead);
        Assert.False(first.GameObject.ActiveSelf);
        // Three steps after the mine's kill the thrower's points still equal the starting value.
        Assert.Equal(Constant.pointOriginChar, player.currPointGrow);
    }
}
