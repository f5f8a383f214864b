/*
 * Checks that ScreenInfo fits its width and height to the orientation asked for, from either
 * starting shape, and reports each request through OrientationChanged.
 */
using Engine;

namespace Engine.Tests.Core;

public class ScreenInfoTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    public void Landscape_is_wide_and_portrait_is_tall_whichever_shape_the_window_started_in(int width, int height)
    {
        var screen = new ScreenInfo();
        screen.SetSize(width, height);
        var asked = new List<ScreenOrientation>();
        screen.OrientationChanged += asked.Add;

        screen.Orientation = ScreenOrientation.LandscapeLeft;
        Assert.Equal((960, 540), (screen.Width, screen.Height));
        // Going from one landscape to the other must not swap the sides again, but it still raises
        // the event.
        screen.Orientation = ScreenOrientation.LandscapeRight;
        Assert.Equal((960, 540), (screen.Width, screen.Height));
        screen.Orientation = ScreenOrientation.Portrait;
        Assert.Equal((540, 960), (screen.Width, screen.Height));
        Assert.Equal(new[] { ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeRight, ScreenOrientation.Portrait }, asked);
    }
}
