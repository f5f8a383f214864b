using Engine;

namespace PlayHub.Tests;

public class CoveredPressTests
{
    /// <summary>One frame of the window: the presses the display heard, the button as the window library reports it, and whether an ad covers the game.</summary>
    record struct WindowFrame(bool[] Heard, bool Reported, bool Covered);

    // The game's presses, frame by frame, for what the window went through (as the input mapper hands it over).
    static List<bool> GamePresses(bool hearsButtons, params WindowFrame[] frames)
    {
        using var run = new HeadlessRunner();
        var button = new ButtonTransitions();
        var cover = new CoveredPress();
        var presses = new List<bool>();
        foreach (var frame in frames)
        {
            foreach (var down in frame.Heard)
                if (cover.Pass(down, frame.Covered)) button.Add(down);
            var held = button.Next(cover.Reported(frame.Reported, frame.Covered, hearsButtons));
            run.World.Input.SetPointer(0, held, new Vector2(100, 100));
            run.World.Input.SetMouse(new Vector2(100, 100), held, false, false);
            run.Step();
            presses.Add(Input.GetMouseButtonDown(0) || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began));
        }
        return presses;
    }

    static readonly bool[] none = [];

    [Fact]
    public void The_click_that_closes_an_ad_heard_by_the_display_after_the_ad_went_reaches_the_game_as_nothing()
    {
        var presses = GamePresses(true,
            new WindowFrame(none, true, true),
            // The window library sees the release, the ad closes; the world is still paused in the next frame.
            new WindowFrame(none, false, true),
            new WindowFrame([true, false], false, true),
            new WindowFrame(none, false, false),
            new WindowFrame(none, false, false),
            // The next click is the game's.
            new WindowFrame([true], true, false),
            new WindowFrame([false], false, false));
        Assert.Equal([false, false, false, false, false, true, false], presses);
    }

    [Fact]
    public void A_press_begun_under_the_ad_and_held_after_it_closed_stays_the_ads_until_let_go()
    {
        var presses = GamePresses(false,
            new WindowFrame(none, true, true),
            new WindowFrame(none, true, false),
            new WindowFrame(none, true, false),
            new WindowFrame(none, false, false),
            new WindowFrame(none, true, false));
        Assert.Equal([false, false, false, false, true], presses);
    }

    [Fact]
    public void A_release_heard_before_the_window_library_lets_go_keeps_the_press_from_the_game_until_it_does()
    {
        var presses = GamePresses(true,
            new WindowFrame([true], true, true),
            new WindowFrame([false], true, false),
            new WindowFrame(none, true, false),
            new WindowFrame(none, false, false),
            new WindowFrame([true], true, false));
        Assert.Equal([false, false, false, false, true], presses);
    }
}
