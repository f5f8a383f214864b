using Engine;

namespace Engine.Tests.Inputs;

public class MultiTouchTests
{
    static string Fingers()
    {
        var parts = new List<string>();
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            parts.Add($"{t.FingerId}:{t.Phase}");
        }
        return string.Join(" ", parts);
    }

    [Fact]
    public void With_multi_touch_off_only_the_first_finger_down_is_reported_until_the_others_lift()
    {
        using var run = new HeadlessRunner();
        Input.MultiTouchEnabled = false;
        var a = new Vector2(100f, 100f);
        var b = new Vector2(300f, 300f);
        run.Input.Press(b, finger: 1);
        run.Step();
        run.Input.Press(a, finger: 0);
        run.Step();
        Assert.Equal("1:Stationary", Fingers());

        // The second finger stays unreported after the first lifts, until it lifts itself and presses again.
        run.Input.Release(1);
        run.Step();
        Assert.Equal("1:Ended", Fingers());
        run.Step();
        Assert.Equal("", Fingers());
        run.Input.Release(0);
        run.Step();
        run.Input.Press(a, finger: 0);
        run.Step();
        Assert.Equal("0:Began", Fingers());

        // Switched off while two fingers hold: the later one is cancelled once, the first goes on.
        Input.MultiTouchEnabled = true;
        run.Input.Press(b, finger: 1);
        run.Step();
        Assert.Equal("0:Stationary 1:Began", Fingers());
        Input.MultiTouchEnabled = false;
        run.Step();
        Assert.Equal("0:Stationary 1:Canceled", Fingers());
        run.Step();
        Assert.Equal("0:Stationary", Fingers());
    }
}
