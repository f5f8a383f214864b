/*
 * Plays the memory card stage in the headless hub by tapping it, and checks the board, the clock,
 * the pairing of cards and what the hub counts at the end. A test launches with the board size it
 * wants stored, taps start and waits out the preview, then turns pairs or lets the time run out.
 * Matched cards leave the stage's board list, so that list holds what is still to be found and
 * shrinks during play. Results are read from the hub's stage events and counts, while the stored
 * row and column counts show the size of the next board.
 */
using Engine;
using Hub;
using Game.Tests.Hub;
using MC;

namespace Game.Tests.Stages.MemoryCard;

using MemoryCard = MC.MemoryCard;

/// <summary>
/// The tests follow gameState: 0 up to the end of the preview, 1 while cards can be turned, and 2
/// once the play is won or lost.
/// </summary>
public class MemoryCardTests
{
    const int stageId = MemoryCardTemplate.StageId;

    /// <summary>
    /// A zero leaves that preference unset, so the stage uses its own default of 3 rows by 4
    /// columns. Launch(rows: 4), for example, gives 4 by 4, which is 16 cards.
    /// </summary>
    static HubRig Launch(int rows = 0, int cols = 0, int typeGameLose = 0) => StageLaunch.Launch(stageId, MemoryCardTemplate.Template, r =>
    {
        if (rows > 0) r.Pref(MemoryCard.RowKey, rows);
        if (cols > 0) r.Pref(MemoryCard.ColKey, cols);
        if (typeGameLose != 0) r.Pref("cf_type_game_lose", typeGameLose);
    });

    /// <summary>
    /// Looked up afresh on each read, and fails with a clear message when no stage is registered.
    /// </summary>
    static MemoryCard Stage => World.Registered<MemoryCard>() ?? throw new InvalidOperationException("no memory card");

    /// <summary>
    /// Aims a tap at the place where the card lies. The stage decides whether the press counts, so
    /// callers must check the outcome themselves.
    /// </summary>
    static void Press(HubRig hub, MCCard card) => hub.TapWorld(card.Transform.Position);

    /// <summary>Taps the start and waits through the preview until the cards can be turned.</summary>
    static void StartAndWatch(HubRig hub)
    {
        hub.Tap(Stage.startButton!);
        Assert.True(hub.Run.StepUntil(() => Stage.gameState == 1, 60 * 8), "the preview never ended");
    }

    /// <summary>A careful player: turns the cards two of the same id at a time until the board is clear.</summary>
    static void ClearBoard(HubRig hub)
    {
        // Matched cards leave the board, so index 0 is a fresh card on each round. The state check
        // also ends the loop if the time runs out first.
        while (Stage.board.Count > 0 && Stage.gameState == 1)
        {
            var first = Stage.board[0];
            // Skips the first card so that it is not paired with itself. An id may be on more than
            // two cards, and any of them will do as the mate.
            var second = Stage.board.Skip(1).First(c => c.cardID == first.cardID);
            Press(hub, first);
            Press(hub, second);
            // The next round must wait for the match, or board[0] could still be the card just
            // turned.
            Assert.True(hub.Run.StepUntil(() => second.isMatched, 60), "a pair did not match");
        }
    }

