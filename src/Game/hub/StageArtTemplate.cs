/*
 * Turns a stage id into a picture and matching colours, using tinted shapes and text glyphs. Draw
 * makes a board under the parent, scales it to fit and passes its transform to the scene method
 * chosen by id. The scenes place their shapes through small helpers such as Circle and Box, in
 * board units measured from the centre. Shapes added later lie over earlier ones, so the order of
 * calls within a scene is its layering. AccentOf and BackgroundOf look up the colours by the same
 * id and fall back to greys.
 */
using Engine;

namespace Hub;

/// <summary>
/// The picture of each stage, drawn from tinted shapes on a 420 x 300 board: its two background colours and a
/// small scene that tells the stage at a glance. Tiles, the transition and the stand-in stages show it.
/// </summary>
public static class StageArtTemplate
{
    /// <summary>Width and height of the board the pictures are drawn on.</summary>
    public static readonly Vector2 BoardSize = new(420f, 300f);

    /// <summary>
    /// The index is the stage id: 22 rows for ids 0 to 21, matching the cases in Draw. An id that
    /// StageTable.IsStage accepts needs a row here, or the lookups throw.
    /// </summary>
    static readonly (Color Top, Color Bottom)[] backgrounds =
    {
        (C(0.16f, 0.2f, 0.4f), C(0.05f, 0.07f, 0.17f)),
        (C(1f, 0.55f, 0.62f), C(0.86f, 0.22f, 0.38f)),
        (C(1f, 0.74f, 0.34f), C(0.92f, 0.45f, 0.14f)),
        (C(0.36f, 0.85f, 0.78f), C(0.1f, 0.55f, 0.56f)),
        (C(0.5f, 0.8f, 1f), C(0.2f, 0.45f, 0.86f)),
        (C(0.62f, 0.42f, 0.95f), C(0.32f, 0.16f, 0.62f)),
        (C(0.62f, 0.67f, 0.76f), C(0.3f, 0.33f, 0.43f)),
        (C(0.52f, 0.88f, 0.5f), C(0.2f, 0.6f, 0.32f)),
        (C(0.93f, 0.36f, 0.36f), C(0.56f, 0.1f, 0.16f)),
        (C(1f, 0.86f, 0.36f), C(0.96f, 0.58f, 0.14f)),
        (C(0.66f, 0.92f, 0.38f), C(0.3f, 0.66f, 0.2f)),
        (C(0.98f, 0.84f, 0.64f), C(0.84f, 0.56f, 0.34f)),
        (C(1f, 0.5f, 0.34f), C(0.76f, 0.18f, 0.2f)),
        (C(0.5f, 0.8f, 0.42f), C(0.26f, 0.56f, 0.26f)),
        (C(0.98f, 0.78f, 0.44f), C(0.84f, 0.5f, 0.2f)),
        (C(0.64f, 0.87f, 1f), C(0.36f, 0.6f, 0.92f)),
        (C(0.38f, 0.74f, 0.46f), C(0.14f, 0.44f, 0.26f)),
        (C(0.6f, 0.64f, 0.38f), C(0.3f, 0.35f, 0.18f)),
        (C(0.2f, 0.12f, 0.24f), C(0.04f, 0.02f, 0.06f)),
        (C(1f, 0.78f, 0.87f), C(0.9f, 0.5f, 0.7f)),
        (C(0.95f, 0.95f, 1f), C(0.72f, 0.76f, 0.9f)),
        (C(0.26f, 0.2f, 0.5f), C(0.08f, 0.06f, 0.22f)),
    };

    static readonly Color skin = C(1f, 0.82f, 0.66f);
    static readonly Color ink = C(0.12f, 0.12f, 0.18f);
    /// <summary>
    /// Marks the same team across scenes, from the sneaking figure in Stealth to the one beside the
    /// road in Road, so a change here recolours them together.
    /// </summary>
    static readonly Color teamGreen = C(0.1f, 0.62f, 0.5f);
    static readonly Color guardPink = C(0.95f, 0.2f, 0.45f);

    /// <summary>The main colour of a stage (its background's lower colour); grey for ids outside the table.</summary>
    public static Color AccentOf(int id) => StageTable.IsStage(id) ? backgrounds[id].Bottom : C(0.5f, 0.5f, 0.55f);

