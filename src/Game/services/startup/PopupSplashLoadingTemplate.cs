/*
 * Builds the splash's object tree in code. Register ties Build to the resource path, so the tree
 * is made through the template loaded from there. PaintInBackground may run earlier to prepare the
 * pictures Build asks for; the sprites painted here sit in Lazy fields, so worker and builder
 * share one result whichever comes first. Build ends by giving the fill image and percentage text
 * to SplashLoadingCtr.
 */
using Engine;

namespace mygame.sdk;

/// <summary>
/// The object template of the splash: a bright gradient with soft bubbles, the game's logo (a white tile with a play
/// mark and four game dots circling it), the name "PlayHub", the splash's native ad slot under them, and at the
/// bottom a rounded progress bar with its percentage above it.
/// </summary>
public static class PopupSplashLoadingTemplate
{
    /// <summary>Resource path of the template.</summary>
    public const string Path = "Popup/PopupSplashLoading";

    const string title = "PlayHub";
    const string tagline = "Mini-games for everyone";

    static readonly Color skyTop = new(0.40f, 0.24f, 0.95f);
    static readonly Color skyBottom = new(1f, 0.45f, 0.47f);
    static readonly Color bubble = new(1f, 1f, 1f, 0.09f);
    static readonly Color shade = new(0.16f, 0.05f, 0.35f, 0.22f);
    static readonly Color disc = new(1f, 0.58f, 0.16f);
    static readonly Color track = new(1f, 1f, 1f, 0.3f);
    static readonly Color barStart = new(1f, 0.95f, 0.42f);
    static readonly Color barEnd = new(1f, 0.63f, 0.18f);
    static readonly Color[] gameDots = [new(0.25f, 0.9f, 0.95f), new(0.55f, 0.95f, 0.35f), new(1f, 0.85f, 0.2f), new(1f, 0.4f, 0.7f)];

    static readonly Vector2 tileSize = new(400f, 400f);
    static readonly Vector2 barSize = new(780f, 60f);
    static readonly Vector2 logoPlace = new(0f, 460f);
    static readonly Vector2 titlePlace = new(0f, -50f);
    static readonly Vector2 taglinePlace = new(0f, -170f);
    static readonly Vector2 nativePlace = new(0f, -375f);
    /// <summary>
    /// Dots at 45 degrees on this radius lie about 212 from the centre on both axes, just past the
    /// tile's half width of 200.
    /// </summary>
    const float orbitRadius = 300f;
    const float dotSize = 78f;
    const float orbitSeconds = 9f;
    const float pulseSeconds = 0.9f;
    const float pulseScale = 1.05f;

    /// <summary>
    /// Lazy's default mode runs the painter once even when two threads ask together; the later one
    /// waits for the finished sprite.
    /// </summary>
    static readonly Lazy<Sprite> barTrack = new(() => Capsule("splash-bar-track", Color.White, Color.White));
    static readonly Lazy<Sprite> barFill = new(() => Capsule("splash-bar-fill", barStart, barEnd));
    static readonly Lazy<Sprite> playMark = new(PlayTriangle);

    /// <summary>Paints the splash's pictures on a worker, so the first frame, which builds the splash, only places them.</summary>
    public static void PaintInBackground() => Task.Run(() =>
    {
        // The results are dropped because the call is made only to have them ready. The arguments
        // must match those used in Build and BuildLogo: another colour or corner radius there
        // would leave that picture to be painted on the first frame.
        SpriteLibrary.Gradient(skyTop, skyBottom, true);
        SpriteLibrary.Circle();
        SpriteLibrary.RoundedRect(96);
        NativeSlotTemplate.Paint();
        _ = barTrack.Value;
        _ = barFill.Value;
        _ = playMark.Value;
    });

    /// <summary>Makes the template loadable by its resource path.</summary>
    public static void Register() => Resources.RegisterTemplate(Path, new Template("PopupSplashLoading", Build));

