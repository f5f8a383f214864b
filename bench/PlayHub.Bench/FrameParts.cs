namespace PlayHub.Bench;

/// <summary>Milliseconds of a frame's parts: the world's step, the scene's draw, the UI's and overlays' draw, and the swap (where a software renderer rasterises).</summary>
public readonly record struct FrameParts(double Step, double Scene, double Ui, double Swap)
{
    public double Total => Step + Scene + Ui + Swap;
}
