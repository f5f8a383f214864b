using Engine;
using QVT;

namespace Game.Tests.Games.MergeBattle;

public class ProjectileTests
{
    static (SimpleProjectile Shot, AICharacter Target) Fire(MergeRig rig)
    {
        rig.WaitForPreparation();
        var target = rig.Battle().enemyCrowd[0];
        target.Active();
        rig.Game.SwitchBattleState(BattleState.FIGHT);
        var shot = new Template("Shot", () => new GameObject("Shot", typeof(SimpleProjectile))).Instantiate().GetComponent<SimpleProjectile>()!;
        shot.Transform.Position = target.Transform.Position + new Vector3(0f, 1f, -12f);
        shot.speed = 6f;
        shot.Active(target, new DamageInfo(10f), null);
        return (shot, target);
    }

    [Fact]
    public void A_shot_flies_level_to_its_target_and_hits_it_once_on_arrival()
    {
        using var rig = MergeRig.Start();
        var (shot, target) = Fire(rig);
        var health = target.stats.currentHealth;
        rig.Run.Run(1);
        Assert.Equal(health, target.stats.currentHealth);
        Assert.Equal(target.Transform.Position.Y + 1f, shot.Transform.Position.Y, 3);
        rig.Run.Run(2);
        Assert.Equal(health - 10f, target.stats.currentHealth);
        Assert.False(shot.isActive);
    }

    [Fact]
    public void A_shot_in_flight_when_the_battle_ends_goes_without_hitting()
    {
        using var rig = MergeRig.Start();
        var (shot, target) = Fire(rig);
        var health = target.stats.currentHealth;
        rig.Run.Run(0.5);
        rig.Game.SwitchBattleState(BattleState.FINISH);
        rig.Run.Step(2);
        Assert.True(shot.IsDestroyed);
        Assert.Equal(health, target.stats.currentHealth);
    }

    [Fact]
    public void A_shot_whose_target_went_with_its_level_goes_too()
    {
        using var rig = MergeRig.Start();
        var (shot, _) = Fire(rig);
        rig.Game.CreateLevel();
        rig.Run.Step(3);
        Assert.True(shot.IsDestroyed);
    }
}
