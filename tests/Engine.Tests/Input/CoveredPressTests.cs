/*
 * Checks what the game sees of a press that overlaps a pause. run.Input acts as the device and the
 * static Input is what the game reads; a step carries one to the other, so each check follows a
 * step.
 */
using Engine;

namespace Engine.Tests.Inputs;

public class CoveredPressTests
{
    /// <summary>
    /// Gives the touch phases and then the mouse button edges, so an empty string means no touch
    /// and no edge in this frame.
    /// </summary>
    static string Seen() =>
        string.Join(" ", Enumerable.Range(0, Input.TouchCount).Select(i => Input.GetTouch(i).Phase.ToString()))
        + (Input.GetMouseButtonDown(0) ? " mouse down" : "") + (Input.GetMouseButtonUp(0) ? " mouse up" : "");

    [Fact]
    public void A_press_made_while_the_world_was_paused_and_held_past_the_resume_never_reaches_the_game()
    {
        using var run = new HeadlessRunner();
        var at = new Vector2(200f, 300f);
        run.World.Pause();
        run.Input.Press(at);
        run.Step(3);
        run.World.Resume();
        run.Step();
        Assert.Equal("", Seen());
        run.Step(3);
        run.Input.Release();
        run.Step();
        Assert.Equal("", Seen());

        // The next press is the game's.
        run.Input.Tap(at);
        run.Step();
        Assert.Equal("Began mouse down", Seen());
        run.Step();
        Assert.Equal("Ended mouse up", Seen());
    }

    [Fact]
    public void A_finger_held_from_before_a_pause_ends_at_the_resume_and_does_not_come_back_until_it_lifts()
    {
        using var run = new HeadlessRunner();
        var at = new Vector2(200f, 300f);
        run.Input.Press(at);
        run.Step(2);
        run.World.Pause();
        run.Step(2);
        run.World.Resume();
        run.Step();
        Assert.Equal("Ended mouse up", Seen());
        // The finger is still down here, as nothing released it, yet it is not reported.
        run.Step();
        Assert.Equal("", Seen());
    }
}
