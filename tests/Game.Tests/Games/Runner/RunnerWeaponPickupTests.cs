/*
 * Checks the pickups that change the player's weapon or attack speed, and on which levels they
 * appear. Ahead puts a pickup in the runner's way, the test then fills in its fields, and TakeIt
 * steps until the pickup is destroyed, which is the sign that it was taken. The fields must be set
 * before TakeIt, since the contact reads them. Several tests end with ResetCharacter to show that
 * the effect does not outlast the character.
 */
using Engine;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerWeaponPickupTests
{
    /// <summary>A pickup volume a few units before the running player.</summary>
    static T Ahead<T>(RunnerRig rig) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.Position = rig.Player.Transform.Position + new Vector3(0f, 1f, 3f);
        go.AddComponent<BoxCollider>().IsTrigger = true;
        return go.AddComponent<T>();
    }

    /// <summary>
    /// The runner needs only a fraction of a second for the 3 units, so 60 steps leave ample room.
    /// A pickup that is missed fails here and not in a later check.
    /// </summary>
    static void TakeIt(RunnerRig rig, Behaviour pickup) =>
        Assert.True(rig.Run.StepUntil(() => pickup.IsDestroyed, 60), "the pickup was not taken");

    [Theory]
    [InlineData(GunType.gun1, "Sword")]
    [InlineData(GunType.gun2, "Pistol")]
    [InlineData(GunType.gun3, "Staff")]
    public void A_weapon_pickup_puts_a_copy_of_its_weapon_in_the_players_hands_until_the_next_reset(GunType type, string weapon)
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        var held = rig.Player.currentWeapon;
        var pickup = Ahead<WeaponGroundItem>(rig);
        // The list is in the order of the gun types: gun1 takes the first entry, gun2 the second
        // and gun3 the third.
        pickup.weapons = [RunnerTemplate.SwordTemplate(), RunnerTemplate.PistolTemplate(), RunnerTemplate.StaffTemplate()];
        pickup.guntype = type;

        TakeIt(rig, pickup);

        Assert.Equal(weapon, rig.Player.currentWeapon!.Name);
        // Only the cases that change the kind of weapon ask for the old one to be destroyed. For
        // gun1 the name check has to do.
        if (type != GunType.gun1) Assert.True(held!.IsDestroyed);
        Assert.True(rig.Player.levelUpFx!.IsPlaying);
        rig.Player.ResetCharacter();
        Assert.Equal("Sword", rig.Player.currentWeapon!.Name);
    }

    [Fact]
    public void A_weapon_pickup_shows_only_its_own_model_and_one_with_no_weapon_for_its_type_leaves_the_held_one()
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        var pickup = Ahead<WeaponGroundItem>(rig);
        pickup.listGun = new GameObject("ListGun").Transform;
        for (var i = 0; i < 5; i++) new GameObject("Model" + i).Transform.SetParent(pickup.listGun, false);
        pickup.weapons = [RunnerTemplate.SwordTemplate()];
        pickup.guntype = GunType.gun4;
        // Called by hand because the type and the models were set after the component was added.
        // The type gun4 shows the fourth child, index 3, but the list holds a single weapon, so
        // there is nothing to hand over.
        pickup.ActiveGun();
        Assert.Equal([false, false, false, true, false], Enumerable.Range(0, 5).Select(i => pickup.listGun.GetChild(i).GameObject.ActiveSelf));
        var held = rig.Player.currentWeapon;

        TakeIt(rig, pickup);

        Assert.Same(held, rig.Player.currentWeapon);
        Assert.False(held!.IsDestroyed);
    }

    [Fact]
    public void An_attack_boost_speeds_the_attacks_for_this_character_only()
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        var body = rig.Player.playerAnimationHandle!.animator!;
        var boost = Ahead<AttackBoost>(rig);
        boost.speedBoost = 1.6f;

        TakeIt(rig, boost);

        Assert.Equal(1.6f, body.GetFloat(PlayerAnimationHandle.SpeedAttackFloat));
        rig.Player.ResetCharacter();
        // The animator is fetched again from the player, so the check still holds if the reset
        // gives him another body.
        Assert.Equal(1f, rig.Player.playerAnimationHandle!.animator!.GetFloat(PlayerAnimationHandle.SpeedAttackFloat));
    }

    [Fact]
    public void The_track_carries_weapons_and_boosts_from_the_fourth_level_and_none_before()
    {
        using var rig = RunnerRig.Start();
        var track = rig.Track;
        for (var level = 1; level <= track.startMap.Count; level++)
        {
            track.CreateLevel(level);
            // One step passes between build and count, so that the new module is settled and the
            // one before it is not counted.
            rig.Run.Step();
            var pickups = EngineObject.FindObjectsOfType<WeaponGroundItem>().Count + EngineObject.FindObjectsOfType<AttackBoost>().Count;
            Assert.True(level < 4 ? pickups == 0 : pickups > 0, $"level {level} has {pickups} weapon pickups and boosts");
        }
    }
}
