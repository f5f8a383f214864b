/*
 * Checks the prize wheels in a headless world: the skill wheel, whose buttons depend on a saved
 * play count, and the main wheel, whose free spin returns five minutes after a spin. Tests set
 * medals and stored values first, then open a wheel through its panel's button and tap a spin
 * button. A turn ends after a run of frames and reports its piece through onComplete, while the
 * free-spin countdown follows the wall clock, so tests move WallMillis instead of running minutes
 * of frames.
 */
using System.Globalization;
using Engine;
using Hub;

namespace Game.Tests.Hub.Kit;

public class LuckySpinTests
{
    /// <summary>
    /// Each piece gets its own name and number, so looking up the won piece in the wheel's list
    /// finds one index.
    /// </summary>
    static List<WheelPiece> Pieces(int n) =>
        Enumerable.Range(0, n).Select(i => new WheelPiece("P" + i, i % 2 == 0 ? WheelIcons.Speed : WheelIcons.Shield, i + 1, 0)).ToList();

    /// <summary>A stage's skill wheel, opened by its button.</summary>
    static (BoosterPanel Panel, LuckySpin Wheel) OpenSkillWheel(KitScene scene, int pieces = 8, string id = "test")
    {
        var panel = LuckySpinTemplate.CreateSkillWheel(scene.Canvas.Transform, id, Pieces(pieces), new Vector2(-120f, -340f));
        scene.Run.Step(2);
        scene.Tap(panel.openBooster!);
        return (panel, panel.luckySpin!);
    }

    static (BoosterPanel Panel, LuckySpin Wheel) OpenMainWheel(KitScene scene)
    {
        var panel = LuckySpinTemplate.CreateMain(scene.Canvas.Transform, new Vector2(-120f, -340f));
        scene.Run.Step(2);
        scene.Tap(panel.openBooster!);
        return (panel, panel.luckySpin!);
    }

