namespace PlayHub.Bench;

/// <summary>
/// Milliseconds of a frame's parts: the world's step, the scene's draw, the UI's and overlays' draw, and the swap
/// (where a software renderer rasterises); and, across those parts, the main thread's time in the JIT (with the
/// methods it compiled), the process's garbage-collection pauses, and the drawing states drawn with for the first time
/// this run (their profile codes).
/// </summary>
public readonly record struct FrameParts(double Step, double Scene, double Ui, double Swap, double Jit = 0, int Compiled = 0, double Gc = 0, string Programs = "")
{
    public double Total => Step + Scene + Ui + Swap;

    /// <summary>The parts as a long frame's line shows them.</summary>
    public string Described =>
        $"step {Step:F0}, scene {Scene:F0}, UI {Ui:F0}, swap {Swap:F0}; JIT {Jit:F0} ms ({Compiled} methods), GC {Gc:F0} ms{(Programs.Length > 0 ? $"; first drawn with {Programs}" : "")}";
}
