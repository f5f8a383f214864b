/*
 * Covers the behaviour of single tweens: start values, delays, loops, kills, restarts, retargeting
 * and the special motions. Each test opens a HeadlessRunner, creates tweens through transform
 * extensions or Tweens.To, and advances simulated time with Run or Step before looking at values.
 * Tweens read their start on their first step rather than at creation, and much of what is checked
 * here depends on that. Run times usually go a little past the nominal end, so that frame rounding
 * cannot leave a tween unfinished. Debug.Capture is opened where the log is part of the expected
 * result.
 */
using Engine;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    [Fact]
    public void A_move_ends_exactly_on_its_target_and_reports_completion_once()
    {
        using var run = new HeadlessRunner();
        var t = new GameObject("m").Transform;
        var completes = 0;
        var tween = t.MoveTo(new Vector3(3, 4, 5), 0.5f).OnComplete(() => completes++);
        run.Run(0.25);
        // The bounds are wide because the test leaves the default ease in place and asks only that
        // the move is under way.
        Assert.InRange(t.Position.X, 0.5f, 2.9f);
        // Runs well past the end, so a repeated completion callback would show in the count.
        run.Run(1);
        Assert.Equal(new Vector3(3, 4, 5), t.Position);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_move_created_before_its_target_moves_starts_from_where_the_target_is_at_its_first_step()
    {
        using var run = new HeadlessRunner();
        var t = new GameObject("lazy").Transform;
        var tween = t.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        run.Run(0.25);
        t.Position = new Vector3(6, 0, 0);
        // The delay ends at 0.5 s, after the jump to 6, so the start is 6. Half of the one-second
        // move then gives 6 + (10 - 6) / 2 = 8. A start read at creation would give 5.
        run.Run(0.25 + 0.5);
        Assert.Equal(6f, tween.StartValue.X);
        Assert.Equal(8f, t.Position.X, 1);

        // Without a delay the first step is the frame of creation, after the frame's own updates.
        var u = new GameObject("same-frame").Transform;
        var second = u.MoveTo(new Vector3(0, 10, 0), 1f);
        u.Position = new Vector3(0, 5, 0);
        run.Step();
        Assert.Equal(5f, second.StartValue.Y);
    }

    [Fact]
    public void Delay_waits_before_any_change_and_time_scale_zero_freezes_only_scaled_tweens()
    {
        using var run = new HeadlessRunner();
        var scaled = new GameObject("s").Transform;
        var unscaled = new GameObject("u").Transform;
        var delayed = new GameObject("d").Transform;
        delayed.MoveXTo(5f, 1f).SetDelay(1f);
        run.Run(0.9);
        Assert.Equal(0f, delayed.Position.X);

        // The delayed tween still has about 0.1 s of waiting left here. Its delay runs on scaled
        // time, so it must freeze together with the scaled move.
        Time.TimeScale = 0f;
        scaled.MoveXTo(1f, 0.5f);
        unscaled.MoveXTo(1f, 0.5f).SetUnscaled();
        run.Run(1);
        Assert.Equal(0f, scaled.Position.X);
        Assert.Equal(0f, delayed.Position.X);
        Assert.Equal(1f, unscaled.Position.X);

        Time.TimeScale = 1f;
        // Enough for the slowest one: 0.1 s of remaining delay plus its 1 s move.
        run.Run(1.2);
        Assert.Equal(1f, scaled.Position.X);
        Assert.Equal(5f, delayed.Position.X);
    }

    /// <summary>
    /// Yoyo ends on the target after an odd number of passes and on the start after an even number.
    /// Restart ends on the target, and Incremental adds the whole change again on each pass, 3 x 10
    /// = 30.
    /// </summary>
    [Theory]
    [InlineData(1, LoopType.Yoyo, 10f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 10f)]
    [InlineData(3, LoopType.Restart, 10f)]
    [InlineData(3, LoopType.Incremental, 30f)]
    public void Loops_end_where_their_kind_says(int loops, LoopType type, float expectedEnd)
    {
        using var run = new HeadlessRunner();
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 10f, 0.3f).SetLoops(loops, type).SetEase(Ease.InOutQuad);
        run.Run(0.3 * loops + 0.1);
        Assert.Equal(expectedEnd, value, 3);
        Assert.True(tween.IsComplete);
        Assert.Equal(loops, tween.CompletedLoops);
    }

    [Fact]
    public void A_yoyo_plays_its_backward_half_through_the_same_points()
    {
        using var run = new HeadlessRunner();
        var value = 0f;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.InQuad);
        run.Run(0.5);
        var forward = value;
        // At 1.5 s the backward pass is half done. It retraces the curve, so the value is 10 x
        // 0.5² = 2.5 as on the way out; easing afresh from 10 down to 0 would give 7.5.
        run.Run(1.0);
        Assert.Equal(forward, value, 2);
        Assert.Equal(2.5f, forward, 1);
    }

    [Fact]
    public void An_endless_loop_never_completes_until_killed()
    {
        using var run = new HeadlessRunner();
        var value = 0f;
        var completes = 0;
        // A loop count of -1 means no end.
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.1f).SetLoops(-1).OnComplete(() => completes++);
        run.Run(3);
        Assert.True(tween.IsPlaying);
        // 3 s of 0.1 s loops is nominally 30; one less is accepted for frame rounding.
        Assert.True(tween.CompletedLoops >= 29);
        // A kill without completion must not count as completing, so the callback stays silent.
        tween.Kill();
        Assert.False(tween.IsActive);
        Assert.Equal(0, completes);
    }

    [Fact]
    public void A_tween_killed_with_completion_lands_on_its_end_value_even_before_it_started()
    {
        using var run = new HeadlessRunner();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var completes = new List<string>();
        a.MoveTo(new Vector3(1, 2, 3), 2f).OnComplete(() => completes.Add("a"));
        // The five-second delay keeps this tween from starting before the kill, so completion has
        // to reach the end value without a first step having happened.
        b.ScaleTo(3f, 1f).SetDelay(5f).OnComplete(() => completes.Add("b"));
        run.Run(0.5);
        Tweens.Kill(a, complete: true);
        // The tween was made on the transform, yet killing by its game object finds it as well.
        Tweens.Kill(b.GameObject, complete: true);
        Assert.Equal(new Vector3(1, 2, 3), a.Position);
        Assert.Equal(new Vector3(3), b.LocalScale);
        Assert.Equal(new[] { "a", "b" }, completes);

        var c = new GameObject("c").Transform;
        c.MoveTo(new Vector3(9, 9, 9), 1f);
        run.Run(0.5);
        var mid = c.Position;
        // Without completion the value stays where it was, and the return value is the number of
        // tweens killed.
        Assert.Equal(1, Tweens.Kill(c));
        run.Run(1);
        Assert.Equal(mid, c.Position);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_silently()
    {
        using var run = new HeadlessRunner();
        using var log = Debug.Capture();
        var go = new GameObject("doomed");
        var completes = 0;
        var kills = 0;
        var tween = go.Transform.MoveTo(new Vector3(5, 0, 0), 1f).OnComplete(() => completes++).OnKill(() => kills++);
        var seq = Tweens.Sequence().Append(go.Transform.ScaleTo(2f, 0.5f)).Append(go.Transform.RotateTo(new Vector3(0, 90, 0), 0.5f));
        var value = 0f;
        // Join lines this tween up with the rotation, so it runs from 0.5 to 1.5 s. It has no tie
        // to the doomed object, and it has not begun when that object is destroyed at 0.3 s.
        seq.Join(Tweens.To(() => value, v => value = v, 1f, 1f));
        run.Run(0.3);
        EngineObject.Destroy(go);
        run.Run(2);
        Assert.False(tween.IsActive);
        // Losing the target ends the tween as a kill, so OnKill runs once and OnComplete does not.
        Assert.Equal(0, completes);
        Assert.Equal(1, kills);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("[exception]") || l.StartsWith("[error]"));
        // The rest of the sequence still plays.
        Assert.Equal(1f, value, 3);
    }

    [Fact]
    public void Relative_and_from_tweens_resolve_against_the_current_value()
    {
        using var run = new HeadlessRunner();
        var t = new GameObject("r").Transform;
        t.Position = new Vector3(1, 0, 0);
        t.MoveTo(new Vector3(2, 0, 0), 0.5f).SetRelative().SetDelay(0.2f);
        // The tween is still in its delay during this step, so the jump to 4 below comes before
        // the start is read. The relative end is then 4 + 2 = 6, not 1 + 2 = 3.
        run.Step();
        t.Position = new Vector3(4, 0, 0);
        run.Run(1);
        Assert.Equal(6f, t.Position.X, 4);

        var s = new GameObject("f").Transform;
        s.LocalScale = new Vector3(2);
        // From swaps the ends: the given value is applied at once, before any step, and the tween
        // plays back to the scale it found, 2.
        s.ScaleTo(0f, 0.5f).From();
        Assert.Equal(Vector3.Zero, s.LocalScale);
        run.Run(0.6);
        Assert.Equal(new Vector3(2), s.LocalScale);
    }

    [Fact]
    public void Full_turns_spin_past_360_while_the_shortest_mode_takes_the_short_way()
    {
        using var run = new HeadlessRunner();
        var spin = new GameObject("spin").Transform;
        var turned = new List<float>();
        // EulerAngles reports angles within one turn, so a full turn shows as a sudden drop.
        // Collecting Y on every update lets the test count those drops.
        spin.RotateBy(new Vector3(0, 720, 0), 1f).SetEase(Ease.Linear).OnUpdate(() => turned.Add(spin.EulerAngles.Y));
        run.Run(0.25);
        // A quarter of 720 degrees is 180; interpolating between the end orientations alone would
        // show no turning, since they are equal.
        Assert.Equal(180f, spin.EulerAngles.Y, 0);
        run.Run(0.8);
        Assert.Equal(0f, Rotation.Angle(spin.WorldRotation, Quaternion.Identity), 2);
        // Two full turns wrap the angle twice.
        Assert.Equal(2, turned.Zip(turned.Skip(1)).Count(p => p.Second < p.First - 180f));

        var shortWay = new GameObject("short").Transform;
        shortWay.RotateTo(new Vector3(0, 350, 0), 1f).SetEase(Ease.Linear);
        run.Run(0.5);
        // The short way to 350 is 10 degrees backward, so the midpoint is -5, read as 355. The
        // long way would read 175.
        Assert.Equal(355f, shortWay.EulerAngles.Y, 0);
    }

    [Fact]
    public void A_restartable_tween_replays_from_its_first_start_value()
    {
        using var run = new HeadlessRunner();
        var value = 2f;
        // Without auto-kill a finished tween stays active, which is what allows Restart below.
        var tween = Tweens.To(() => value, v => value = v, 4f, 0.5f).SetAutoKill(false);
        run.Run(1);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);
        tween.Restart();
        // Restart writes the first start value straight away, with no step in between, and does
        // not take the current 4 as its new start.
        Assert.Equal(2f, value);
        run.Run(0.25);
        Assert.InRange(value, 2.1f, 3.9f);
        tween.Pause();
        // Paused about halfway, so the Play below has roughly 0.25 s of the move left.
        var paused = value;
        run.Run(0.5);
        Assert.Equal(paused, value);
        tween.Play();
        run.Run(0.5);
        Assert.Equal(4f, value);
    }

    [Fact]
    public void A_tween_sent_to_a_new_end_plays_on_as_a_new_tween_made_in_its_place_would()
    {
        using var run = new HeadlessRunner();
        float fresh = 0f, changed = 0f;
        Tween? made = null;
        var kept = Tweens.To(() => changed, v => changed = v, 10f, 0.3f);
        for (var f = 0; f < 30; f++)
        {
            // An aim that moves every frame, and a slower turn from the twentieth frame on.
            var end = 10f + f;
            var seconds = f < 20 ? 0.3f : 1f;
            // Only the newest tween may write to fresh; it takes its start from the value the
            // killed one left behind.
            made?.Kill();
            made = Tweens.To(() => fresh, v => fresh = v, end, seconds);
            Assert.True(kept.ChangeEndValue(end, seconds));
            run.Step();
            // Compared exactly, not within a tolerance: retargeting must go through the same
            // arithmetic as a new tween started from the current value.
            Assert.Equal(fresh, changed);
        }
        // The last frame of the loop set the end to 10 + 29 = 39 with a duration of 1 s, so this
        // finishes it.
        run.Run(1.5);
        Assert.Equal(39f, changed);
        Assert.False(kept.IsActive);

        // Once the tween has ended, retargeting is refused with false and the value stays
        // untouched.
        Assert.False(kept.ChangeEndValue(0f, 0.3f));
        run.Run(0.5);
        Assert.Equal(39f, changed);
    }

    [Fact]
    public void Kills_look_through_the_running_tweens_without_allocating_and_a_kill_from_a_kill_callback_lands()
    {
        using var run = new HeadlessRunner();
        var movers = Enumerable.Range(0, 50).Select(i => new GameObject("mover " + i).Transform).ToArray();
        foreach (var m in movers) m.MoveTo(new Vector3(1f, 0f, 0f), 10f);
        // Gives movers[1] a second tween, nested in a sequence and not yet reached. The last kill
        // of this test therefore counts two: its own move and this scale.
        Tweens.Sequence().Append(movers[0].ScaleTo(2f, 1f)).Append(movers[1].ScaleTo(2f, 1f));
        run.Step();
        var stranger = new GameObject("stranger");
        // One kill runs ahead of the measured ones, so first-call costs stay out of the count.
        Tweens.Kill(stranger);

        var allocated = SteadyAllocation.Least(() =>
        {
            for (var i = 0; i < 100; i++) Tweens.Kill(stranger);
        });
        // About 40 bytes a kill. Copying the 51 running entries into a fresh list would take some
        // 400 bytes each time and break the limit.
        Assert.True(allocated <= 4096, $"{allocated} bytes over 100 kills");

        var leader = new GameObject("leader").Transform;
        var led = new GameObject("led").Transform;
        var follower = led.MoveTo(new Vector3(0f, 5f, 0f), 10f);
        // The callback starts a second kill while the first is still being carried out. Both must
        // take effect, but the outer call reports only its own tween, hence 1 below.
        leader.MoveTo(new Vector3(0f, 5f, 0f), 10f).OnKill(() => Tweens.Kill(led));
        Assert.Equal(1, Tweens.Kill(leader));
        Assert.False(follower.IsActive);
        // A sequence's nested tweens are found through it.
        Assert.Equal(2, Tweens.Kill(movers[1]));
    }

    [Fact]
    public void A_counter_reports_each_whole_number_once_and_ends_on_the_last()
    {
        using var run = new HeadlessRunner();
        var seen = new List<int>();
        Tweens.Counter(0, 300, 1f, seen.Add).SetEase(Ease.Linear);
        run.Run(1.1);
        Assert.Equal(0, seen[0]);
        Assert.Equal(300, seen[^1]);
        // A frame may advance by several numbers, so the list need not hold all 301. What is
        // required is no repeats, and below, strictly rising values.
        Assert.Equal(seen.Distinct().Count(), seen.Count);
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second > p.First));
    }

    [Fact]
    public void A_jump_rises_by_its_power_and_lands_on_its_target()
    {
        using var run = new HeadlessRunner(frameDelta: 1f / 100f);
        var t = new GameObject("j").Transform;
        var heights = new List<float>();
        t.JumpTo(new Vector3(6, 0, 0), 2f, 2, 1f).SetEase(Ease.Linear);
        for (var i = 0; i < 4; i++)
        {
            // 25 steps of 1/100 s are a quarter of the jump. Two hops in one second last 0.5 s
            // each, so the samples fall on top, ground, top, ground.
            run.Step(25);
            heights.Add(t.Position.Y);
        }
        // Two hops: top of the first, touch down, top of the second, landed.
        Assert.Equal(new[] { 2f, 0f, 2f, 0f }, heights.Select(h => MathF.Round(h, 1)));
        run.Step(2);
        Assert.Equal(new Vector3(6, 0, 0), t.Position);
    }

    [Fact]
    public void Shakes_and_punches_return_to_their_rest_and_repeat_under_the_same_seed()
    {
        // Runs one shake in a world of its own and returns its path, so that runs can be compared
        // point by point. The seed has to be set before the shake is made.
        Vector3[] Shake(int seed)
        {
            using var run = new HeadlessRunner();
            Rng.InitState(seed);
            var t = new GameObject("s").Transform;
            t.LocalPosition = new Vector3(1, 1, 1);
            var trace = new List<Vector3>();
            t.ShakePosition(0.5f, 0.4f).OnUpdate(() => trace.Add(t.LocalPosition));
            run.Run(0.6);
            Assert.Equal(new Vector3(1, 1, 1), t.LocalPosition);
            // Guards against a shake that never moves, which would pass the check for returning to
            // rest.
            Assert.Contains(trace, p => Vector3.Distance(p, Vector3.One) > 0.1f);
            // Each axis may swing by the full 0.4 at the same time, a distance of 0.4 x sqrt(3) =
            // 0.693; the limit of 0.696 lies just above it.
            Assert.All(trace, p => Assert.True(Vector3.Distance(p, Vector3.One) <= 0.4f * 1.74f));
            return trace.ToArray();
        }
        Assert.Equal(Shake(7), Shake(7));
        Assert.NotEqual(Shake(7), Shake(8));

        using var run2 = new HeadlessRunner();
        var p = new GameObject("p").Transform;
        var peak = 0f;
        p.PunchScale(new Vector3(0.5f), 0.4f).OnUpdate(() => peak = MathF.Max(peak, p.LocalScale.X));
        p.PunchRotation(new Vector3(0, 0, 30), 0.4f);
        run2.Run(0.5);
        Assert.Equal(Vector3.One, p.LocalScale);
        Assert.Equal(0f, Rotation.Angle(p.LocalRotation, Quaternion.Identity), 3);
        // The full punch would peak at 1 + 0.5 = 1.5. The lower bound leaves room for the peak
        // falling between two frames.
        Assert.InRange(peak, 1.3f, 1.5f);
    }

    [Fact]
    public void A_look_at_tween_turns_to_face_the_point()
    {
        using var run = new HeadlessRunner();
        var t = new GameObject("eye").Transform;
        t.Position = new Vector3(0, 0, 0);
        // From the origin the point lies straight along +X, so the final forward must be the unit
        // X vector.
        t.TurnToFace(new Vector3(5, 0, 0), 0.5f);
        run.Run(0.6);
        Assert.True(Vector3.Distance(Vector3.UnitX, t.Forward) < 1e-3f);
    }

    [Fact]
    public void Kill_all_ends_every_tween_and_throwing_callbacks_do_not_stop_the_others()
    {
        using var run = new HeadlessRunner();
        using var log = Debug.Capture();
        var a = 0f;
        var b = 0f;
        // Created first and throwing on each update, so the second tween gets through only if the
        // exception is caught and logged per tween.
        Tweens.To(() => a, v => a = v, 1f, 0.2f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Tweens.To(() => b, v => b = v, 1f, 0.2f);
        run.Run(0.3);
        Assert.Equal(1f, b);
        Assert.Contains(log.Lines, l => l.Contains("boom"));

        Tweens.To(() => a, v => a = v, 5f, 1f);
        Tweens.To(() => b, v => b = v, 5f, 1f);
        // Exactly two shows that the earlier pair is gone by now, the throwing one included.
        Assert.Equal(2, Tweens.KillAll());
        run.Run(0.5);
        Assert.Equal(0, run.World.GetSystem<TweenSystem>().ActiveCount);
    }
}
