/*
 * Checks the flight of shots, first one at a time and then over a whole fight. The single-shot
 * cases share a helper that puts the game into the fight state and launches one shot at a live
 * enemy; they then step time, end the battle or replace the level. The last case plays a real
 * fight and counts arrows, sparks and damage numbers, to show that pooled objects are used again
 * and not built anew.
 */
using Engine;
using QVT;

namespace Game.Tests.Games.MergeBattle;

public class ProjectileTests
{
    /// <summary>
    /// The fight state is set before the shot is launched, because a shot goes away once the battle
    /// is over. It starts 12 units from the target at 6 units a second, so it needs about 2 s to
    /// arrive, and 1 unit above it to show that the flight stays level.
    /// </summary>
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
        // Half way there, nothing has been hit yet.
        Assert.Equal(health, target.stats.currentHealth);
        Assert.Equal(target.Transform.Position.Y + 1f, shot.Transform.Position.Y, 3);
        rig.Run.Run(2);
        // A second has passed since the arrival, so a shot that went on hitting would have taken
        // more than 10.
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
        // Building a new level removes the old enemies, which leaves the shot without a target in
        // mid flight.
        rig.Game.CreateLevel();
        rig.Run.Step(3);
        Assert.True(shot.IsDestroyed);
    }

    [Fact]
    public void A_fight_s_arrows_and_sparks_come_back_to_their_pool_and_fly_again()
    {
        // A fixed seed makes the random choices of the fight repeat from run to run.
        Rng.InitState(7);
        using var rig = MergeRig.Start(_ => BattleRig.Gold(700));
        rig.WaitForPreparation();
        var panel = rig.Panel();
        rig.TapButton(panel.buyMeleeBtn[0]);
        rig.TapButton(panel.buyRangerBtn!);
        rig.TapButton(panel.buyRangerBtn!);
        rig.MergeAll();
        rig.FollowMergeLesson();
        var pool = Weapon.Effects;
        var madeAhead = (Arrows: pool.ParkedCount("Arrow"), Sparks: pool.ParkedCount("Slash"));
        // Inactive numbers are counted too, so the total grows only when a new one is built and
        // not when one is shown.
        int Numbers() => ObjectPool.Find(FloatingNumbers.PoolName)!.Transform.GetComponentsInChildren<FloatingNumber>(true).Length;
        var numbersAhead = Numbers();
        // A foe that lasts, so the allies strike many times.
        var foe = rig.Battle().enemyCrowd[0];
        foe.stats.health *= 50f;
        foe.stats.ResetStats();
        rig.TapButton(panel.startButton!);

        var flying = new HashSet<SimpleProjectile>();
        var shots = new HashSet<SimpleProjectile>();
        var fired = 0;
        var strikes = 0;
        for (var frame = 0; frame < 60 * 12 && GameManager.BattleState == BattleState.FIGHT; frame++)
        {
            var sparks = pool.SpawnedCount("Slash");
            rig.Run.Step();
            // Only a rise in the number of sparks out counts. A spark that returns in the same
            // frame hides a new one, so strikes can come out too low but not too high, which makes
            // the reuse check below stricter.
            strikes += Math.Max(0, pool.SpawnedCount("Slash") - sparks);
            foreach (var shot in EngineObject.FindObjectsOfType<SimpleProjectile>())
            {
                shots.Add(shot);
                // Add is true only on the first frame a shot is seen in flight. Taking it out of
                // the set after it lands lets its next flight count as a new shot.
                if (shot.isActive && flying.Add(shot)) fired++;
                else if (!shot.isActive) flying.Remove(shot);
            }
        }

        Assert.True(fired >= 8, $"only {fired} arrows fired");
        // Each arrow is made once and flies again after it landed.
        Assert.True(shots.Count <= fired / 2, $"{shots.Count} arrows made for {fired} shots");
        var sparksMade = pool.ParkedCount("Slash") + pool.SpawnedCount("Slash");
        Assert.True(strikes >= 8 && sparksMade <= strikes / 2, $"{sparksMade} spark effects made for {strikes} strikes");
        // The scene made enough of each ahead for this fight: its strikes built none.
        Assert.True(madeAhead.Arrows > 0 && madeAhead.Sparks > 0, "nothing made ahead");
        // Parked and flying together must equal what was parked before the fight; one more object
        // built during it would raise the sum.
        Assert.Equal(madeAhead, (pool.ParkedCount("Arrow") + pool.SpawnedCount("Arrow"), sparksMade));
        Assert.True(numbersAhead > 0);
        Assert.Equal(numbersAhead, Numbers());
    }
}