    static GameObject Build()
    {
        var root = new GameObject("PopupSplashLoading");
        RectTransform.Of(root).Stretch();
        UiBuilder.Image(root, SpriteLibrary.Gradient(skyTop, skyBottom, true), Color.White, true);

        // Each bubble is anchored to a different corner of the screen, so the four keep to their
        // corners when the screen's proportions change.
        Bubble(root.Transform, new Vector2(0f, 1f), new Vector2(120f, -180f), 520f);
        Bubble(root.Transform, new Vector2(1f, 1f), new Vector2(-60f, -520f), 300f);
        Bubble(root.Transform, new Vector2(0f, 0f), new Vector2(40f, 620f), 360f);
        Bubble(root.Transform, new Vector2(1f, 0f), new Vector2(-140f, 180f), 560f);

        BuildLogo(root.Transform);

        var name = Label(UiBuilder.Rect("Title", root.Transform, titlePlace, new Vector2(1000f, 210f)), title, 160, true, Color.White);
        var nameShadow = name.GameObject.AddComponent<Shadow>();
        nameShadow.EffectColor = shade;
        nameShadow.EffectDistance = new Vector2(0f, -10f);
        Label(UiBuilder.Rect("Tagline", root.Transform, taglinePlace, new Vector2(1000f, 80f)), tagline, 54, false, Color.White.WithAlpha(0.88f));

        NativeSlotTemplate.Build(root.Transform, E_PlacementNative.nt_splash, nativePlace);

        // Bar and percentage share this bottom-edge anchor, so their gap of 100 units stays the
        // same on screens of different height.
        var bottom = new Vector2(0.5f, 0f);
        var bar = UiBuilder.Rect("Bar", root.Transform, bottom, new Vector2(0f, 320f), barSize);
        // The track sprite is plain white and gets its look from the translucent tint; the fill
        // sprite carries its own gradient, so its tint is white.
        UiBuilder.Image(bar, barTrack.Value, track);
        var fillImage = UiBuilder.Image(UiBuilder.Stretched("Fill", bar.Transform), barFill.Value, Color.White);
        // A filled image is cut off rather than squeezed, so the gradient and the rounded start
        // keep their shape as the amount grows from 0.
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillOrigin = 0;
        fillImage.FillAmount = 0f;

        var percent = Label(UiBuilder.Rect("Percent", root.Transform, bottom, new Vector2(0f, 420f), new Vector2(600f, 90f)), "0%", 60, true, Color.White);
        var percentShadow = percent.GameObject.AddComponent<Shadow>();
        percentShadow.EffectColor = shade;
        percentShadow.EffectDistance = new Vector2(0f, -4f);

        var splash = root.AddComponent<SplashLoadingCtr>();
        splash.imgFill = fillImage;
        splash.txtFill = percent;
        return root;
    }

