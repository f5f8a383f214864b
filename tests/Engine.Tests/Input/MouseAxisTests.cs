/*
 * Checks that the "Mouse X" axis gives the pointer's motion within one frame, scaled by
 * InputState.MouseAxisPixels.
 */
using Engine;

namespace Engine.Tests.Inputs;

public class MouseAxisTests
{
    [Fact]
    public void Mouse_X_reads_the_pointer_motion_of_the_frame_and_not_the_jump_of_a_landing_finger()
    {
        using var run = new HeadlessRunner();
        run.Input.MoveTo(new Vector2(10f, 50f));
        run.Input.Release();
        run.Step(2);
        // The pointer was let go at x = 10 and lands at 500; that jump of 490 must read as 0.
        run.Input.Press(new Vector2(500f, 50f));
        run.Step();
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
        run.Input.MoveTo(new Vector2(530f, 50f));
        run.Step();
        Assert.Equal(30f / InputState.MouseAxisPixels, Input.GetAxis("Mouse X"), 3);
        run.Input.MoveTo(new Vector2(480f, 50f));
        run.Step();
        Assert.Equal(-50f / InputState.MouseAxisPixels, Input.GetAxis("Mouse X"), 3);
        // No move in this step, so the last motion must not linger.
        run.Step();
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
    }
}
