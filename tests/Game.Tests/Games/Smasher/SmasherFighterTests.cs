/*
 * Checks the fighters themselves: how they stand, run, strike, grow, die and choose rivals, and
 * how their bodies and other objects come back from pools. Most tests begin with the private Fight
 * helper, which goes further than ArenaRig.Fight by also stopping the bots and parking them in a
 * ring, so that a test can move just the fighters it needs. After fighters are moved, a few steps
 * usually pass before reach or damage is checked. The tests on memory run their action once or
 * more first, then measure it with SteadyAllocation.Least.
 */
using Engine;
using Engine.Tests;
using tolvex.smasher;

namespace Game.Tests.Games.Smasher;

public class SmasherFighterTests
{
    /// <summary>A level-4 arena in the fight, the shields down, every bot still and parked round the edge, out of each other's reach.</summary>
    static ArenaRig Fight()
    {
        var arena = ArenaRig.Start(level: 4);
        arena.Play();
        arena.Player.IsProtecting = false;
        var bots = arena.Flow._listEnemy;
        for (var k = 0; k < bots.Count; k++)
        {
            var body = bots[k].baseChar!;
            // The mind is switched off first; the lines after it then clear any attack, animation
            // or walk that the bot began while the level was starting.
            bots[k].Enabled = false;
            body.IsAttacking = body.IsActionAttackRunning = false;
            body.mAnimCtrl!.PlayAnim(Character_Anim.Idle);
            body.stopMove();
            body.IsProtecting = false;
            // Spreads the bots evenly on a circle of radius 12. Eight bots, for example, would
            // stand 45 degrees apart, about 9.2 units from one to the next.
            var a = k * MathF.Tau / bots.Count;
            body.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 12f, 0f, MathF.Sin(a) * 12f);
        }
        arena.Run.Step(2);
        return arena;
    }

    [Fact]
    public void A_standing_fighter_holds_the_hammer_head_up_so_no_hammer_head_lies_before_its_feet()
    {
        using var arena = ArenaRig.Start(1);
        arena.Play();
        var player = arena.Player;
        // The captain's weapon is set by hand, so the test does not depend on which weapon the
        // player was given at the start.
        ArenaRig.Arm(player, Type_Job.Captain);
        arena.Run.Run(1);
        var hand = player.mWeaponCtrl!.handCaptain!.Position;
        var head = player.mWeaponCtrl.listWeaponUsed[0].Transform.FindDeep("Head")!.Position;
        // Held out flat, the head reached ahead of the fist and, from the camera above, lay on the ground at the feet.
        Assert.True(head.Y - hand.Y > 0.6f, $"the hammer's head is {head.Y - hand.Y:0.00} above the fist");
        var flat = head - hand;
        // Dropping the height leaves only the distance along the ground, so a head straight above
        // the fist measures 0.
        flat.Y = 0f;
        Assert.True(flat.Length() < 0.3f, $"the hammer's head reaches {flat.Length():0.00} out from the fist");
    }

    /// <summary>
    /// The gain is points times a rate fixed by the points before the award: 0.021 from 20, 0.02
    /// from 60, 0.0185 from 100, 0.017 from 150. From 100 an award of 40 gives 40 × 0.0185 = 0.74,
    /// with no change of rate on the way. From 195 only 5 of the 15 points count towards size,
    /// giving 0.085.
    /// </summary>
    [Theory]
    [InlineData(20f, 10f, 30f, 0.21f)]
    [InlineData(60f, 20f, 80f, 0.4f)]
    [InlineData(100f, 40f, 140f, 0.74f)]
    [InlineData(150f, 40f, 190f, 0.68f)]
    [InlineData(195f, 15f, 210f, 0.085f)]
    [InlineData(210f, 30f, 240f, 0f)]
    public void A_growth_step_scales_by_the_tier_of_the_points_before_it_and_stops_at_200(float before, float award, float after, float scaleGain)
    {
        using var arena = Fight();
        var player = arena.Player;
        player.currPointGrow = before;
        var speed = player.SpeedMove;
        player.GrowUp(award, true);
        arena.Run.Step(2);
        Assert.Equal(after, player.currPointGrow, 3);
        Assert.Equal(1f + scaleGain, player.Transform.LocalScale.X, 3);
        // The points themselves may pass 200, but size and speed may not. From 210 the room left
        // is -10, which the outer Max turns into 0; from 195 it is 5, which adds 5 / 2.5 = 2 to
        // the speed.
        var applied = MathF.Max(0f, MathF.Min(award, BaseCharacter.MaxGrowUp - before));
        Assert.Equal(speed + (scaleGain > 0f ? applied / 2.5f : 0f), player.SpeedMove, 3);
    }

    [Fact]
    public void Awards_of_one_frame_grow_the_killer_in_one_step_and_move_the_camera_out_once()
    {
        using var arena = Fight();
        var player = arena.Player;
        var camera = CameraCtrl.Instance!;
        var offset = camera.offsetMain;
        // No step runs between the two awards, so they fall in the same frame and must be handled
        // as one award of 20.
        player.GrowUp(10f, false);
        player.GrowUp(10f, false);
        arena.Run.Run(1.2);
        Assert.Equal(40f, player.currPointGrow, 3);
        // Both awards use the rate of the starting 20 points: 1 + 0.021 × 20 = 1.42.
        Assert.Equal(1f + 0.021f * 20f, player.Transform.LocalScale.X, 2);
        Assert.Equal(19, player.countGrouwUpDisableZoomCamera);
        // One camera move for the sum of 20 points: 20 / 14 × 0.1, about 0.143 of offsetOrigin, is
        // added to the offset.
        Assert.Equal((offset + camera.offsetOrigin * (20f / 14f * 0.1f)).Length(), camera.offsetMain.Length(), 3);
    }

    [Fact]
    public void A_growth_flashes_the_body_white_for_a_moment_then_its_skin_comes_back_and_allocates_little()
    {
        using var arena = Fight();
        var player = arena.Player;
        var skin = new Texture2D(2, 2, "skin");
        player.changeTexture(skin);
        Assert.NotEmpty(player.renderChar);
        void Grow()
        {
            // Resetting the points makes every repetition the same growth from the same tier, so
            // repeated measurements can be compared and never run into the limit of 200.
            player.currPointGrow = Constant.pointOriginChar;
            player.GrowUp(1f, false);
            arena.Run.Step(2);
            // A material without a texture is what makes the body white; a quarter of a second
            // later the same skin object must be back on each part.
            Assert.All(player.renderChar, r => Assert.Null(r.Material.Texture));
            arena.Run.Run(0.25);
            Assert.All(player.renderChar, r => Assert.Same(skin, r.Material.Texture));
        }
        // The first growth runs outside the measurement, so that what is created only once is not
        // counted.
        Grow();
        var allocated = SteadyAllocation.Least(Grow);
        // The growth's own step, scale tween and board; a tween of its own for each white part came to about 500 bytes a part more.
        Assert.True(allocated < 3200, $"a growth of {player.renderChar.Count} white parts allocated {allocated} bytes");
    }

    [Fact]
    public void A_bot_choosing_a_rival_to_walk_at_heads_for_the_nearest_and_allocates_nothing()
    {
        using var arena = Fight();
        var bot = arena.Flow._listEnemy[0];
        // Rivals are all fighters but the bot itself, the player among them.
        var rivals = arena.Flow.getListBaseChar().Where(c => c != bot.baseChar).ToList();
        var nearest = rivals.MinBy(c => Vector3.Distance(bot.baseChar!.Transform.LocalPosition, c.Transform.LocalPosition))!;
        var living = 0;
        void Choose()
        {
            // Without clearing, the list would gain two targets at every repetition and its growth
            // would show up as allocation.
            bot.listTargetMove.Clear();
            bot.findTargetChar(false);
            bot.findTargetChar(true);
            living = arena.Flow.countLiving();
        }
        Choose();
        var allocated = SteadyAllocation.Least(Choose);

        // The first call, with false, must add the nearest rival's position; the second, with
        // true, may add that of any rival.
        Assert.Equal(nearest.Transform.LocalPosition, bot.listTargetMove[0]);
        Assert.Contains(bot.listTargetMove[1], rivals.Select(c => c.Transform.LocalPosition));
        // The bot counts among the living too, hence one more than its rivals.
        Assert.Equal(rivals.Count + 1, living);
        Assert.Equal(0, allocated);
    }

    // A fighter made while a level plays (a bot joining) builds no reach meshes of its own: 58 of the 106 KB a fighter took.
    [Fact]
    public void Every_fighter_shares_one_set_of_reach_meshes_for_each_job()
    {
        using var arena = Fight();
        var fighters = arena.Flow.getListBaseChar();
        Assert.True(fighters.Count > 2);
        var jobs = 0;
        foreach (var job in Enum.GetValues<Type_Job>())
        {
            // The reach objects are siblings of the attack control, named "Range" plus the job. A
            // job without one gives null for the first fighter and is skipped.
            var reaches = fighters.Select(f => f.mRangeAttackCtrl!.Transform.Parent!.Find("Range" + job)?.GetComponent<RangeInform>()).ToList();
            if (reaches[0] == null) continue;
            jobs++;
            Assert.All(reaches, r => Assert.Same(reaches[0]!.meshRange, r!.meshRange));
            Assert.All(reaches, r => Assert.Same(reaches[0]!.meshShow, r!.meshShow));
        }
        // Guards the loop above: if the lookup by name found nothing, every job would be skipped
        // and the test would pass without comparing a mesh.
        Assert.Equal(6, jobs);
    }

    [Fact]
    public void A_blow_kills_every_unshielded_rival_in_reach_within_its_short_window_and_the_killer_grows()
    {
        using var arena = Fight();
        var player = arena.Player;
        ArenaRig.Arm(player, Type_Job.Captain);
        player.Transform.LocalPosition = Vector3.Zero;
        player.SetCurrAngle(new Vector3(0f, 0f, 0f));
        var bots = arena.Bots;
        // The player stands at the origin facing positive X. Ahead, beside and shielded are 1.6,
        // about 1.7 and about 1.8 units away on the front side, behind is 1.8 units at the back,
        // and late waits 8 units off.
        var (ahead, beside, shielded, late, behind) = (bots[0], bots[1], bots[2], bots[3], bots[4]);
        ahead.Transform.LocalPosition = new Vector3(1.6f, 0f, 0f);
        beside.Transform.LocalPosition = new Vector3(1.2f, 0f, 1.2f);
        shielded.Transform.LocalPosition = new Vector3(1.4f, 0f, -1.1f);
        shielded.IsProtecting = true;
        behind.Transform.LocalPosition = new Vector3(-1.8f, 0f, 0f);
        late.Transform.LocalPosition = new Vector3(8f, 0f, 0f);
        arena.Run.Step(2);
        var damage = player.mRangeAttackCtrl!.rangeDamage!.GameObject;
        // The count is taken before the blow, because the dead leave _listEnemy and the test
        // expects it to be exactly two shorter.
        var left = arena.Flow._listEnemy.Count;

        player.DamageInRange();
        Assert.True(damage.ActiveSelf);
        arena.Run.Step(2);
        // This bot comes within 1.63 units only two steps after the blow began, and must survive
        // it.
        late.Transform.LocalPosition = new Vector3(1.6f, 0f, -0.3f);
        arena.Run.Run(AttackRange.DamageWindow);
        Assert.False(damage.ActiveSelf, "the blow stayed open past its window");
        arena.Run.Step(3);

        Assert.True(ahead.IsDead && beside.IsDead);
        // Each leaves a body lying where it fell, turned as it stood (a hammer gives no direction).
        var body = ahead.deadBody!;
        Assert.True(body.ActiveInHierarchy);
        Assert.True(Vector3.Distance(body.Transform.LocalPosition, new Vector3(1.6f, 0f, 0f)) < 0.3f, $"the body lies at {body.Transform.LocalPosition}");
        // Two victims of one blow need two bodies; a shared one would leave only one of them lying
        // there.
        Assert.NotSame(body, beside.deadBody);
        Assert.False(shielded.IsDead || late.IsDead || behind.IsDead);
        Assert.Equal(left - 2, arena.Flow._listEnemy.Count);
        Assert.Equal(TextKill.Caption(TYPE_KILL.Double), arena.Flow.layoutPlay!.textKill!.txtKill!.Value);
        // The two victims together bring 20 points on top of the starting value.
        Assert.Equal(Constant.pointOriginChar + 20f, player.currPointGrow, 3);
    }

    [Fact]
    public void A_body_back_from_the_pool_wears_the_next_victims_skin_and_allocates_next_to_nothing()
    {
        using var arena = ArenaRig.Fight(1);
        var bodies = SkinDieManager.Instance!;
        var first = new Texture2D(2, 2, "first");
        var second = new Texture2D(2, 2, "second");
        var body = bodies.getCharacterDie(Type_Job.Swordman, first)!;
        // The parts that wear the skin are found by the first texture while the body still carries
        // it; after the second skin is put on, they could no longer be told apart this way.
        var skin = body.GetComponentsInChildren<Renderer>(true).Where(r => r.SharedMaterial?.Texture == first).ToList();
        bodies.freeObj(body);
        GameObject? again = null;
        var allocated = SteadyAllocation.Least(() =>
        {
            // Each pass gives the body back before asking for one, so the same body keeps going
            // round. On the first pass there is nothing to give back yet and again is null.
            bodies.freeObj(again);
            again = bodies.getCharacterDie(Type_Job.Swordman, second);
        });
        Assert.Same(body, again);
        Assert.NotEmpty(skin);
        Assert.All(skin, r => Assert.Same(second, r.Material.Texture));
        Assert.True(allocated < 256, $"a body back from the pool allocated {allocated} bytes");
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.01f)]
    public void A_fighter_runs_3_5_units_a_second_whatever_the_physics_step(float fixedStep)
    {
        using var arena = Fight();
        // The physics step is static and would carry over into later tests, so the finally block
        // puts 0.02 back even when an assertion fails.
        Time.FixedDeltaTime = fixedStep;
        try
        {
            var player = arena.Player;
            player.Transform.LocalPosition = new Vector3(-10f, 0f, 0f);
            arena.Run.Step();
            var start = player.Transform.Position;
            arena.Flow.GetMainCharacter()!.touchMove(0f);
            arena.Run.Run(2);
            // Two seconds of running are averaged from the straight distance covered, so 3.5 units
            // a second means about 7 units for either step length.
            var speed = (player.Transform.Position - start).Length() / 2f;
            Assert.InRange(speed, 3.3f, 3.6f);
        }
        finally
        {
            Time.FixedDeltaTime = 0.02f;
        }
    }

    [Fact]
    public void A_bot_strikes_again_at_a_rival_that_stays_in_its_reach_and_forgets_one_that_died_there()
    {
        using var arena = Fight();
        var player = arena.Player;
        // The shield keeps the player alive as the rival that stays, while the other one is
        // killed.
        player.IsProtecting = true;
        var bots = arena.Bots;
        var striker = arena.Flow._listEnemy[0];
        var body = striker.baseChar!;
        // Away from its parked neighbours first, so that no long reach of its drawn weapon still touches one.
        body.Transform.LocalPosition = Vector3.Zero;
        arena.Run.Step(2);
        ArenaRig.Arm(body, Type_Job.Captain);
        body.SetCurrAngle(Vector3.Zero);
        player.Transform.LocalPosition = new Vector3(1.5f, 0f, 0f);
        var doomed = bots[1];
        doomed.Transform.LocalPosition = new Vector3(1.2f, 0f, 0.8f);
        doomed.IsProtecting = false;
        arena.Run.Step(3);
        // The player at 1.5 units and the doomed bot at about 1.44 both stand within the striker's
        // reach.
        Assert.Equal(2, striker.mCountCharInRange);

        doomed.BeDamage(Type_Job.Captain, 1000f);
        // Finishing an attack drops the dead rival from the count. The second call shows that the
        // living one stays counted although it never left and came back.
        striker.AtkDone();
        Assert.Equal(1, striker.mCountCharInRange);
        striker.AtkDone();
        Assert.Equal(1, striker.mCountCharInRange);
    }

    [Fact]
    public void Two_templates_whose_objects_share_a_name_keep_their_own_copies_in_the_pool()
    {
        using var arena = ArenaRig.Start(level: 2);
        // Both templates carry the name "Coin", so a pool that looked copies up by name would mix
        // the red spheres with the blue cubes.
        var red = new Template("Coin", () => Primitives.Create(PrimitiveType.Sphere, "Coin", new Color(1f, 0f, 0f)));
        var blue = new Template("Coin", () => Primitives.Create(PrimitiveType.Cube, "Coin", new Color(0f, 0f, 1f)));
        var a = PoolingObject.GetObjectFree<MeshRenderer>(red);
        var b = PoolingObject.GetObjectFree<MeshRenderer>(red);
        Assert.NotSame(a, b);
        // Only this copy is free from here on: the blue request must not receive it, and the next
        // red request must.
        PoolingObject.FreeObject(a.GameObject);
        var c = PoolingObject.GetObjectFree<MeshRenderer>(blue);
        Assert.NotSame(a, c);
        Assert.Equal(new Color(0f, 0f, 1f), c.SharedMaterial!.Color);
        var again = PoolingObject.GetObjectFree<MeshRenderer>(red);
        Assert.Same(a, again);
        // A copy taken from the pool again has to be switched on for its new user.
        Assert.True(again.GameObject.ActiveInHierarchy);
    }
}
