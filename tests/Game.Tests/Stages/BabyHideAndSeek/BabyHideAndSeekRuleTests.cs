using BHAS;
using Engine;

namespace Game.Tests.Stages.BabyHideAndSeek;

public class BabyHideAndSeekRuleTests
{
    [Theory]
    [InlineData(65, "01:05")]
    [InlineData(9, "00:09")]
    [InlineData(10, "00:10")]
    [InlineData(0, "00:00")]
    [InlineData(599, "09:59")]
    [InlineData(630, "10:30")]
    public void The_clock_reads_minutes_and_seconds(int seconds, string shown) => Assert.Equal(shown, BHAS_UIManager.ClockText(seconds));

    [Theory]
    // level, the house it opens (from 1)
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(9, 5)]
    public void The_level_opens_its_house_and_a_level_past_the_last_one_a_house_from_the_fifth_on(int level, int house)
    {
        using var rig = BabyRig.Launch(level);
        var plan = BabyHideAndSeekMaps.Houses[house - 1];
        Assert.Equal(plan.TimePlay, rig.Map.timePlay);
        Assert.Equal(plan.Enemies, rig.Map.enemyAIs.Count);
        Assert.Equal(BabyHideAndSeekMaps.Houses.Length, rig.Game.mapManager!.listMap.Length);
        Assert.InRange(BabyHideAndSeekMaps.Houses.Length, BHAS_MapManager.FirstRepeatedMap, int.MaxValue);
    }

    /// <summary>Puts the baby (its body and its transform) at <paramref name="at"/> and lets physics see it there.</summary>
    static void PutBaby(BabyRig rig, Vector3 at)
    {
        rig.Baby.Position = at;
        rig.Baby.GetComponent<Rigidbody>()!.Position = at;
        rig.Run.Step(2);
    }

    /// <summary>Stops a grown-up where it stands now, whichever way it was walking, so the baby can be placed by it.</summary>
    static void HoldStill(BabyRig rig, BHAS_EnemyAI enemy)
    {
        enemy.speed = 0f;
        enemy.agent!.Velocity = Vector3.Zero;
        rig.Run.Step();
    }

    /// <summary>
    /// Stops the grown-up and puts the baby 1.7 m south of it, outside its reach, with the view turned
    /// <paramref name="viewYaw"/> degrees from facing it; gives the spot, from which the baby is then moved in.
    /// </summary>
    static Vector3 BabyOutsideReach(BabyRig rig, BHAS_EnemyAI enemy, float viewYaw = 0f)
    {
        HoldStill(rig, enemy);
        var at = enemy.Transform.Position - new Vector3(0f, 0f, 1.7f);
        at.Y = 0f;
        PutBaby(rig, at);
        rig.Movement.directionRotation = new Vector3(0f, viewYaw, 0f);
        rig.Movement.RotateView(Vector3.Zero);
        rig.Run.Step();
        return at;
    }

    /// <summary>Starts play with the first grown-up alone in the house.</summary>
    static BHAS_EnemyAI PlayWithOne(BabyRig rig)
    {
        rig.Play();
        foreach (var other in rig.Map.enemyAIs.Skip(1)) other.GameObject.SetActive(false);
        return rig.Map.enemyAIs[0];
    }

    [Fact]
    public void A_grown_up_freezes_when_the_baby_comes_close_in_front_and_walks_on_once_it_is_far_again()
    {
        using var rig = BabyRig.Launch(seed: 3);
        var enemy = PlayWithOne(rig);
        rig.Run.Run(1);
        Assert.False(enemy.isCare);

        // Just outside the baby's reach, in front of the grown-up.
        var front = enemy.Transform.Position + enemy.Transform.Forward * 1.6f;
        PutBaby(rig, new Vector3(front.X, 0f, front.Z));
        Assert.True(enemy.isCare);
        Assert.True(enemy.agent!.IsStopped);
        Assert.Equal(0f, enemy.mainAnim!.GetFloat("distance"));
        // It brakes, then stands.
        rig.Run.Run(0.5);
        var held = enemy.Transform.Position;
        rig.Run.Run(1);
        Assert.True(Vector3.Distance(held, enemy.Transform.Position) < 0.05f, "a frozen grown-up walked on");

        PutBaby(rig, rig.Map.startPoint!.Position + new Vector3(0f, 0f, 100f));
        Assert.False(enemy.isCare);
        Assert.False(enemy.agent.IsStopped);
        Assert.Equal(2f, enemy.mainAnim.GetFloat("distance"));
    }

    [Fact]
    public void A_grown_up_does_not_freeze_for_a_baby_behind_it_and_turns_from_a_waypoint_that_lies_towards_the_baby()
    {
        using var rig = BabyRig.Launch(seed: 4);
        var enemy = PlayWithOne(rig);
        rig.Run.Run(0.5);
        var behind = enemy.Transform.Position - enemy.Transform.Forward * 1.6f;
        PutBaby(rig, new Vector3(behind.X, 0f, behind.Z));
        Assert.False(enemy.isCare);

        // The baby stands within sight on the way to the grown-up's waypoint: it keeps picking until the waypoint lies away.
        PutBaby(rig, rig.Map.startPoint!.Position + new Vector3(0f, 0f, 100f));
        var target = enemy.target!;
        var way = target.Position - enemy.Transform.Position;
        way.Y = 0f;
        var towards = enemy.Transform.Position + Vector3.Normalize(way) * Math.Clamp(way.Length() / 2f + 1f, enemy.maxDistanceScare + 0.3f, enemy.maxDistanceView - 0.5f);
        enemy.agent!.IsStopped = true;
        PutBaby(rig, new Vector3(towards.X, 0f, towards.Z));
        var toBaby = rig.Baby.Position - enemy.Transform.Position;
        var toTarget = enemy.target!.Position - enemy.Transform.Position;
        toBaby.Y = toTarget.Y = 0f;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(toBaby), Vector3.Normalize(toTarget)), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(angle >= 60f, $"the waypoint lies {angle:0} degrees from the baby");
    }

    [Fact]
    public void Two_grown_ups_side_by_side_on_the_way_to_one_waypoint_part_and_walk_to_two()
    {
        using var rig = BabyRig.Launch(seed: 2);
        rig.Play();
        PutBaby(rig, rig.Map.startPoint!.Position + new Vector3(0f, 0f, 100f));
        var first = rig.Map.enemyAIs[0];
        var second = rig.Map.enemyAIs[1];
        var beside = first.Transform.Position + first.Transform.Right * 1.2f;
        second.agent!.Warp(beside);
        var shared = rig.Map.enemyMovePos.OrderByDescending(w => Vector3.Distance(w.Position, first.Transform.Position)).First();
        first.target = second.target = shared;
        rig.Run.Step(2);
        Assert.NotEqual(first.target, second.target);
    }

    [Fact]
    public void Touching_a_grown_up_makes_the_baby_strike_and_the_hand_knocks_it_down_once_but_a_body_on_the_floor_starts_no_strike()
    {
        using var rig = BabyRig.Launch(seed: 5);
        rig.Play();
        var enemy = rig.Map.enemyAIs[0];
        var survivor = rig.Map.enemyAIs[1];
        survivor.GameObject.SetActive(false);
        rig.Run.Step();
        var anim = rig.Game.playerManager!.GetComponentInChildren<BHAS_PlayerBaby>()!.anim!;
        // Face the grown-up from just outside the reach, then step in.
        var at = BabyOutsideReach(rig, enemy);
        Assert.False(anim.GetCurrentStateInfo().IsName(BHAS_PlayerBaby.AttackState));
        PutBaby(rig, new Vector3(at.X, 0f, at.Z + 0.6f));
        Assert.True(anim.GetCurrentStateInfo().IsName(BHAS_PlayerBaby.AttackState));
        Assert.True(rig.Run.StepUntil(() => enemy.isDeath, 60), "the strike missed");
        Assert.Equal(1, rig.Map.enemyAmount);
        Assert.Equal(BHAS_UIManager.KilledSkull, rig.Ui.skulls[0].Color);
        Assert.Equal(BHAS_UIManager.AliveSkull, rig.Ui.skulls[1].Color);
        rig.Run.Run(0.35);
        Assert.True(rig.Hub.Played(rig.Game.soundManager!.effKill));

        // Walking off and onto the body again: no strike, no second count.
        PutBaby(rig, new Vector3(at.X, 0f, at.Z - 3f));
        rig.Run.Run(1);
        var body = enemy.ragdolls[0].Transform.Position;
        PutBaby(rig, new Vector3(body.X, 0f, body.Z - 0.3f));
        Assert.False(anim.GetCurrentStateInfo().IsName(BHAS_PlayerBaby.AttackState));
        Assert.Equal(1, rig.Map.enemyAmount);
        Assert.Equal(BHAS_State.INGAME, rig.Game.state);
    }

    // A player steering by the stick alone crawls sideways into the grown-ups as often as head-on, and one pressed
    // against the baby stays inside its reach without coming in again.
    [Theory]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(180f)]
    public void A_grown_up_touched_beside_or_behind_the_baby_is_struck_down_too(float viewYaw)
    {
        using var rig = BabyRig.Launch(seed: 5);
        rig.Play();
        var enemy = rig.Map.enemyAIs[0];
        rig.Map.enemyAIs[1].GameObject.SetActive(false);
        rig.Run.Step();
        var at = BabyOutsideReach(rig, enemy, viewYaw);
        PutBaby(rig, new Vector3(at.X, 0f, at.Z + 0.6f));
        Assert.True(rig.Run.StepUntil(() => enemy.isDeath, 60), "the strike missed");
        Assert.Equal(1, rig.Map.enemyAmount);
    }

    // The reach starts a strike up to its edge (some 1.28 m between the two middles); a hand that swung short of it
    // would strike again and again at a frozen grown-up a careful player stopped beside.
    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.1f, true)]
    [InlineData(1.25f, true)]
    [InlineData(1.4f, false)]
    public void A_still_grown_up_anywhere_inside_the_reach_is_knocked_down_and_one_beyond_it_is_not_struck(float gap, bool struck)
    {
        using var rig = BabyRig.Launch(seed: 5);
        var enemy = PlayWithOne(rig);
        rig.Run.Step();
        var at = BabyOutsideReach(rig, enemy);
        var anim = rig.Game.playerManager!.GetComponentInChildren<BHAS_PlayerBaby>()!.anim!;
        PutBaby(rig, new Vector3(at.X, 0f, at.Z + 1.7f - gap));
        Assert.Equal(struck, rig.Run.StepUntil(() => enemy.isDeath, 60));
        if (!struck) Assert.False(anim.GetCurrentStateInfo().IsName(BHAS_PlayerBaby.AttackState), "the baby swung at a grown-up beyond its reach");
    }

    [Fact]
    public void A_blow_before_play_or_after_the_clock_ran_out_counts_for_nothing_so_the_hub_hears_only_the_loss()
    {
        using var rig = BabyRig.Launch(seed: 6);
        rig.Run.Step(2);
        Assert.Equal(BHAS_State.STARTGAME, rig.Game.state);
        var enemy = rig.Map.enemyAIs[0];
        enemy.speed = 0f;
        PutBaby(rig, enemy.Transform.Position + new Vector3(0.3f, 0f, 0f));
        rig.Run.Run(0.5);
        Assert.False(enemy.isDeath);

        PutBaby(rig, rig.Map.startPoint!.Position);
        rig.Run.Step(3);
        rig.Play();
        rig.Run.Run(rig.Map.timePlay + 0.05);
        Assert.Equal(BHAS_State.GAMEOVER, rig.Game.state);
        foreach (var e in rig.Map.enemyAIs)
        {
            PutBaby(rig, e.Transform.Position + new Vector3(0.3f, 0f, 0f));
            rig.Run.Step(5);
        }
        Assert.All(rig.Map.enemyAIs, e => Assert.False(e.isDeath));
        rig.Run.Run(3);
        Assert.Single(rig.Hub.StageEvents("lose"));
        Assert.Empty(rig.Hub.StageEvents("win"));
    }
}