    static void BuildLogo(Transform root)
    {
        var logo = UiBuilder.Rect("Logo", root, logoPlace, tileSize);

        // The pivot has no size and sits at the logo's centre. Turning it carries the dots round
        // while the tile, its sibling, stays upright.
        var orbit = UiBuilder.Rect("Orbit", logo.Transform, Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < gameDots.Length; i++)
        {
            // Quarter turns starting at 45 degrees: dot 0 lands at about (212, 212), dot 1 at
            // (-212, 212), and so on. The step fits exactly four colours; a fifth would cover the
            // first.
            var angle = MathF.PI / 4f + i * MathF.PI / 2f;
            var dot = UiBuilder.Rect("Dot" + i, orbit.Transform, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * orbitRadius, new Vector2(dotSize, dotSize));
            UiBuilder.Image(dot, SpriteLibrary.Circle(), gameDots[i]);
        }
        // Linear easing hides the seam between one turn and the next. Unscaled time keeps the logo
        // moving while a first-open ad attempt holds the time scale at 0.
        orbit.Transform.RotateLocalBy(new Vector3(0f, 0f, -360f), orbitSeconds).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();

        var tile = UiBuilder.Stretched("Tile", logo.Transform);
        // The shadow is added before the face so that it is drawn beneath it, with only its
        // lowered edge showing.
        var tileShadow = UiBuilder.Stretched("Shadow", tile.Transform);
        RectTransform.Of(tileShadow).AnchoredPosition = new Vector2(0f, -22f);
        UiBuilder.Image(tileShadow, SpriteLibrary.RoundedRect(96), shade);
        UiBuilder.Image(UiBuilder.Stretched("Face", tile.Transform), SpriteLibrary.RoundedRect(96), Color.White);
        UiBuilder.Image(UiBuilder.Rect("Disc", tile.Transform, Vector2.Zero, new Vector2(250f, 250f)), SpriteLibrary.Circle(), disc);
        // The triangle's centroid lies at x = 51.3 of 128, 12.7 left of the middle; drawn 120 wide
        // that is about 12 units, which this shift takes back so the mark looks centred on the
        // disc.
        UiBuilder.Image(UiBuilder.Rect("Play", tile.Transform, new Vector2(12f, 0f), new Vector2(120f, 130f)), playMark.Value, Color.White);
        // Yoyo plays the growth backwards on every second loop, so a full beat lasts 1.8 s.
        // Shadow, disc and play mark are children of the tile and swell with it.
        tile.Transform.ScaleTo(pulseScale, pulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
    }

    static void Bubble(Transform root, Vector2 anchor, Vector2 position, float size) =>
        UiBuilder.Image(UiBuilder.Rect("Bubble", root, anchor, position, new Vector2(size, size)), SpriteLibrary.Circle(), bubble);

    static Text Label(GameObject go, string value, int size, bool bold, Color color)
    {
        var text = UiBuilder.Text(go, value, size, color, bold);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return text;
    }

    // A capsule the shape of the bar, so that a horizontal fill keeps its rounded start; coloured from start to end.
    static Sprite Capsule(string name, Color from, Color to)
    {
        const int height = 30;
        // 30 * 780 / 60 gives 390 pixels, the bar's own proportions at half size, so stretching
        // the sprite over the bar keeps its ends round.
        var width = (int)(height * barSize.X / barSize.Y);
        const float radius = height / 2f;
        var texture = new Texture2D(width, height, name);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                // Nearest point on the capsule's middle line, which runs from x = 15 to 375.
                // Between those, cx equals px and only the height counts; beyond them the distance
                // is measured from the end's centre, which rounds it.
                var cx = Math.Clamp(px, radius, width - radius);
                var distance = MathF.Sqrt((px - cx) * (px - cx) + (py - radius) * (py - radius));
                var colour = Color.Lerp(from, to, px / width);
                // Opacity falls from 1 to 0 across one pixel at the rim: distance 14.5 gives 1, 15
                // gives 0.5, 15.5 gives 0. The corner pixel, at 20.5, is clear.
                texture.SetPixel(x, y, colour.WithAlpha(colour.A * Mathf.Clamp01(radius - distance + 0.5f)));
            }
        texture.Apply();
        return Sprite.FromTexture(texture);
    }

    // A play mark pointing right with slightly softened edges.
    static Sprite PlayTriangle()
    {
        const int size = 128;
        var a = new Vector2(18f, 8f);
        var b = new Vector2(18f, 120f);
        var c = new Vector2(118f, 64f);
        var texture = new Texture2D(size, size, "splash-play");
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // The smallest of the three distances is positive only inside all edges; near the
                // middle it is about 26, fully opaque. The corners must stay in the order a, b, c,
                // as the reverse order turns inner distances negative.
                var inside = MathF.Min(EdgeDistance(a, b, p), MathF.Min(EdgeDistance(b, c, p), EdgeDistance(c, a, p)));
                texture.SetPixel(x, y, Color.White.WithAlpha(Mathf.Clamp01(inside + 0.5f)));
            }
        texture.Apply();
        return Sprite.FromTexture(texture);
    }

    // Signed distance of p from the edge from..to; positive on the inner side of a clockwise triangle.
    static float EdgeDistance(Vector2 from, Vector2 to, Vector2 p)
    {
        var edge = to - from;
        // Unit length makes the dot product a distance in pixels, which the half-pixel softening
        // relies on. For a to b the normal is (1, 0), so the result is p.X - 18.
        var normal = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
        return Vector2.Dot(p - from, normal);
    }
}
