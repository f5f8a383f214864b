namespace Engine;

/// <summary>
/// Sets its canvas's scale factor from the screen: by default the screen is fitted to a 1080 x 1920 portrait
/// reference, matching its width, its height or a blend of both (in log space, so halves and doubles weigh alike).
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    float matchWidthOrHeight;
    float scaleFactor = 1f;

    public UiScaleMode UiScaleMode { get; set; } = UiScaleMode.ScaleWithScreenSize;

    /// <summary>The screen size the layout was designed for, in canvas units.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 fits the reference width, 1 the reference height; values between blend the two.</summary>
    public float MatchWidthOrHeight { get => matchWidthOrHeight; set => matchWidthOrHeight = Mathf.Clamp01(value); }

    /// <summary>The fixed factor of <see cref="UiScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get => scaleFactor; set => scaleFactor = MathF.Max(0.0001f, value); }

    /// <summary>When set, a landscape screen is fitted to the reference turned sideways (1920 x 1080 for the default).</summary>
    public bool SwapReferenceInLandscape { get; set; }

    /// <summary>The factor that turns canvas units into pixels on a screen of that size; always positive.</summary>
    public float ComputeScaleFactor(int screenWidth, int screenHeight)
    {
        if (UiScaleMode == UiScaleMode.ConstantPixelSize) return scaleFactor;
        var reference = ReferenceResolution;
        if (SwapReferenceInLandscape && screenWidth > screenHeight && reference.X < reference.Y)
            reference = new Vector2(reference.Y, reference.X);
        if (reference.X <= 0f || reference.Y <= 0f) return 1f;
        var logWidth = MathF.Log2(Math.Max(1, screenWidth) / reference.X);
        var logHeight = MathF.Log2(Math.Max(1, screenHeight) / reference.Y);
        return MathF.Pow(2f, Mathf.LerpUnclamped(logWidth, logHeight, matchWidthOrHeight));
    }

    /// <summary>The factor for the current screen.</summary>
    public float CurrentScaleFactor => ComputeScaleFactor(GameObject.World.Screen.Width, GameObject.World.Screen.Height);
}
