/*
 * Exercises sequences, which place tweens, gaps and callbacks on one shared timeline. Append puts
 * an item at the end, Join starts it together with the last appended one, and Insert uses an
 * absolute time. The tests build a timeline, step the runner to chosen moments, and check child
 * values, callback order, looping, nesting and kills. Child tweens take their start values when
 * the sequence reaches them, so tweens on the same property can be chained.
 */
using Engine;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void A_sequence_lasts_as_long_as_its_timeline_and_calls_back_in_timeline_order()
    {
        using var run = new HeadlessRunner();
        var t = new GameObject("s").Transform;
        var calls = new List<string>();
        // Stamps the engine time to one decimal, so the list below checks the order and the moment
        // together.
        void Mark(string what) => calls.Add($"{what}@{Time.Seconds:0.0}");

        // Before the final shift: move 0 to 1, scale 0 to 0.5, turn 0.2 to 0.4, gap at 1.5, the Y
        // move waiting from 1.5 and running 2 to 2.5, late at 3. PrependInterval then moves
        // everything already placed by 0.5, so the last callback falls at 3.5 and sets the
        // duration.
        var seq = Tweens.Sequence()
            .AppendCallback(() => Mark("begin"))
            .Append(t.MoveXTo(1f, 1f).OnComplete(() => Mark("move")))
            .Join(t.ScaleTo(2f, 0.5f).OnComplete(() => Mark("scale")))
            .AppendInterval(0.5f)
            .AppendCallback(() => Mark("gap"))
            .Append(t.MoveYTo(1f, 0.5f).SetDelay(0.5f).OnStart(() => Mark("y-start")))
            .Insert(0.2f, t.RotateTo(new Vector3(0, 90, 0), 0.2f).OnComplete(() => Mark("turn")))
            .InsertCallback(3f, () => Mark("late"))
            .PrependInterval(0.5f);
        seq.OnComplete(() => Mark("done"));

        Assert.Equal(3.5f, seq.Duration, 4);
        run.Run(4);
        Assert.Equal(new[] { "begin@0.5", "turn@0.9", "scale@1.0", "move@1.5", "gap@2.0", "y-start@2.5", "late@3.5", "done@3.5" }, calls);
        Assert.Equal(new Vector3(1, 1, 0), t.Position);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Appended_moves_chain_from_where_the_previous_one_ended()
    {
        using var run = new HeadlessRunner();
        var t = new GameObject("chain").Transform;
        var first = t.MoveTo(new Vector3(2, 0, 0), 0.5f);
        var second = t.MoveTo(new Vector3(2, 3, 0), 0.5f);
        Tweens.Sequence().Append(first).Append(second);
        run.Run(0.75);
        // Both moves were created while the transform stood at the origin. The second one reads
        // its start only when its turn comes, so it begins at (2, 0, 0) and X stays put while Y
        // rises.
        Assert.Equal(new Vector3(2, 0, 0), second.StartValue);
        Assert.Equal(2f, t.Position.X, 4);
        run.Run(0.5);
        Assert.Equal(new Vector3(2, 3, 0), t.Position);
    }

    [Fact]
    public void A_looping_sequence_replays_its_children_and_callbacks_every_loop()
    {
        using var run = new HeadlessRunner();
        var value = 0f;
        var ticks = 0;
        var seq = Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 1f, 0.25f))
            .AppendCallback(() => ticks++)
            .Append(Tweens.To(() => value, v => value = v, 0f, 0.25f))
            .SetLoops(3);
        // One loop lasts 0.5 s, so three end at 1.5 s and the rest is slack for frame rounding.
        run.Run(1.6);
        Assert.Equal(3, ticks);
        Assert.Equal(0f, value, 4);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start()
    {
        using var run = new HeadlessRunner();
        var t = new GameObject("yoyo").Transform;
        Tweens.Sequence()
            .Append(t.MoveXTo(4f, 0.5f).SetEase(Ease.Linear))
            .Append(t.MoveZTo(2f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        run.Run(1.0);
        Assert.True(Vector3.Distance(new Vector3(4, 0, 2), t.Position) < 1e-4f);
        // 0.75 s into the backward pass the children have run in reverse order: Z has gone back to
        // 0 in the first half second, and X is halfway back from 4.
        run.Run(0.75);
        Assert.Equal(2f, t.Position.X, 1);
        Assert.Equal(0f, t.Position.Z, 3);
        run.Run(0.5);
        Assert.Equal(Vector3.Zero, t.Position);
    }

    [Fact]
    public void Nested_sequences_play_inside_their_parent_and_a_kill_by_target_reaches_them()
    {
        using var run = new HeadlessRunner();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var inner = Tweens.Sequence().Append(a.MoveXTo(1f, 0.5f)).Append(a.MoveXTo(2f, 0.5f));
        var outer = Tweens.Sequence().Append(inner).Append(b.MoveXTo(5f, 1f));
        // The inner sequence counts as one child of 0.5 + 0.5 = 1 second, followed by the 1 second
        // move of b.
        Assert.Equal(2f, outer.Duration, 4);
        run.Run(1.5);
        Assert.Equal(2f, a.Position.X, 4);
        Assert.InRange(b.Position.X, 1f, 4.9f);

        // Only the nested move belongs to b, so the kill has to look inside the outer sequence to
        // find it.
        Tweens.Kill(b, complete: true);
        Assert.Equal(5f, b.Position.X);
        run.Run(1);
        Assert.True(outer.IsComplete || !outer.IsActive);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_lands_every_child_on_its_end()
    {
        using var run = new HeadlessRunner();
        var t = new GameObject("k").Transform;
        var callbackRan = false;
        var seq = Tweens.Sequence()
            .Append(t.MoveXTo(3f, 1f))
            .AppendCallback(() => callbackRan = true)
            .Append(t.ScaleTo(0.5f, 1f));
        run.Run(0.2);
        // At 0.2 s the callback and the scale have not been reached yet. Completion must still run
        // them, and afterwards the sequence is inactive.
        seq.Kill(complete: true);
        Assert.Equal(3f, t.Position.X);
        Assert.Equal(new Vector3(0.5f), t.LocalScale);
        Assert.True(callbackRan);
        Assert.False(seq.IsActive);
    }
}
