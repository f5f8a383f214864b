/*
 * Checks how a pet follows its owner, wanders, jumps through holes, meets obstacles and returns to
 * its pool, and how it stands in the shop. Most tests start from WithPet, which freezes the bots
 * so that nothing disturbs the player. They then move the owner or set the pet's waypoints by hand
 * and step frames until its state changes. A pet is tied to its owner by mTransPlayer, while
 * PetItem-like bookkeeping in listPetObjUsing tells how many copies are out.
 */
using Engine;
using tolvex.smasher;

namespace Game.Tests.Games.Smasher;

public class SmasherPetTests
{
    /// <summary>An arena in the fight whose player owns the first pet and brings it; the bots stand still.</summary>
    static ArenaRig WithPet(int level = 2)
    {
        var arena = ArenaRig.Start(level, prefs: r => r.Pref("StateUnLockItem_pet_0", 1));
        arena.Play();
        foreach (var bot in arena.Flow._listEnemy) bot.Enabled = false;
        return arena;
    }

    /// <summary>
    /// Distance on the ground; height is left out so that a pet and its owner at different heights
    /// still compare.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void A_pet_left_behind_speeds_up_to_6_after_its_owner_then_wanders_within_2_units_of_it()
    {
        using var arena = WithPet();
        var player = arena.Player;
        var pet = player.currPetCtrl!;
        Assert.NotNull(pet);
        Assert.Same(PetManager.Instance!.ArrPets[0], pet.petItem);
        Assert.Same(player.Transform.Parent, pet.Transform.Parent);
        Assert.Equal(pet.SpeedMoveAround, pet.currSpeedMove);

        var from = player.Transform.Position;
        // Putting the owner 8 units away in one go leaves the pet far enough behind to start
        // running.
        player.Transform.Position = from + new Vector3(8f, 0f, 0f);
        var speeds = new List<float>();
        for (var f = 0; f < 5; f++)
        {
            arena.Run.Step();
            speeds.Add(pet.currSpeedMove);
        }
        // One reading per frame: the speed grows by 0.5 a frame and stays at 6 once it gets there.
        Assert.Equal([4.5f, 5f, 5.5f, 6f, 6f], speeds);
        Assert.True(pet.IsFollowPlayer);
        Assert.Equal(Character_Anim.Run, pet.currStateAnim);
        Assert.True(arena.Run.StepUntil(() => !pet.IsFollowPlayer, 120), "the pet never caught up");
        Assert.True(Flat(pet.Transform.Position, player.Transform.Position) <= 2.2f);
        arena.Run.Run(6);
        // Waypoints up to 2 units off on each axis lie at most 2 × √2, about 2.83, away; 0.5 is
        // added as tolerance.
        Assert.True(Flat(pet.Transform.Position, player.Transform.Position) <= 2f * MathF.Sqrt(2f) + 0.5f);
    }

    [Fact]
    public void A_pet_walks_head_first_toward_its_waypoint()
    {
        using var arena = WithPet();
        var pet = arena.Player.currPetCtrl!;
        var target = pet.Transform.Position + new Vector3(3f, 0f, 3f);
        pet.setMove(target, 0.1f);
        // The pet's head points against its transform's Forward, hence the minus sign.
        var ahead = Vector3.Normalize(-pet.Transform.Forward);
        Assert.True(Vector3.Dot(ahead, Vector3.Normalize(new Vector3(1f, 0f, 1f))) > 0.99f, $"the pet faces {ahead}");
    }

    [Fact]
    public void A_fallen_bots_pet_stays_and_wanders_round_the_place_where_it_fell_and_the_next_game_takes_every_pet_back()
    {
        using var arena = ArenaRig.Start(level: 6);
        arena.Play();
        var owner = arena.Bots.First(b => b.currPetCtrl != null);
        var pet = owner.currPetCtrl!;
        foreach (var bot in arena.Flow._listEnemy) bot.Enabled = false;
        // The player is shielded for the whole test, and the owner's shield is dropped so that the
        // hit below kills it.
        arena.Player.IsProtecting = true;
        owner.IsProtecting = false;
        var fell = owner.Transform.Position;
        owner.BeDamage(Type_Job.Captain, 1000f);
        // The link to the owner is cut when it falls, so from here the pet circles a fixed place.
        Assert.Null(pet.mTransPlayer);
        // Looks every half second for 4 s, so a pet that strays for a while and comes back is
        // caught too.
        for (var s = 0; s < 8; s++)
        {
            arena.Run.Run(0.5);
            Assert.True(pet.GameObject.ActiveInHierarchy);
            Assert.True(Flat(pet.Transform.Position, fell) <= 2f * MathF.Sqrt(2f) + 1f, "the pet left the place where its owner fell");
        }

        GameMnger.Instance!.Restart();
        arena.Run.Step(2);
        // After the restart the pet may be back in the pool or already serve a new owner; it must
        // not be active without one.
        Assert.False(pet.GameObject.ActiveSelf && pet.mTransPlayer == null);
        var inUse = PetManager.Instance!.ArrPets.Sum(p => p.listPetObjUsing.Count);
        Assert.Equal(arena.Flow.getListBaseChar().Concat([arena.Player]).Count(c => c.currPetCtrl != null), inUse);
    }