    /// <summary>The background gradient of a stage, top to bottom.</summary>
    public static Sprite BackgroundOf(int id)
    {
        // These greys are a separate pair from the one AccentOf falls back to; the lower colour
        // here is slightly darker than that accent.
        var (top, bottom) = StageTable.IsStage(id) ? backgrounds[id] : (C(0.7f, 0.7f, 0.75f), C(0.45f, 0.45f, 0.5f));
        return SpriteLibrary.Gradient(top, bottom, true);
    }

    /// <summary>Draws the stage's picture (without background) scaled to fit the parent's rectangle.</summary>
    public static GameObject Draw(int id, Transform parent)
    {
        var board = UiBuilder.Rect("Art", parent, Vector2.Zero, BoardSize);
        // Read once, so the parent must have its size before Draw is called; a later resize does
        // not rescale the picture.
        var area = RectTransform.Of(parent.GameObject).SizeDelta;
        // The smaller ratio keeps the proportions and lets nothing overflow: a 210 x 300 parent
        // gives min(0.5, 1) = 0.5, a picture of 210 x 150.
        var fit = MathF.Min(area.X / BoardSize.X, area.Y / BoardSize.Y);
        // A parent with a zero or negative side leaves the board at its own scale instead of
        // collapsing or mirroring it.
        if (fit > 0f) board.Transform.LocalScale = new Vector3(fit, fit, 1f);
        var t = board.Transform;
        // A new stage needs a case here as well as a row in the colour table; without the case it
        // shows the question mark.
        switch (id)
        {
            case 0: Stealth(t); break;
            case 1: RedLight(t); break;
            case 2: TugOfWar(t); break;
            case 3: Marbles(t); break;
            case 4: GlassBridge(t); break;
            case 5: MemoryLight(t); break;
            case 6: Knives(t); break;
            case 7: Cards(t); break;
            case 8: Impostor(t); break;
            case 9: HandArrows(t); break;
            case 10: RunAway(t); break;
            case 11: Bowls(t); break;
            case 12: Fight(t); break;
            case 13: Road(t); break;
            case 14: Candy(t); break;
            case 15: Paper(t); break;
            case 16: MoneyBag(t); break;
            case 17: Crosshair(t); break;
            case 18: Horror(t); break;
            case 19: Baby(t); break;
            case 20: Tiles(t); break;
            case 21: Portals(t); break;
            default: Question(t); break;
        }
        return board;
    }

    /// <summary>
    /// Alpha defaults to opaque; scenes pass a lower one where the shapes beneath should show
    /// through.
    /// </summary>
    static Color C(float r, float g, float b, float a = 1f) => new(r, g, b, a);

    static Image Circle(Transform p, Color c, float x, float y, float d) =>
        HubWidgets.Shape("Circle", p, SpriteLibrary.Circle(), c, new Vector2(x, y), new Vector2(d, d));

    /// <summary>
    /// The position is the centre of the box. Rotation is in degrees, and a positive angle turns it
    /// anticlockwise.
    /// </summary>
    static Image Box(Transform p, Color c, float x, float y, float w, float h, float rotation = 0f, int radius = 12) =>
        HubWidgets.Shape("Box", p, SpriteLibrary.RoundedRect(radius), c, new Vector2(x, y), new Vector2(w, h), rotation);

    static Image Ring(Transform p, Color c, float x, float y, float d, int thickness) =>
        HubWidgets.Shape("Ring", p, SpriteLibrary.Ring(thickness), c, new Vector2(x, y), new Vector2(d, d));

    /// <summary>
    /// Points up when not rotated, so 90 points it left, -90 right and 180 down.
    /// </summary>
    static Image Tri(Transform p, Color c, float x, float y, float w, float h, float rotation = 0f) =>
        HubWidgets.Shape("Triangle", p, HubSprites.Triangle(), c, new Vector2(x, y), new Vector2(w, h), rotation);

    static Image StarShape(Transform p, Color c, float x, float y, float d, float rotation = 0f) =>
        HubWidgets.Shape("Star", p, HubSprites.Star(), c, new Vector2(x, y), new Vector2(d, d), rotation);

    /// <summary>
    /// The font size loses any fraction, and the label area grows with it: size 60 gets an area of
    /// 120 x 84.
    /// </summary>
    static void Glyph(Transform p, string text, Color c, float x, float y, float size) =>
        HubWidgets.Label("Glyph", p, text, (int)size, c, new Vector2(x, y), new Vector2(size * 2f, size * 1.4f));

