/*
 * Drives the world's input state frame by frame, without stepping the world, to check key edges
 * and allocation. A SetKey shows after the next BeginFrame, which is given a rising frame number.
 */
using Engine;

namespace Engine.Tests.Inputs;

public class KeyInputTests
{
    // The frame's input is read every frame, with or without a key held; reading it must not allocate.
    [Theory]
    [InlineData(new KeyCode[0])]
    [InlineData(new[] { KeyCode.Space })]
    [InlineData(new[] { KeyCode.W, KeyCode.A })]
    public void A_frame_of_held_keys_reports_them_and_allocates_nothing(KeyCode[] held)
    {
        using var run = new HeadlessRunner();
        var input = run.World.Input;
        foreach (var k in held) input.SetKey(k, true);
        var frame = 0;
        input.BeginFrame(++frame);
        foreach (var k in held) Assert.True(input.GetKeyDown(k) && input.GetKey(k));
        // This second frame turns the press into a plain hold, so the measured frames are steady
        // ones with no edge.
        input.BeginFrame(++frame);
        var allocated = SteadyAllocation.Least(() =>
        {
            for (var i = 0; i < 100; i++) input.BeginFrame(++frame);
        });
        Assert.Equal(0, allocated);
        foreach (var k in held) Assert.True(input.GetKey(k) && !input.GetKeyDown(k));
        foreach (var k in held) input.SetKey(k, false);
        input.BeginFrame(++frame);
        foreach (var k in held) Assert.True(input.GetKeyUp(k) && !input.GetKey(k));
    }
}
