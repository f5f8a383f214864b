using Engine;

namespace mygame.sdk;

/// <summary>
/// The look of the ad cover: a dark veil over the whole screen that catches every touch (first child), and the wait
/// indicator (second child), a rounded card with a turning ring and "Please wait".
/// </summary>
public static class AdCoverLook
{
    static readonly Color veil = new(0.05f, 0.03f, 0.12f, 0.72f);
    static readonly Color card = new(0.16f, 0.12f, 0.3f, 0.96f);
    static readonly Color ringTrack = new(1f, 1f, 1f, 0.15f);
    static readonly Color ringArc = new(1f, 0.7f, 0.22f);
    static readonly Vector2 cardSize = new(460f, 420f);
    static readonly Vector2 ringSize = new(170f, 170f);
    const float turnSeconds = 1.1f;

    /// <summary>Builds the veil and the wait indicator under <paramref name="cover"/>, in that order.</summary>
    public static void Build(Transform cover)
    {
        UiBuilder.Image(UiBuilder.Stretched("Veil", cover), null, veil, true);

        var wait = UiBuilder.Rect("Wait", cover, Vector2.Zero, cardSize);
        UiBuilder.Image(wait, SpriteLibrary.RoundedRect(48), card);

        var track = UiBuilder.Rect("Track", wait.Transform, new Vector2(0f, 50f), ringSize);
        UiBuilder.Image(track, SpriteLibrary.Ring(14), ringTrack);

        var arc = UiBuilder.Rect("Arc", wait.Transform, new Vector2(0f, 50f), ringSize);
        var arcImage = UiBuilder.Image(arc, SpriteLibrary.Ring(14), ringArc);
        arcImage.Type = ImageType.Filled;
        arcImage.FillMethod = FillMethod.Radial360;
        arcImage.FillAmount = 0.3f;
        // The cover is up while game time is stopped, so the ring turns on real time.
        arc.Transform.RotateLocalBy(new Vector3(0f, 0f, -360f), turnSeconds).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();

        UiBuilder.Text(UiBuilder.Rect("Text", wait.Transform, new Vector2(0f, -115f), new Vector2(420f, 80f)), "Please wait", 52, Color.White);
    }
}
