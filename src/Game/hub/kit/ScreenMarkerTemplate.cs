using Engine;
using Hub;

/// <summary>The look of a <see cref="ScreenMarker"/>: a ring on a dark band with a faint dot and a sign inside, and a caption beside it.</summary>
public static class ScreenMarkerTemplate
{
    static readonly Vector2 centre = new(0.5f, 0.5f);
    static readonly Vector2 captionSize = new(360f, 60f);
    const int captionFont = 40;
    /// <summary>The sign's letters and the dot, as shares of the ring's size.</summary>
    const float signShare = 0.66f, dotShare = 0.6f, dotAlpha = 0.35f;
    /// <summary>
    /// The dark band under the ring, a share larger than it and that thick (of its 64): it keeps a ring seen on a backdrop of
    /// its own colour (a red ring on a reddened view) and leaves the middle clear, so what the marker stands on still shows.
    /// </summary>
    const float backShare = 1.16f;
    const int backThickness = 22;
    static readonly Color back = new(0f, 0f, 0f, 0.6f);

    /// <summary>A marker of <paramref name="size"/> reference pixels under <paramref name="parent"/>, its caption <paramref name="captionAt"/> ring sizes from its middle.</summary>
    public static ScreenMarker Build(Transform parent, string name, Color colour, float size, string sign, float captionAt, out Text caption)
    {
        var go = UiBuilder.Rect(name, parent, centre, centre, centre, Vector2.Zero, Vector2.Zero);
        var marker = go.AddComponent<ScreenMarker>();
        var body = UiBuilder.Rect("Body", go.Transform, centre, centre, centre, Vector2.Zero, Vector2.Zero);
        HubWidgets.Shape("Back", body.Transform, SpriteLibrary.Ring(backThickness), back, Vector2.Zero, new Vector2(size * backShare, size * backShare));
        HubWidgets.Shape("Ring", body.Transform, SpriteLibrary.Ring(10), colour, Vector2.Zero, new Vector2(size, size));
        HubWidgets.Shape("Dot", body.Transform, SpriteLibrary.Circle(), new Color(colour.R, colour.G, colour.B, dotAlpha), Vector2.Zero, new Vector2(size * dotShare, size * dotShare));
        HubWidgets.Label(UiBuilder.Rect("Sign", body.Transform, centre, centre, centre, Vector2.Zero, new Vector2(size, size)), sign, (int)(size * signShare), Color.White, true, Color.Black);
        caption = HubWidgets.Label(UiBuilder.Rect("Caption", body.Transform, centre, centre, centre, new Vector2(0f, size * captionAt), captionSize), "", captionFont, colour, true, Color.Black);
        marker.body = body;
        return marker;
    }
}
