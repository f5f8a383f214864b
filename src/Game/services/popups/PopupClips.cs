using Engine;

namespace GamePlugins;

/// <summary>
/// The default opening and closing clips of a popup, played on its root: the opening pops the popup up from a
/// smaller size with a slight overshoot while it fades in, the closing shrinks it a little while it fades out.
/// The fade drives the root's canvas group (else its graphic).
/// </summary>
public static class PopupClips
{
    /// <summary>Name of the default opening clip.</summary>
    public const string ShowName = "show";

    /// <summary>Name of the default closing clip.</summary>
    public const string CloseName = "close";

    public const float ShowSeconds = 0.3f;
    public const float CloseSeconds = 0.2f;

    const float startScale = 0.7f;
    const float overshootScale = 1.05f;
    const float overshootAt = 0.6f;
    const float fadeInShare = 0.5f;
    const float endScale = 0.85f;

    /// <summary>A new opening clip: scale 0.7 to 1.05 to 1 and alpha 0 to 1 over <see cref="ShowSeconds"/>.</summary>
    public static AnimationClip Show()
    {
        var clip = new AnimationClip(ShowName);
        var scale = new AnimationCurve(
            new Keyframe(0f, startScale),
            new Keyframe(ShowSeconds * overshootAt, overshootScale),
            new Keyframe(ShowSeconds, 1f));
        clip.SetCurve("", AnimatedProperty.LocalScaleX, scale);
        clip.SetCurve("", AnimatedProperty.LocalScaleY, scale);
        clip.SetCurve("", AnimatedProperty.Alpha, new AnimationCurve(
            new Keyframe(0f, 0f, KeyInterpolation.Linear),
            new Keyframe(ShowSeconds * fadeInShare, 1f, KeyInterpolation.Linear),
            new Keyframe(ShowSeconds, 1f, KeyInterpolation.Linear)));
        return clip;
    }

    /// <summary>A new closing clip: scale 1 to 0.85 and alpha 1 to 0 over <see cref="CloseSeconds"/>.</summary>
    public static AnimationClip Close()
    {
        var clip = new AnimationClip(CloseName);
        var scale = AnimationCurve.EaseInOut(0f, 1f, CloseSeconds, endScale);
        clip.SetCurve("", AnimatedProperty.LocalScaleX, scale);
        clip.SetCurve("", AnimatedProperty.LocalScaleY, scale);
        clip.SetCurve("", AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 1f, CloseSeconds, 0f));
        return clip;
    }
}
