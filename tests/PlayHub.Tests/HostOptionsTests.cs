/*
 * Pins down how HostOptions.Parse turns command line arguments into options. A good line gives an
 * object and an empty error; a bad one gives null and a message through the out parameter. The
 * tests cover a line with many options, the defaults for an empty line, and the wording of the
 * refusals.
 */
namespace PlayHub.Tests;

public class HostOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = HostOptions.Parse(["--data-dir", "/tmp/d", "--frames", "30", "--screenshot", "s.png", "--size", "720x1280", "--scene", "1", "--stage", "4", "--msaa", "off", "--debug"], out var error)!;
        Assert.Equal("", error);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal(30, o.Frames);
        Assert.Equal("s.png", o.Screenshot);
        Assert.Equal((720, 1280), (o.Width, o.Height));
        Assert.Equal(1, o.Scene);
        Assert.Equal(4, o.Stage);
        Assert.False(o.Msaa);
        Assert.True(o.Debug);
    }

    [Fact]
    public void Defaults_open_a_portrait_window_at_the_first_scene()
    {
        var o = HostOptions.Parse([], out _)!;
        Assert.Equal((540, 960), (o.Width, o.Height));
        Assert.Null(o.Scene);
        Assert.Null(o.Frames);
        // Null means that neither on nor off was given, which differs from the false that "--msaa
        // off" yields.
        Assert.Null(o.Msaa);
        Assert.False(o.Debug);
    }

    [Fact]
    public void An_unknown_game_is_refused_with_the_names_that_can_start()
    {
        Assert.Null(HostOptions.Parse(["--game", "no-such-game"], out var error));
        Assert.StartsWith("--game needs one of:", error);
        // A missing name is refused with the same opening words as an unknown one.
        Assert.Null(HostOptions.Parse(["--game"], out error));
        Assert.StartsWith("--game needs one of:", error);
    }

    [Theory]
    [InlineData("--frames", "0", "--frames needs a positive number")]
    [InlineData("--frames", "x", "--frames needs a positive number")]
    [InlineData("--size", "99x500", "--size needs WxH, at least 100x100")]
    [InlineData("--size", "640", "--size needs WxH, at least 100x100")]
    [InlineData("--scene", "-1", "--scene needs a scene index")]
    [InlineData("--stage", "two", "--stage needs a stage id")]
    [InlineData("--msaa", "4", "--msaa needs on or off")]
    [InlineData("--msaa", null, "--msaa needs on or off")]
    [InlineData("--loud", null, "unknown option '--loud'")]
    public void Bad_arguments_are_named(string option, string? value, string message)
    {
        // A null value puts the option last on the line with nothing after it, so "--msaa" alone
        // must read like "--msaa 4": both lack on or off.
        string[] args = value == null ? [option] : [option, value];
        Assert.Null(HostOptions.Parse(args, out var error));
        Assert.Equal(message, error);
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--screenshot")]
    [InlineData("--frames")]
    public void An_option_missing_its_value_is_refused(string option)
    {
        Assert.Null(HostOptions.Parse([option], out var error));
        // Only the start of the message is checked: it must name the option at fault, whatever the
        // words after it.
        Assert.StartsWith(option, error);
    }
}