    static bool Visible(Component c) => c.GameObject.ActiveInHierarchy;

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(7, 3)]
    [InlineData(8, 4)]
    [InlineData(8, 5)]
    [InlineData(12, 6)]
    public void The_won_piece_stops_under_the_pointer_within_its_drawn_slice(int pieces, int seed)
    {
        using var scene = new KitScene();
        PrefsUtils.Medal = 5;
        var (_, wheel) = OpenSkillWheel(scene, pieces);
        WheelPiece? won = null;
        wheel.onComplete = p => won = p;
        // Seeded after the wheel is open and just before the spin, so random draws made during
        // setup cannot change which piece a seed gives.
        Rng.InitState(seed);

        scene.Tap(wheel.spinWithMedal!);
        Assert.True(scene.Run.StepUntil(() => won != null, 400));

        var index = wheel.wheelPieces.IndexOf(won!);
        var label = wheel.pieceHolder!.Find("Piece" + index)!.Find("Label")!;
        var centre = KitScene.Centre(wheel.wheelCircle!);
        var offset = KitScene.Centre(label) - centre;
        // With x passed before y, the angle is measured from straight up and grows clockwise: an
        // offset of (0, 1) gives 0 degrees and (1, 0) gives 90. The label's angle must stay within
        // half a slice of the pointer at the top.
        var fromTop = MathF.Atan2(offset.X, offset.Y) * Mathf.Rad2Deg;
        Assert.True(MathF.Abs(fromTop) <= wheel.halfPieceAngle, $"piece {index} stopped {fromTop:0.0} degrees from the pointer");
        Assert.True(offset.Y > 0f);
    }

    [Theory]
    [InlineData(4, false, 4)]
    [InlineData(5, true, 0)]
    [InlineData(7, true, 2)]
    public void The_medal_button_spins_only_for_five_medals_and_takes_them(int medals, bool spins, int left)
    {
        using var scene = new KitScene();
        PrefsUtils.Medal = medals;
        var (_, wheel) = OpenSkillWheel(scene);

        scene.Tap(wheel.spinWithMedal!);

        Assert.Equal(spins, wheel.isSpinning);
        Assert.Equal(left, PrefsUtils.Medal);
    }

    [Fact]
    public void While_the_wheel_turns_every_other_spin_request_and_the_close_button_are_ignored()
    {
        using var scene = new KitScene();
        PrefsUtils.Medal = 10;
        var (panel, wheel) = OpenSkillWheel(scene);
        var results = new List<WheelPiece>();
        wheel.onComplete = results.Add;

        scene.Tap(wheel.spinWithMedal!);
        scene.Run.Run(1);
        // These calls bypass the buttons, so the wheel itself has to refuse them. The medals prove
        // it: 10 less one payment of 5 leaves 5.
        wheel.Spin();
        wheel.SpinWithMedal();
        wheel.SpinWithAD();
        scene.Tap(panel.closeBooster!);

        Assert.Equal(5, PrefsUtils.Medal);
        Assert.True(Visible(wheel));
        // The earlier second and this wait add up to TurnSeconds less 0.3, plus the few frames of
        // two taps, so the wheel is still turning. The next 0.6 seconds carry it past the end.
        scene.Run.Run(LuckySpin.TurnSeconds - 1.3f);
        Assert.True(wheel.isSpinning);
        scene.Run.Run(0.6);
        Assert.False(wheel.isSpinning);
        Assert.Single(results);

        scene.Tap(panel.closeBooster!);
        Assert.False(Visible(wheel));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void An_odd_play_count_offers_only_the_free_button(int playCount)
    {
        using var scene = new KitScene();
        // The play count is stored under "booster_id" followed by the wheel's id, here "test", and
        // must be set before the wheel opens.
        PlayerPrefs.SetInt("booster_idtest", playCount);
        var (_, wheel) = OpenSkillWheel(scene);

        var odd = playCount % 2 == 1;
        Assert.Equal(odd, Visible(wheel.spinFree!));
        Assert.Equal(!odd, Visible(wheel.spinWithMedal!));
        Assert.Equal(!odd, Visible(wheel.spinWithAD!));
        Assert.Equal(playCount, wheel.PlayCount);
    }

    [Fact]
    public void The_free_button_of_an_odd_play_spins_without_paying()
    {
        using var scene = new KitScene();
        // With no medals a paid spin would be refused, so a turning wheel proves that the free
        // button took another path.
        PrefsUtils.Medal = 0;
        PlayerPrefs.SetInt("booster_idtest", 1);
        var (_, wheel) = OpenSkillWheel(scene);

        scene.Tap(wheel.spinFree!);

        Assert.True(wheel.isSpinning);
        Assert.False(Visible(wheel.spinFree!));
        Assert.Equal(0, PrefsUtils.Medal);
    }

    /// <summary>
    /// The time left is rounded down to whole seconds: 61 seconds after the spin 239 remain, shown
    /// as 03:59. At 299.5 half a second remains, so the text already reads 00:00 while the button
    /// stays locked.
    /// </summary>
    [Theory]
    // seconds after the spin, what the free button reads, whether it can be pressed
    [InlineData(0.5, "04:59", false)]
    [InlineData(61, "03:59", false)]
    [InlineData(299.5, "00:00", false)]
    [InlineData(300.5, "SPIN", true)]
    public void After_a_spin_the_main_wheel_counts_five_minutes_down_to_its_free_spin(double after, string shown, bool pressable)
    {
        using var scene = new KitScene();
        PrefsUtils.Medal = 5;
        var (_, wheel) = OpenMainWheel(scene);
        Assert.Equal("SPIN", wheel.timeText!.Value);

        scene.Tap(wheel.spinWithMedal!);
        // The 50 milliseconds taken off leave room for the frames run around the jump, which keeps
        // each case on its side of a second's boundary.
        scene.Run.Clock.WallMillis += (long)(after * 1000) - 50;
        scene.Run.Step();

        Assert.True(Visible(wheel.spinFree!));
        Assert.Equal(shown, wheel.timeText.Value);
        Assert.Equal(pressable, wheel.spinFree!.Interactable);
        Assert.True(Visible(wheel.spinWithAD!));
        Assert.False(Visible(wheel.spinWithMedal!));
    }

    [Fact]
    public void The_free_spin_comes_back_after_five_minutes_and_spins_again()
    {
        using var scene = new KitScene();
        PrefsUtils.Medal = 5;
        var (_, wheel) = OpenMainWheel(scene);
        var results = 0;
        wheel.onComplete = _ => results++;
        scene.Tap(wheel.spinWithMedal!);
        scene.Run.Run(LuckySpin.TurnSeconds + 0.2);

        // This tap falls inside the five minutes and must do nothing; the same tap works once the
        // clock has moved on.
        scene.Tap(wheel.spinFree!);
        Assert.False(wheel.isSpinning);

        scene.Run.Clock.WallMillis += 5 * 60 * 1000;
        scene.Run.Step();
        scene.Tap(wheel.spinFree!);

        Assert.True(wheel.isSpinning);
        scene.Run.Run(LuckySpin.TurnSeconds + 0.2);
        Assert.Equal(2, results);
        // The countdown restarts when the spin begins and the turn itself takes seconds, so any
        // reading from 04:50 to 04:59 is accepted.
        Assert.Equal("04:5", wheel.timeText!.Value[..4]);
    }

    /// <summary>
    /// The Thai and Saudi cultures count years in other calendars, and the American and French ones
    /// order day and month differently. A time written in the current culture's format would be
    /// misread or rejected after the switch.
    /// </summary>
    [Theory]
    [InlineData("th-TH", "en-US")]
    [InlineData("ar-SA", "de-DE")]
    [InlineData("en-US", "fr-FR")]
    public void The_free_spin_time_survives_a_restart_under_another_date_format(string spinCulture, string readCulture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(spinCulture);
            var scene = new KitScene();
            PrefsUtils.Medal = 5;
            var (_, wheel) = OpenMainWheel(scene);
            scene.Tap(wheel.spinWithMedal!);
            var stored = wheel.nextTimeFree;
            var spunAt = scene.Run.Clock.WallMillis;

            CultureInfo.CurrentCulture = new CultureInfo(readCulture);
            using var again = scene.Restart();
            // The clock is set two minutes past a reading taken just after the spin, so slightly
            // under three minutes remain and the text starts with 02:5.
            again.Run.Clock.WallMillis = spunAt + 2 * 60 * 1000;
            var (_, reopened) = OpenMainWheel(again);

            Assert.Equal(stored, reopened.nextTimeFree);
            Assert.StartsWith("02:5", reopened.timeText!.Value);
            Assert.False(reopened.spinFree!.Interactable);
        }
        finally
        {
            // Restored even when a check fails, so that the changed culture does not leak into
            // later tests.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The second text looks like a date but begins with 31, which cannot be a month; it must be
    /// rejected just like plain words.
    /// </summary>
    [Theory]
    [InlineData("not a time")]
    [InlineData("31/12/2026 23:59:59")]
    public void A_stored_free_spin_time_that_is_not_a_time_leaves_the_free_spin_ready(string stored)
    {
        using var scene = new KitScene();
        PlayerPrefs.SetString("next_time_" + LuckySpinTemplate.MainWheelId, stored);
        using var log = Debug.Capture();
        var (_, wheel) = OpenMainWheel(scene);
        scene.Run.Step(3);

        Assert.Equal("SPIN", wheel.timeText!.Value);
        Assert.True(wheel.spinFree!.Interactable);
        // Several frames have passed by now, so a single line shows that the bad value is reported
        // once and not on every frame.
        Assert.Single(log.Lines, l => l.Contains("free spin time"));
    }

    [Fact]
    public void A_device_clock_set_back_after_a_spin_holds_the_free_spin_back_at_most_five_minutes()
    {
        using var scene = new KitScene();
        PrefsUtils.Medal = 5;
        var (_, wheel) = OpenMainWheel(scene);
        scene.Tap(wheel.spinWithMedal!);

        scene.Run.Clock.WallMillis -= 24 * 60 * 60 * 1000L;
        scene.Run.Step();
        Assert.Equal("05:00", wheel.timeText!.Value);
        Assert.False(wheel.spinFree!.Interactable);

        // Five minutes on from the set-back clock must be enough. Merely capping the displayed
        // time at 05:00 would fail here, because the stored time would still lie a day ahead.
        scene.Run.Clock.WallMillis += 5 * 60 * 1000 + 100;
        scene.Run.Step();
        Assert.Equal("SPIN", wheel.timeText.Value);
        Assert.True(wheel.spinFree.Interactable);
    }

    [Fact]
    public void A_wheel_without_pieces_refuses_to_spin()
    {
        using var scene = new KitScene();
        var panel = LuckySpinTemplate.CreateSkillWheel(scene.Canvas.Transform, "empty", new List<WheelPiece>(), Vector2.Zero);
        scene.Run.Step(2);
        var wheel = panel.luckySpin!;
        PrefsUtils.Medal = 5;

        wheel.Spin();
        wheel.SpinWithMedal();

        Assert.False(wheel.isSpinning);
        Assert.Equal(5, PrefsUtils.Medal);
        // Dividing the circle by zero pieces would give infinity in floating point, so an empty
        // wheel must keep the angle at 0.
        Assert.Equal(0f, wheel.pieceAngle);
    }
}