    [Fact]
    public void The_same_pet_twice_changes_nothing_and_a_pet_follows_its_owner_through_a_teleport_hole()
    {
        using var arena = WithPet();
        var player = arena.Player;
        var item = PetManager.Instance!.ArrPets[0];
        var pet = player.currPetCtrl!;
        var using0 = item.listPetObjUsing.Count;
        player.setItemPet(pet);
        Assert.Same(pet, player.currPetCtrl);
        Assert.Equal(using0, item.listPetObjUsing.Count);

        pet.Transform.Position = player.transfPet!.Position + new Vector3(1f, 0f, 0f);
        pet.JumpInByPlayer();
        Assert.True(arena.Run.StepUntil(() => pet.Transform.LocalScale.X < 0.01f, 60), "the pet did not shrink into the hole");
        // The owner is moved while the pet is shrunk, so the pet has to come out at the owner's
        // new place and not where it went in.
        player.Transform.Position += new Vector3(0f, 0f, 6f);
        pet.JumpOutByPlayer();
        Assert.True(Flat(pet.Transform.Position, player.transfPet.Position) < 0.01f);
        arena.Run.Run(0.3);
        Assert.Equal(1f, pet.Transform.LocalScale.X, 3);
        Assert.False(pet.IsJumpByPlayer);
    }

    [Fact]
    public void A_pet_that_walks_into_an_obstacle_stops_idles_and_next_heads_back_to_where_it_last_arrived()
    {
        using var arena = WithPet();
        var pet = arena.Player.currPetCtrl!;
        arena.Run.Step(2);
        var start = pet.Transform.Position;
        var wall = new GameObject("Wall") { Layer = StageLayers.Named(Constant.layerObstacle) };
        // The wall's near face is 1 unit from the pet (1.2 less half of 0.4), well before the
        // waypoint 3 units away.
        wall.Transform.Position = start + new Vector3(1.2f, 0.5f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 2f, 4f);
        // Sets the place of the last arrival by hand; it is the waypoint expected after the
        // collision.
        pet.posBeforeMove = start;
        pet.listTargetGo.Clear();
        pet.listTargetGo.Add(start + new Vector3(3f, 0f, 0f));
        // With no idle time left the pet sets off at once.
        pet.timeWaitIdle = 0f;
        Assert.True(arena.Run.StepUntil(() => pet.IsCollisionObstancle, 60), "the pet went through the wall");
        Assert.Empty(pet.listTargetGo);
        Assert.Equal(Character_Anim.Idle, pet.currStateAnim);
        Assert.InRange(pet.timeWaitIdle, 0.9f, 2f);
        Assert.True(pet.Transform.Position.X < wall.Transform.Position.X);
        pet.goAroundPlayer(false);
        Assert.Equal(start.X, pet.listTargetGo[0].X, 3);
        Assert.Equal(start.Z, pet.listTargetGo[0].Z, 3);
    }

    [Fact]
    public void A_preview_pet_in_the_shop_stands_still_in_its_idle()
    {
        using var arena = ArenaRig.Start(level: 2);
        var screens = arena.Flow.mainScreen!;
        arena.Hub.Tap(screens.btnShop!);
        var shop = screens.popupShop!;
        arena.Hub.Tap(shop.btnTabPet!);
        Assert.True(shop.IsVisiblePet);
        var cell = shop.svPet!.listBuyBox[2];
        arena.Hub.Tap(cell.btnCell!);
        var pet = shop.previewPlayer!.petCtrl!;
        Assert.True(pet.IsDemo);
        Assert.Same(shop.previewPlayer.Transform, pet.Transform.Parent);
        var at = pet.Transform.Position;
        arena.Run.Run(3);
        // Exact equality: a demo pet must not drift at all in 3 s.
        Assert.Equal(at, pet.Transform.Position);
        Assert.Equal(Character_Anim.Idle, pet.currStateAnim);
    }
}