    [Fact]
    public void A_careful_player_clears_the_first_board_in_time_and_the_hub_counts_one_win()
    {
        // The preview's shake is random: a seed plays one way, whatever other tests draw meanwhile.
        Rng.InitState(3);
        using var hub = Launch();
        Assert.Equal(12, Stage.board.Count);
        // The clock starts at (3 + 4) * 10 - 40 = 30 seconds.
        Assert.Equal("30:00", Stage.timeText!.Value);
        Assert.True(Stage.tutorial!.ActiveSelf);

        hub.Tap(Stage.startButton!);
        hub.Run.Run(2.5);
        Assert.All(Stage.board, c => Assert.True(c.isOpen));
        Assert.Equal("3", Stage.prepareTimeText!.Value);
        // Pressing during the preview begins no pair, but the card shakes and the countdown jumps, so the press is seen.
        var pressed = Stage.board[0];
        // Kept to measure the shake against, and later to prove that the card settles back
        // exactly.
        var rest = pressed.Transform.LocalRotation;
        Press(hub, pressed);
        // The shake and the jump come and go within a few frames, so the loop keeps the largest
        // scale and the smallest likeness to the rest pose instead of looking once at the end.
        var jump = 1f;
        var turn = 1f;
        for (var f = 0; f < 12; f++)
        {
            hub.Run.Step();
            jump = MathF.Max(jump, Stage.prepareTimeText.Transform.LocalScale.X);
            // The dot of two rotations is 1 when they are equal and falls as they part. The
            // absolute value is needed because a quaternion and its negative are the same
            // rotation.
            turn = MathF.Min(turn, MathF.Abs(Quaternion.Dot(rest, pressed.Transform.LocalRotation)));
        }
        // A dot under 0.9999 means a turn of more than about 1.6 degrees.
        Assert.True(turn < 0.9999f, "the card pressed during the preview did not answer");
        Assert.True(jump > 1.05f, "the countdown did not answer the press");
        Assert.True(hub.Run.StepUntil(() => Stage.gameState == 1, 60 * 5));
        Assert.Equal(rest, pressed.Transform.LocalRotation);
        Assert.Null(Stage.currentCard);
        Assert.False(Stage.tutorial.ActiveSelf);
        // Gives the cards a tenth of a second after the preview to be marked shut.
        hub.Run.Run(0.1);
        Assert.All(Stage.board, c => Assert.False(c.isOpen));

        ClearBoard(hub);
        Assert.Equal(2, Stage.gameState);
        // levelTime counts down, so this asks for more than half of the 30 seconds to be left.
        Assert.True(Stage.levelTime > 15f, $"the board took too long: {Stage.levelTime:0.0} s left");
        Assert.True(hub.Played(Stage.winSound));
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 6), "the win never reached the hub");
        Assert.True(Stage.player!.animator!.GetCurrentStateInfo().IsName("Dance1"));
        // Longer than the whole 30-second clock, so a countdown still running after the win would
        // show up as a loss below.
        hub.Run.Run(40);
        Assert.Equal(["MemoryCard_level001_win"], hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
        // The pair is wins, then losses.
        Assert.Equal((1, 0), hub.Counts(stageId));
        Assert.True(hub.UI.gameComplete!.GameObject.ActiveSelf);
        Assert.Equal((4, 4), (MemoryCard.rowCount, MemoryCard.colCount));
    }

    [Fact]
    public void An_idle_player_runs_out_of_time_dies_and_the_hub_counts_one_loss()
    {
        using var hub = Launch();
        StartAndWatch(hub);
        // Half a second short of the clock's 30: play must still be on here and end within the
        // next 60 steps.
        hub.Run.Run(29.5);
        Assert.Equal(1, Stage.gameState);
        Assert.True(hub.Run.StepUntil(() => Stage.gameState == 2, 60));
        Assert.Equal("00:00", Stage.timeText!.Value);
        Assert.True(hub.Played(Stage.loseSound));
        // The cards left are opened to show the board; a press after the end starts no pair.
        Press(hub, Stage.board[0]);
        hub.Run.Run(0.5);
        Assert.All(Stage.board, c => Assert.True(c.isOpen));
        Assert.Null(Stage.currentCard);

        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 4), "the loss never reached the hub");
        Assert.True(Stage.player!.animator!.GetCurrentStateInfo().IsName("Dead"));
        Assert.True(Stage.player.deathObj!.GameObject.ActiveSelf);
        hub.Run.Run(5);
        Assert.Equal(["MemoryCard_level001_lose"], hub.StageEvents("lose"));
        Assert.Equal((0, 1), hub.Counts(stageId));
        Assert.False(hub.UI.gameLose!.secondChanceButton!.GameObject.ActiveSelf);
        // A loss leaves the stored size as it was, where a win would have made it 4 by 4.
        Assert.Equal((3, 4), (MemoryCard.rowCount, MemoryCard.colCount));
    }

    [Fact]
    public void At_the_loss_the_cards_left_open_and_the_camera_frames_them_behind_the_player_dying_in_a_burst_of_red()
    {
        using var hub = Launch();
        StartAndWatch(hub);
        // One pair matched, one card left open: the rest are still face down when the time runs out.
        var pair = Stage.board.GroupBy(c => c.cardID).First(g => g.Count() >= 2).Take(2).ToList();
        foreach (var card in pair) Press(hub, card);
        hub.Run.Run(0.5);
        // The matched pair has left the board, so this opens a card still in play and leaves it
        // without a mate.
        Press(hub, Stage.board[0]);
        var left = Stage.board.ToList();
        Assert.Equal(MemoryCard.rowCount * MemoryCard.colCount - 2, left.Count);
        Assert.True(hub.Run.StepUntil(() => Stage.gameState == 2, 60 * 40), "the time never ran out");
        hub.Run.Run(0.5);
        // An open lid stands at -100 degrees, which Euler angles may report as 260; DeltaAngle
        // brings both to the same value.
        Assert.All(left, c => Assert.Equal(-100f, Mathf.DeltaAngle(0f, c.lid!.LocalEulerAngles.Z), 1f));
        var death = Stage.player!.deathObj!;
        Assert.True(hub.Run.StepUntil(() => death.GameObject.ActiveSelf, 60 * 3), "the player never died");
        hub.Run.Run(0.2);
        Assert.True(death.ParticleCount >= 40, $"only {death.ParticleCount} particles of the death burst");
        var camera = Camera.Main!;
        var feet = camera.WorldToScreenPoint(Stage.player.Transform.Position);
        // A point 1.7 above the feet stands for the top of the player.
        var head = camera.WorldToScreenPoint(Stage.player.Transform.Position + new Vector3(0f, 1.7f, 0f));
        Assert.All(new[] { feet, head }.Concat(left.Select(c => camera.WorldToScreenPoint(c.Transform.Position))), p =>
        {
            Assert.InRange(p.X, 0f, camera.PixelWidth);
            Assert.InRange(p.Y, 0f, camera.PixelHeight);
        });
        // The player must fill more than 17 percent of the height, so over 170 pixels on a view
        // 1000 high.
        Assert.True(head.Y - feet.Y > 0.17f * camera.PixelHeight, $"the dying player is too small to see ({(head.Y - feet.Y) / camera.PixelHeight:P0} of the height)");
        Assert.True(hub.Run.StepUntil(() => hub.UI.gameLose!.GameObject.ActiveSelf, 60 * 3), "no lose panel");
        Assert.Equal(LoseReasons.TimeUp, hub.UI.gameLose!.reasonText!.Value);
    }

    [Fact]
    public void Open_matched_and_closing_cards_take_no_press_and_a_wrong_pair_turns_back()
    {
        using var hub = Launch();
        StartAndWatch(hub);
        var first = Stage.board[0];
        var other = Stage.board.First(c => c.cardID != first.cardID);
        Press(hub, first);
        Press(hub, first);
        hub.Run.Run(0.35);
        // The second press on the same card neither closed it nor counted as the other half of a
        // pair.
        Assert.Same(first, Stage.currentCard);

        Press(hub, other);
        hub.Run.Run(0.35);
        // The pair is judged and currentCard cleared while both cards are still up, before they
        // turn back.
        Assert.Null(Stage.currentCard);
        // A wrong pair buzzes and both stay up a moment, shaking, before they turn back; until they are shut a press does nothing.
        Assert.True(hub.Played(Stage.mismatch), "the wrong pair made no sound");
        // A lid at 100 degrees has a dot of cos 50, about 0.64, with the shut pose; under 0.9 it
        // is still more than about 50 degrees open.
        Assert.True(Quaternion.Dot(Quaternion.Identity, other.lid!.LocalRotation) < 0.9f, "the second card shut at once");
        Assert.True(first.isOpen);
        Press(hub, first);
        hub.Run.Run(0.3);
        Assert.True(other.isOpen);
        // By now about 1.35 s have passed since the wrong pair; at 0.65 s it was still up.
        hub.Run.Run(0.7);
        Assert.False(first.isOpen);
        Assert.Null(Stage.currentCard);

        // The wrong pair stayed on the board, so first is still at index 0 and is skipped in the
        // search for its mate.
        var mate = Stage.board.Skip(1).First(c => c.cardID == first.cardID);
        Press(hub, first);
        Press(hub, mate);
        hub.Run.Run(0.4);
        Assert.True(first.isMatched && mate.isMatched);
        Assert.False(first.lid!.GameObject.ActiveSelf);
        Assert.DoesNotContain(first, Stage.board);
        Press(hub, first);
        hub.Run.Run(0.4);
        Assert.Null(Stage.currentCard);
    }

    [Fact]
    public void Pairs_carry_one_two_three_then_the_next_id_or_past_three_a_random_one()
    {
        using var hub = Launch(rows: 5, cols: 4);
        // Counts how often an id turns up, with the id as index, so ids must run from 0 to
        // PairIdCount - 1.
        var seen = new int[MemoryCard.PairIdCount];
        for (var n = 0; n < 200; n++)
        {
            Stage.GenLevel();
            var ids = Stage.board.Select(c => c.cardID).ToArray();
            Assert.Equal(20, ids.Length);
            // The board lists the two cards of a pair side by side; it is their places on the
            // table that are mixed.
            for (var i = 0; i < ids.Length; i += 2)
            {
                Assert.Equal(ids[i], ids[i + 1]);
                seen[ids[i]]++;
                var pair = i / 2;
                // The first three pairs are 1, 2 and 3. After that an id below 3 is followed by
                // the next one up: if a random pair is 1, the pairs after it must be 2 and 3, and
                // then the draw is random again.
                if (pair < 3) Assert.Equal(pair + 1, ids[i]);
                else if (ids[i - 2] < 3) Assert.Equal(ids[i - 2] + 1, ids[i]);
            }
            var cells = Stage.board.Select(c => c.Transform.LocalPosition).Distinct().ToList();
            Assert.Equal(20, cells.Count);
            // Cells are 1 apart around the centre: four columns reach (4 - 1) / 2 = 1.5 to a side
            // and five rows reach (5 - 1) / 2 = 2.
            Assert.All(cells, p => Assert.True(MathF.Abs(p.X) <= 1.5f && MathF.Abs(p.Z) <= 2f && p.Y == 0f));
        }
        Assert.All(seen, count => Assert.True(count > 0));
        // The cards of the 200 earlier boards leave the holder when a frame passes, so the
        // children are counted after a step.
        hub.Run.Step();
        Assert.Equal(20, Stage.cardHolder!.ChildCount);
    }

    [Theory]
    // stored rows and columns, the board played, and what is stored after the win
    [InlineData(3, 4, 4, 4)]
    [InlineData(4, 4, 5, 4)]
    [InlineData(5, 4, 5, 4)]
    public void A_win_grows_the_board_a_row_at_a_time_and_never_past_five_by_four(int rows, int cols, int rowsAfter, int colsAfter)
    {
        using var hub = Launch(rows, cols);
        Assert.Equal(rows * cols, Stage.board.Count);
        // Bigger boards get more time: 30 s for 3 by 4, 40 s for 4 by 4 and 50 s for 5 by 4.
        Assert.Equal(MemoryCard.FormatTime((rows + cols) * 10f - 40f), Stage.timeText!.Value);
        StartAndWatch(hub);
        ClearBoard(hub);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 6), "the win never reached the hub");
        Assert.Equal((rowsAfter, colsAfter), (MemoryCard.rowCount, MemoryCard.colCount));
    }

    /// <summary>
    /// The part after the colon is tenths padded to two digits, so 29.5 reads 29:05. Tenths are
    /// cut, not rounded: 9.95 reads 09:09.
    /// </summary>
    [Theory]
    [InlineData(30f, "30:00")]
    [InlineData(29.5f, "29:05")]
    [InlineData(9.95f, "09:09")]
    [InlineData(0f, "00:00")]
    public void The_countdown_reads_whole_seconds_and_tenths(float seconds, string text) =>
        Assert.Equal(text, MemoryCard.FormatTime(seconds));

    [Fact]
    public void A_retry_in_play_builds_a_new_board_of_the_same_size_and_the_ended_play_offers_none()
    {
        using var hub = Launch(rows: 4, typeGameLose: 1);
        StartAndWatch(hub);
        // Uses up some of the clock, so that the full time shown after the retry proves it was
        // reset.
        hub.Run.Run(5);
        var before = Stage.board.ToList();
        // Ids and places are copied out now, because the retry destroys these cards.
        var places = before.Select(c => (c.cardID, c.Transform.LocalPosition)).ToList();

        hub.Tap(Stage.retryButton!);
        hub.Run.Step();
        Assert.True(Stage.startButton!.GameObject.ActiveSelf);
        Assert.False(Stage.ingameUI!.ActiveSelf);
        Assert.Equal(16, Stage.board.Count);
        Assert.Equal(16, Stage.cardHolder!.ChildCount);
        Assert.All(before, c => Assert.True(c.IsDestroyed));
        Assert.All(Stage.board, c => Assert.False(c.isOpen));
        Assert.Equal("40:00", Stage.timeText!.Value);
        // Same size but a new deal: the ids with their places must differ from the old board's.
        Assert.NotEqual(places, Stage.board.Select(c => (c.cardID, c.Transform.LocalPosition)).ToList());
        Assert.Equal(0f, Mathf.DeltaAngle(0f, Stage.player!.Transform.EulerAngles.Y - 180f), 0.1f);
        // Longer than the 40-second clock, which must stand still until start is tapped again.
        hub.Run.Run(45);
        Assert.Equal("40:00", Stage.timeText.Value);
        Assert.Empty(hub.StageEvents("lose"));

        StartAndWatch(hub);
        ClearBoard(hub);
        // Once the board is cleared the retry button is gone, so a finished play cannot be
        // restarted before its win is counted.
        Assert.False(Stage.retryButton!.GameObject.ActiveInHierarchy);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 6));
        Assert.Equal(["MemoryCard_level001_win"], hub.StageEvents("win"));
    }
}
