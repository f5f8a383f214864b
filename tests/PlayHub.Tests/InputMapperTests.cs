/*
 * Checks the path from window input to what the game reads, at two levels. PlayFrames feeds
 * ButtonTransitions by hand and steps a headless world, so click queues can be tested without a
 * window. WithWindow opens a real raylib window on a virtual X display and sends input through
 * InputMapper.Apply, to test where presses land. Both put input into the world before the step and
 * read the static Input after it. The remaining tests check the key table, the flip of the y axis
 * and keys known by press counts alone.
 */
using System.Runtime.InteropServices;
using Engine;
using Raylib_cs;

namespace PlayHub.Tests;

[Collection(DesktopProcess.Name)]
public class InputMapperTests
{
    [Fact]
    public void Every_engine_key_has_its_own_window_key()
    {
        var keys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();
        Assert.All(keys, k => Assert.True(InputMapper.Keys.ContainsKey(k), $"{k} is not mapped"));
        // Equal counts mean that no two engine keys share a window key.
        Assert.Equal(InputMapper.Keys.Count, InputMapper.Keys.Values.Distinct().Count());
        Assert.Equal(Raylib_cs.KeyboardKey.Enter, InputMapper.Keys[KeyCode.Return]);
        Assert.Equal(Raylib_cs.KeyboardKey.Seven, InputMapper.Keys[KeyCode.Alpha7]);
        Assert.Equal(Raylib_cs.KeyboardKey.F12, InputMapper.Keys[KeyCode.F12]);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 960f)]
    [InlineData(10f, 960f, 10f, 0f)]
    [InlineData(270f, 200f, 270f, 760f)]
    public void Window_points_count_from_the_lower_left_corner(float x, float y, float sx, float sy)
    {
        // The window counts y downwards and the game upwards, so at height 960 a y of 200 becomes
        // 960 - 200 = 760, while x stays.
        Assert.Equal(new Vector2(sx, sy), InputMapper.ToScreen(new Vector2(x, y), 960));
    }

    // What the window reports once a frame: the button's state, after the clicks between two frames.
    static List<(bool down, bool up)> PlayClicks(Action<ButtonTransitions> between, bool reportedDown, int frames) =>
        PlayFrames((frame, b) =>
        {
            // All clicks are queued before frame 0; the later frames just drain the queue.
            if (frame == 0) between(b);
        }, reportedDown, frames).Select(f => (f.down, f.up)).ToList();

    // Each frame: the clicks heard before it, then what the game sees (a press, a release, and where the pointer is).
    static List<(bool down, bool up, Vector2 at)> PlayFrames(Action<int, ButtonTransitions> beforeFrame, bool reportedDown, int frames)
    {
        using var run = new HeadlessRunner();
        var button = new ButtonTransitions();
        var seen = new List<(bool, bool, Vector2)>();
        var at = new Vector2(100, 100);
        for (var i = 0; i < frames; i++)
        {
            beforeFrame(i, button);
            // Next is called once a frame and gives the one state the game sees in it, so a click
            // that began and ended between two frames is spread over two.
            var down = button.Next(reportedDown);
            // When no place comes with the state handed over, the pointer stays where it last was.
            at = button.HandedAt ?? at;
            run.World.Input.SetPointer(0, down, at);
            run.World.Input.SetMouse(at, down, false, false);
            run.Step();
            seen.Add((Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0), Input.MousePosition));
        }
        return seen;
    }

    [Fact]
    public void A_tap_after_300_quick_clicks_reaches_the_game_within_a_few_frames_and_the_backlog_is_not_played_after_it()
    {
        Vector2 spam = new(50, 50), play = new(270, 200);
        var seen = PlayFrames((frame, b) =>
        {
            if (frame != 0) return;
            for (var i = 0; i < 300; i++)
            {
                b.Add(true, spam);
                b.Add(false);
            }
            b.Add(true, play);
            b.Add(false);
        }, reportedDown: false, frames: 40);

        var tap = seen.FindIndex(f => f.down && f.at == play);
        // The two points differ so that the tap can be told from the spam. FindIndex gives -1 when
        // the tap was dropped, which fails the lower bound.
        Assert.InRange(tap, 0, ButtonTransitions.MaxWaiting);
        Assert.DoesNotContain(seen.Skip(tap + 1), f => f.down);
        Assert.True(seen[tap + 1].up, "the tap's release did not follow its press");
    }

    [Theory]
    // clicks heard at once before the first frame, or clicks a second, at frames a second
    [InlineData(2, 0, 60)]
    [InlineData(5, 0, 60)]
    [InlineData(0, 20, 30)]
    [InlineData(0, 20, 60)]
    [InlineData(0, 10, 15)]
    public void Every_click_a_player_could_mean_reaches_the_game_as_its_own_press_and_release(int atOnce, int perSecond, int frameRate)
    {
        var clicks = Math.Max(atOnce, perSecond);
        var seen = PlayFrames((frame, b) =>
        {
            // Clicks due by the end of this frame less those due before it. At 20 a second and 30
            // frames a second the totals run 0, 1, 2, so the frames add 0, 1, 1. The cap at clicks
            // stops new ones after the first second. Playing 20 clicks takes 40 frames, a press
            // and a release each, hence the run of two seconds.
            var due = atOnce > 0 ? (frame == 0 ? atOnce : 0)
                : Math.Min(clicks, (int)((frame + 1) * perSecond / (double)frameRate)) - Math.Min(clicks, (int)(frame * perSecond / (double)frameRate));
            for (var i = 0; i < due; i++)
            {
                b.Add(true);
                b.Add(false);
            }
        }, reportedDown: false, frames: frameRate * 2);

        Assert.Equal(clicks, seen.Count(f => f.down));
        Assert.Equal(clicks, seen.Count(f => f.up));
    }

    [Fact]
    public void Clicks_made_between_two_frames_reach_the_game_one_press_and_release_a_frame_in_order()
    {
        var seen = PlayClicks(b =>
        {
            for (var i = 0; i < 3; i++)
            {
                b.Add(true);
                b.Add(false);
            }
        }, reportedDown: false, frames: 8);

        Assert.Equal([(true, false), (false, true), (true, false), (false, true), (true, false), (false, true), (false, false), (false, false)], seen);
    }

    [Fact]
    public void A_press_heard_between_frames_and_still_held_stays_down_as_the_window_reports()
    {
        var seen = PlayClicks(b => b.Add(true), reportedDown: true, frames: 3);
        // The press shows once, in the first frame; no release may follow while the window still
        // reports the button down.
        Assert.Equal([(true, false), (false, false), (false, false)], seen);
    }

    [Theory]
    [InlineData(false, 1, false, new[] { true, false, false })]
    [InlineData(false, 2, false, new[] { true, false, true, false, false })]
    [InlineData(false, 1, true, new[] { true, true })]
    [InlineData(true, 1, true, new[] { false, true, true })]
    [InlineData(true, 0, false, new[] { false })]
    public void A_key_counted_only_by_its_presses_is_handed_over_as_each_press_and_release(bool heldBefore, int presses, bool downNow, bool[] frames)
    {
        var key = new ButtonTransitions();
        // Sets the state of the frame before. A key that was held, and is down again after one new
        // press, must have been let go in between, so the expected frames are up, down, down.
        key.Next(heldBefore);
        key.AddPresses(presses, downNow);
        Assert.Equal(frames, frames.Select(_ => key.Next(downNow)).ToArray());
    }

    [XvfbFact]
    public void A_press_heard_before_the_window_hears_the_move_that_led_to_it_lands_where_the_pointer_went()
    {
        using var server = new VirtualDisplay(640, 480);
        WithWindow(server, (at, frame) =>
        {
            // Between two of the window library's looks at its events, as while the game waits for its next frame.
            server.Click((int)at.X + 250, (int)at.Y + 200);
            // The window is 240 high, so the click at y 200 from the top is read at 240 - 200 =
            // 40. The place must be the new one even though the pointer rested at (40, 40) when
            // the window library last looked.
            Assert.Equal((TouchPhase.Began, new Vector2(250, 40)), frame());
            Assert.Equal((TouchPhase.Ended, new Vector2(250, 40)), frame());
        });
    }

    [XvfbFact]
    public void A_drag_let_go_and_a_press_elsewhere_heard_together_end_where_the_drag_ended_and_begin_at_the_new_point()
    {
        using var server = new VirtualDisplay(640, 480);
        WithWindow(server, (at, frame) =>
        {
            server.Press((int)at.X + 40, (int)at.Y + 40);
            Assert.Equal((TouchPhase.Began, new Vector2(40, 200)), frame());
            server.PressAgain((int)at.X + 250, (int)at.Y + 200);
            // The release keeps the drag's own place, and the new press waits for the next frame,
            // so the game never sees the old touch jump to the new point.
            Assert.Equal((TouchPhase.Ended, new Vector2(40, 200)), frame());
            Assert.Equal((TouchPhase.Began, new Vector2(250, 40)), frame());
        });
    }

    /// <summary>
    /// Opens a 320 x 240 window on the display with the pointer resting at (40, 40) in it, and plays <paramref name="play"/>
    /// with the window's place on the screen and a frame: the game reads the input (finger 0's phase and place), then the
    /// window library looks at its events, as the program's loop does.
    /// </summary>
    static void WithWindow(VirtualDisplay server, Action<Vector2, Func<(TouchPhase, Vector2)>> play)
    {
        var before = Environment.GetEnvironmentVariable("DISPLAY");
        // The X library and the window library read the process's own environment, which .NET's copy does not reach.
        setenv("DISPLAY", server.Name, 1);
        // Opened after DISPLAY is set, and disposed when the method ends, so after the window has
        // been closed in the finally block.
        using var display = X11Display.Open(out var problem) ?? throw new InvalidOperationException(problem);
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitWindow(320, 240, "input");
            display.HearButtons();
            var at = Raylib.GetWindowPosition();
            var rest = new Vector2(40, 40);
            server.MovePointer((int)(at.X + rest.X), (int)(at.Y + rest.Y));
            // The move arrives some time after it is sent, so the events are polled for up to 50 x
            // 20 ms, about a second. If it never arrives, the assertion below fails instead of the
            // loop hanging.
            for (var i = 0; i < 50 && Raylib.GetMousePosition() != rest; i++)
            {
                Thread.Sleep(20);
                Raylib.PollInputEvents();
            }
            Assert.Equal(rest, Raylib.GetMousePosition());
            using var run = new HeadlessRunner();
            play(at, () =>
            {
                // Gives the server's events time to arrive. Apply then runs before
                // PollInputEvents, so raylib's own pointer place is still that of the last poll;
                // polling first would hide the very case these tests are about.
                Thread.Sleep(100);
                InputMapper.Apply(run.World.Input, display);
                run.Step();
                Raylib.PollInputEvents();
                var touch = Input.GetTouch(0);
                return (touch.Phase, touch.Position);
            });
        }
        finally
        {
            Raylib.CloseWindow();
            // Puts the process's environment back for the tests that run after this one; a
            // variable that was not set is removed again.
            if (before == null) unsetenv("DISPLAY");
            else setenv("DISPLAY", before, 1);
        }
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    static extern int unsetenv(string name);
}