    // A standing figure: head and body, about 60 wide and 130 tall at scale 1.
    static void Person(Transform p, Color body, float x, float y, float scale = 1f, float lean = 0f)
    {
        // At scale 1 the body spans y - 60 to y + 20 and the head y + 19 to y + 65, so they
        // overlap by one unit and show no gap. Scale changes the offsets too, but not x and y
        // themselves.
        Box(p, body, x, y - 20f * scale, 56f * scale, 80f * scale, lean, 24);
        // The body turns about its own centre, so the head is shifted sideways to stay on top: a
        // lean of 20 moves it 12 to the left, a negative lean to the right.
        Circle(p, skin, x + lean * -0.6f * scale, y + 42f * scale, 46f * scale);
    }

    static void Stealth(Transform t)
    {
        // The quarter turn swaps the sides: 150 x 300 becomes 300 across and 150 high, from x =
        // -110 to 190. Being first, it lies behind both figures.
        Tri(t, C(1f, 0.92f, 0.45f, 0.45f), 40f, 0f, 150f, 300f, 90f);
        Person(t, C(0.35f, 0.38f, 0.48f), 150f, 10f, 1.1f);
        Circle(t, C(1f, 0.9f, 0.3f), 125f, 56f, 16f);
        Person(t, teamGreen, -130f, -30f, 0.85f, 12f);
        Box(t, C(0.3f, 0.32f, 0.45f), -60f, -120f, 260f, 16f);
    }

    static void RedLight(Transform t)
    {
        Box(t, ink, -95f, 10f, 110f, 250f, 0f, 30);
        // The red lamp is bright and ringed while the green one below is dull, which makes red
        // read as the lit signal.
        Circle(t, C(1f, 0.2f, 0.2f), -95f, 80f, 80f);
        Ring(t, C(1f, 0.6f, 0.6f, 0.7f), -95f, 80f, 100f, 10);
        Circle(t, C(0.2f, 0.45f, 0.25f), -95f, -40f, 80f);
        Person(t, teamGreen, 90f, -10f, 1.1f, -18f);
        // The two streaks lie to the left of a figure that leans right, so it seems to be moving
        // right.
        Box(t, C(1f, 1f, 1f, 0.7f), 20f, -5f, 50f, 8f);
        Box(t, C(1f, 1f, 1f, 0.7f), 10f, -30f, 40f, 8f);
    }

    static void TugOfWar(Transform t)
    {
        Box(t, C(0.3f, 0.12f, 0.06f, 0.55f), 0f, -115f, 120f, 60f, 0f, 20);
        Box(t, C(0.62f, 0.4f, 0.18f), 0f, 0f, 380f, 18f, -4f, 9);
        Tri(t, C(0.95f, 0.15f, 0.2f), 0f, -28f, 36f, 36f, 180f);
        // The opposite leans tilt both figures outwards, away from the marker at the middle of the
        // rope.
        Person(t, teamGreen, -150f, 10f, 1f, 20f);
        Person(t, guardPink, 150f, 20f, 1f, -20f);
    }

    static void Marbles(Transform t)
    {
        Circle(t, C(0.05f, 0.25f, 0.25f, 0.7f), 0f, -40f, 170f);
        Ring(t, C(0.9f, 1f, 1f, 0.8f), 0f, -40f, 180f, 8);
        Circle(t, C(1f, 0.3f, 0.3f), -120f, 70f, 60f);
        Circle(t, C(0.3f, 0.5f, 1f), 110f, 90f, 54f);
        Circle(t, C(1f, 0.85f, 0.2f), 140f, -30f, 50f);
        Circle(t, C(0.7f, 0.3f, 0.95f), 20f, -20f, 44f);
        // Repeats the positions and diameters of the four marbles above to put a shine on each, so
        // both lists must change together. The marble at (-120, 70), 60 wide, gets a shine at
        // (-130.8, 80.8), 16.8 wide.
        foreach (var (x, y, d) in new[] { (-120f, 70f, 60f), (110f, 90f, 54f), (140f, -30f, 50f), (20f, -20f, 44f) })
            Circle(t, C(1f, 1f, 1f, 0.6f), x - d * 0.18f, y + d * 0.18f, d * 0.28f);
    }

    static void GlassBridge(Transform t)
    {
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 2; col++)
            {
                var x = col == 0 ? -70f : 70f;
                var y = 95f - row * 95f;
                // Only the right panel of the middle row, at (70, 0), is broken: it is drawn dark
                // and gets no glint.
                var broken = row == 1 && col == 1;
                Box(t, broken ? C(0.05f, 0.1f, 0.3f, 0.6f) : C(0.8f, 0.95f, 1f, 0.75f), x, y, 120f, 80f, 0f, 10);
                if (!broken) Box(t, C(1f, 1f, 1f, 0.9f), x - 30f, y + 18f, 40f, 8f, -25f, 4);
            }
        // At scale 0.6 the body ends 36 below its position, at y = 94, so the figure stands about
        // the middle of the top left panel.
        Person(t, teamGreen, -70f, 130f, 0.6f);
    }

    static void MemoryLight(Transform t)
    {
        var colours = new[] { C(1f, 0.3f, 0.35f), C(0.3f, 0.9f, 0.45f), C(0.3f, 0.55f, 1f), C(1f, 0.85f, 0.25f) };
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -70f : 70f;
            var y = i < 2 ? 65f : -65f;
            // The index fills the grid row by row, so 2 is the lower left light at (-70, -65). It
            // alone keeps its full colour and gets a ring; the others are darkened.
            Circle(t, i == 2 ? colours[i] : HubWidgets.Darker(colours[i], 0.6f), x, y, 110f);
            if (i == 2) Ring(t, C(1f, 1f, 1f, 0.85f), x, y, 140f, 8);
        }
    }

    static void Knives(Transform t)
    {
        foreach (var angle in new[] { 40f, -40f })
        {
            // The parts are children of a turned holder, so their offsets run along the knife and
            // the same upright drawing serves both angles.
            var blade = UiBuilder.Rect("Knife", t, Vector2.Zero, new Vector2(60f, 300f));
            blade.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            Box(blade.Transform, C(0.9f, 0.92f, 0.96f), 0f, 40f, 44f, 170f, 0f, 10);
            Tri(blade.Transform, C(0.9f, 0.92f, 0.96f), 0f, 145f, 44f, 50f);
            Box(blade.Transform, C(0.45f, 0.25f, 0.12f), 0f, -90f, 36f, 90f, 0f, 10);
            // Drawn last to cover the joint at y = -45, where the blade ends and the handle
            // begins.
            Box(blade.Transform, ink, 0f, -42f, 80f, 14f, 0f, 6);
        }
    }

    static void Cards(Transform t)
    {
        var angles = new[] { 18f, 0f, -18f };
        var xs = new[] { -110f, 0f, 110f };
        for (var i = 0; i < 3; i++)
        {
            // The outer cards tilt outwards and sit 20 lower than the middle one, which forms a
            // fan.
            var card = UiBuilder.Rect("Card", t, new Vector2(xs[i], i == 1 ? 10f : -10f), new Vector2(120f, 170f));
            card.Transform.LocalEulerAngles = new Vector3(0f, 0f, angles[i]);
            HubWidgets.Panel(card, Color.White, 16);
            // Measures 24 less than the card each way, leaving a white border 12 wide.
            Box(card.Transform, i == 1 ? C(0.95f, 0.35f, 0.4f) : C(0.25f, 0.5f, 0.3f), 0f, 0f, 96f, 146f, 0f, 10);
            Glyph(card.Transform, i == 1 ? "?" : "★", Color.White, 0f, 0f, 60f);
        }
    }

    static void Impostor(Transform t)
    {
        Person(t, C(0.3f, 0.3f, 0.38f), -130f, -10f, 0.9f);
        Person(t, C(0.3f, 0.3f, 0.38f), 130f, -10f, 0.9f);
        // Built from a box and a circle instead of Person, which would give it a skin-coloured
        // head.
        Box(t, ink, 0f, -30f, 90f, 120f, 0f, 36);
        Circle(t, ink, 0f, 55f, 80f);
        Box(t, C(1f, 0.2f, 0.25f), 0f, 55f, 56f, 16f, 0f, 8);
        Glyph(t, "?", Color.White, 0f, -30f, 70f);
    }

    static void HandArrows(Transform t)
    {
        var angles = new[] { 90f, 0f, -90f };
        var xs = new[] { -130f, 0f, 130f };
        for (var i = 0; i < 3; i++)
        {
            Circle(t, i == 1 ? C(1f, 1f, 1f) : C(1f, 1f, 1f, 0.55f), xs[i], 0f, 110f);
            var arrow = UiBuilder.Rect("Arrow", t, new Vector2(xs[i], 0f), new Vector2(80f, 80f));
            // The arrow is drawn pointing up and its holder is turned, giving left, up and right
            // in order.
            arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, angles[i]);
            Tri(arrow.Transform, C(0.95f, 0.45f, 0.1f), 0f, 14f, 60f, 40f);
            Box(arrow.Transform, C(0.95f, 0.45f, 0.1f), 0f, -16f, 22f, 36f, 0f, 4);
        }
    }

    static void RunAway(Transform t)
    {
        Person(t, C(0.25f, 0.2f, 0.3f), 120f, 20f, 1.5f, -10f);
        // Has to land on the larger figure's head, which the lean and scale put at (129, 83) with
        // a radius of 34.5; move the two together.
        Circle(t, C(1f, 0.25f, 0.2f), 108f, 100f, 14f);
        Person(t, teamGreen, -80f, -20f, 1f, -25f);
        for (var i = 0; i < 3; i++) Box(t, C(1f, 1f, 1f, 0.8f), -170f + i * 8f, 20f - i * 30f, 60f, 9f);
    }

    static void Bowls(Transform t)
    {
        Circle(t, C(0.95f, 0.2f, 0.25f), 40f, -95f, 40f);
        for (var i = 0; i < 3; i++)
        {
            var x = -130f + i * 130f;
            // The middle bowl is raised by 40, so its lower edge is at -70 and the ball, whose top
            // is at -75, shows beneath it.
            var y = i == 1 ? -20f : -60f;
            Box(t, C(0.45f, 0.3f, 0.6f), x, y, 120f, 100f, 0f, 50);
            Box(t, C(0.6f, 0.45f, 0.75f), x, y - 40f, 130f, 20f, 0f, 8);
        }
        Box(t, C(1f, 1f, 1f, 0.7f), 0f, 60f, 220f, 10f, 0f, 5);
        Tri(t, C(1f, 1f, 1f, 0.7f), 115f, 60f, 26f, 26f, -90f);
    }

    static void Fight(Transform t)
    {
        // Comes first so that the two circles overlap its sides.
        StarShape(t, C(1f, 0.9f, 0.25f), 0f, 10f, 200f, 10f);
        Circle(t, C(0.2f, 0.45f, 0.95f), -100f, -10f, 120f);
        Circle(t, C(0.95f, 0.2f, 0.2f), 100f, 20f, 120f);
        Box(t, C(0.2f, 0.45f, 0.95f), -175f, -30f, 80f, 60f, 0f, 20);
        Box(t, C(0.95f, 0.2f, 0.2f), 175f, 0f, 80f, 60f, 0f, 20);
    }

    static void Road(Transform t)
    {
        Box(t, C(0.3f, 0.32f, 0.36f), 0f, -20f, 420f, 150f, 0f, 4);
        // Five dashes, 85 apart from x = -170 to 170, are symmetric about the centre; the car's
        // wheels are drawn later and lie over them.
        for (var i = 0; i < 5; i++) Box(t, Color.White, -170f + i * 85f, -20f, 50f, 12f, 0f, 4);
        Box(t, C(0.95f, 0.25f, 0.2f), 60f, 20f, 150f, 64f, 0f, 20);
        Box(t, C(0.7f, 0.9f, 1f), 75f, 36f, 60f, 22f, 0f, 6);
        Circle(t, ink, 20f, -14f, 36f);
        Circle(t, ink, 100f, -14f, 36f);
        // The feet come to y = 58, just above the road's upper edge at 55.
        Person(t, teamGreen, -120f, 100f, 0.7f);
    }

    static void Candy(Transform t)
    {
        Circle(t, C(1f, 0.88f, 0.6f), 0f, 0f, 250f);
        Ring(t, C(0.82f, 0.6f, 0.3f), 0f, 0f, 250f, 8);
        StarShape(t, C(0.75f, 0.5f, 0.2f), 0f, 0f, 150f);
        // Uses the disc's own colour to hollow out the larger star, leaving an outline; it must
        // change along with the disc.
        StarShape(t, C(1f, 0.88f, 0.6f), 0f, 0f, 126f);
        Box(t, C(0.75f, 0.78f, 0.85f), 120f, 90f, 12f, 170f, -35f, 6);
    }

    static void Paper(Transform t)
    {
        foreach (var (x, angle, colour) in new[] { (-80f, 12f, C(1f, 0.5f, 0.3f)), (80f, -18f, C(0.3f, 0.7f, 0.45f)) })
        {
            var sheet = UiBuilder.Rect("Sheet", t, new Vector2(x, 0f), new Vector2(150f, 150f));
            sheet.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            HubWidgets.Panel(sheet, colour, 10);
            // As a child of the sheet it turns with it, and the -45 degrees point it at the upper
            // right corner, like a lighter fold.
            Tri(sheet.Transform, HubWidgets.Lighter(colour, 0.4f), 38f, 38f, 74f, 74f, -45f);
        }
    }

    static void MoneyBag(Transform t)
    {
        Circle(t, C(0.9f, 0.78f, 0.5f), 0f, -30f, 200f);
        Box(t, C(0.8f, 0.65f, 0.38f), 0f, 75f, 90f, 40f, 0f, 16);
        // Covers the seam between the neck, which starts at y = 55, and the bag, which ends at 70.
        Box(t, C(0.55f, 0.38f, 0.2f), 0f, 60f, 100f, 14f, 0f, 6);
        Glyph(t, "$", C(0.25f, 0.5f, 0.25f), 0f, -30f, 100f);
        Circle(t, C(1f, 0.84f, 0.25f), -150f, -100f, 60f);
        Circle(t, C(1f, 0.84f, 0.25f), 150f, -90f, 56f);
    }

    static void Crosshair(Transform t)
    {
        var red = C(1f, 0.25f, 0.2f);
        Ring(t, red, 0f, 0f, 220f, 10);
        Ring(t, red, 0f, 0f, 110f, 12);
        // Each arm is 90 long and centred 100 out, so it runs from 55, the inner ring's radius, to
        // 145, which is 35 beyond the outer ring.
        Box(t, red, 0f, 100f, 12f, 90f, 0f, 4);
        Box(t, red, 0f, -100f, 12f, 90f, 0f, 4);
        Box(t, red, 100f, 0f, 90f, 12f, 0f, 4);
        Box(t, red, -100f, 0f, 90f, 12f, 0f, 4);
        Circle(t, red, 0f, 0f, 22f);
    }

    static void Horror(Transform t)
    {
        Circle(t, C(0.95f, 0.92f, 0.8f), 130f, 90f, 90f);
        // Repeats the upper background colour of stage 18 to cut a crescent out of the pale disc,
        // so the two colours belong together.
        Circle(t, C(0.2f, 0.12f, 0.24f), 150f, 100f, 80f);
        Box(t, C(0.3f, 0.2f, 0.22f), -60f, -40f, 150f, 210f, 0f, 16);
        Box(t, C(0.08f, 0.04f, 0.06f), -60f, -50f, 110f, 170f, 0f, 10);
        Circle(t, C(1f, 0.15f, 0.1f), -85f, -10f, 22f);
        Circle(t, C(1f, 0.15f, 0.1f), -35f, -10f, 22f);
    }

    static void Baby(Transform t)
    {
        Circle(t, skin, 0f, 30f, 190f);
        Circle(t, ink, -40f, 50f, 22f);
        Circle(t, ink, 40f, 50f, 22f);
        Circle(t, C(1f, 0.6f, 0.7f), -65f, 10f, 30f);
        Circle(t, C(1f, 0.6f, 0.7f), 65f, 10f, 30f);
        Circle(t, C(0.3f, 0.7f, 1f), 0f, -20f, 40f);
        // Its upper edge at y = -65 is just where the head ends, so the head rests on it.
        Box(t, C(0.75f, 0.55f, 0.35f), 0f, -110f, 380f, 90f, 0f, 10);
    }

    static void Tiles(Transform t)
    {
        var colours = new[] { C(1f, 0.3f, 0.35f), C(0.3f, 0.85f, 0.45f), C(0.3f, 0.55f, 1f), C(1f, 0.85f, 0.25f), C(0.7f, 0.35f, 0.95f) };
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 4; col++)
                Box(t, colours[(row * 4 + col * 3) % colours.Length], -150f + col * 100f, 90f - row * 90f, 88f, 78f, 0f, 10);
        Person(t, ink, -50f, 30f, 0.6f);
    }

    static void Portals(Transform t)
    {
        Circle(t, C(0.2f, 0.55f, 1f, 0.35f), -110f, 0f, 180f);
        Ring(t, C(0.3f, 0.7f, 1f), -110f, 0f, 190f, 14);
        Circle(t, C(1f, 0.55f, 0.15f, 0.35f), 110f, 0f, 180f);
        Ring(t, C(1f, 0.62f, 0.2f), 110f, 0f, 190f, 14);
        Person(t, Color.White, 110f, 0f, 0.75f);
    }

    static void Question(Transform t)
    {
        Circle(t, C(1f, 1f, 1f, 0.25f), 0f, 0f, 200f);
        Glyph(t, "?", Color.White, 0f, 0f, 140f);
    }
}
