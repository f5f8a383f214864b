/*
 * Builds the skin shop: the shirt button on the menu, the window with a tile for each entry of the
 * skins table, and a live 3D preview. BuildSkinPanel fills a SkinPanel with references and calls
 * SkinTileOf for the tiles and BuildSkinPreview for the stand and camera. The window and the
 * preview camera share skinBandBottom and skinBandTop, so the veils and the camera's viewport meet
 * at the same heights. The window and the camera object both start inactive.
 */
using Engine;
using Hub;
using static StageScene;

namespace Orvan;

public static partial class RunnerTemplate
{
    /// <summary>The skins on sale: a name of up to six letters, the shirt it gives and its price in gold. The first is the character's own shirt.</summary>
    static readonly (string Name, Color Shirt, int Price)[] skins =
    {
        ("", Color.White, 0),
        ("Ocean", new Color(0.15f, 0.45f, 0.95f), 300),
        ("Forest", new Color(0.2f, 0.6f, 0.25f), 500),
        ("Sunny", new Color(1f, 0.8f, 0.15f), 800),
        ("Royal", new Color(0.55f, 0.25f, 0.8f), 1200),
        ("Night", new Color(0.12f, 0.12f, 0.16f), 1600),
        ("Gold", new Color(0.95f, 0.7f, 0.2f), 2500),
    };

    static readonly Color skinButtonColor = new(0.95f, 0.55f, 0.2f);
    static readonly Color tileColor = new(0.24f, 0.2f, 0.4f);
    static readonly Color wornColor = new(0.35f, 0.95f, 0.45f);
    static readonly Vector2 tileSize = new(380f, 200f);
    /// <summary>
    /// A tile's frame is 200 + 16 = 216 high, so a step of 225 leaves 9 between rows.
    /// </summary>
    const float tileRowStep = 225f;

    // ---- the preview: the band of the screen it is drawn in, the stand far below the track, the camera before it ----
    const float skinBandBottom = 0.62f, skinBandTop = 0.84f;
    /// <summary>
    /// A world position. The offset below is local to the stand, while the look-at point is added
    /// to this spot to give a world point; the two agree because the stand is neither turned nor
    /// scaled.
    /// </summary>
    static readonly Vector3 previewSpot = new(0f, -500f, 0f);
    static readonly Vector3 previewCameraOffset = new(0f, 1.5f, -6.8f);
    static readonly Vector3 previewLookAt = new(0f, 1.2f, 0f);
    const float previewFieldOfView = 30f;
    const string previewLayer = "RunnerSkinPreview";

    static void BuildSkinPanel(Transform canvas, MenuUI menu)
    {
        var root = UiBuilder.Stretched("SkinPanel", canvas);
        // The component goes on the root, which stays active here, and not on the window, which is
        // switched off below.
        var shop = root.AddComponent<SkinPanel>();
        // The open button is a child of the menu, not of this panel, so it shows and hides with
        // the menu.
        shop.open = ControllerButton("SkinBtn", menu.Transform, "", skinButtonColor, bottom, new Vector2(400f, 440f), new Vector2(190f, 190f), 40);
        HubWidgets.Shape("Shirt", shop.open.Transform, RunnerIcons.Shirt(), Color.White, Vector2.Zero, new Vector2(120f, 120f));
        shop.affordable = Color.White;
        shop.tooDear = lossColor;

        var window = UiBuilder.Stretched("Window", root.Transform);
        // The band between the two veils is the preview camera's; it clears it in the panel's colour.
        UiBuilder.Image(UiBuilder.Inset("VeilTop", window.Transform, new Vector2(0f, skinBandTop), Vector2.One, Vector2.Zero, Vector2.Zero), null, veilColor, true);
        UiBuilder.Image(UiBuilder.Inset("VeilBottom", window.Transform, Vector2.Zero, new Vector2(1f, skinBandBottom), Vector2.Zero, Vector2.Zero), null, veilColor, true);
        // Alpha zero leaves the preview visible through this strip, though it is built with the
        // same last flag as the veils.
        UiBuilder.Image(UiBuilder.Inset("Band", window.Transform, new Vector2(0f, skinBandBottom), new Vector2(1f, skinBandTop), Vector2.Zero, Vector2.Zero), null, new Color(0f, 0f, 0f, 0f), true);
        HubWidgets.Label(UiBuilder.Rect("Title", window.Transform, new Vector2(0.5f, skinBandTop), new Vector2(0f, 80f), new Vector2(700f, 140f)), "SKINS", 104, titleColor, true, outline, 6f);
        HubWidgets.Label(UiBuilder.Rect("Hint", window.Transform, new Vector2(0.5f, skinBandBottom), new Vector2(0f, -32f), new Vector2(900f, 60f)), "TAP A SKIN TO TRY IT ON", 44, Color.White, true, outline);
        // The height is 4 * 225 + 40 = 940, room for four rows or eight tiles. A ninth skin would
        // need a taller panel.
        var panel = UiBuilder.Rect("Panel", window.Transform, new Vector2(0.5f, skinBandBottom), new Vector2(0f, -540f), new Vector2(900f, 4f * tileRowStep + 40f));
        HubWidgets.Panel(panel, panelColor, 48);
        for (var i = 0; i < skins.Length; i++)
        {
            // Two columns filled row by row: index 0 lands at (-200, 337.5), index 1 at (200,
            // 337.5) and index 6 at (-200, -337.5).
            var position = new Vector2(i % 2 == 0 ? -200f : 200f, 1.5f * tileRowStep - tileRowStep * (i / 2));
            // The first entry's white is no real shirt colour, so its swatch borrows the shirt of
            // the first character; the tile still stores the white from the table.
            shop.tiles.Add(SkinTileOf(panel.Transform, skins[i], i == 0 ? Characters[0].Shirt : skins[i].Shirt, position));
        }
        shop.close = ControllerButton("Close", window.Transform, "X", closeColor, new Vector2(1f, skinBandTop), new Vector2(-90f, -80f), new Vector2(110f, 110f), 64);
        shop.preview = BuildSkinPreview(window, panelColor.WithAlpha(1f));
        // Reuses the menu's CanvasGroup if it has one, so that a second is not added.
        shop.preview.covered = menu.GameObject.GetComponent<CanvasGroup>() ?? menu.GameObject.AddComponent<CanvasGroup>();
        window.SetActive(false);
        shop.window = window;
    }

    /// <summary>The preview's stand with a figure of each character, lit by the track's sun, and its camera over the band.</summary>
    static SkinPreview BuildSkinPreview(GameObject window, Color backdrop)
    {
        // The component lives on the window, but the stand is a separate object in the world.
        // Hiding the window therefore does not by itself hide the stand or stop its camera.
        var preview = window.AddComponent<SkinPreview>();
        var layer = StageLayers.Named(previewLayer);
        var stand = new GameObject("SkinStand");
        stand.Transform.Position = previewSpot;
        Shape(PrimitiveType.Cylinder, "Stand", stand.Transform, new Vector3(0f, -0.05f, 0f), new Vector3(2.2f, 0.05f, 2.2f), new Color(0.35f, 0.3f, 0.6f));
        for (var i = 0; i < Characters.Length; i++)
        {
            // The figures share one spot and overlap if several are active. They are added in the
            // order of Characters, so an index means the same character in both lists.
            var figure = CharacterTemplate(Characters[i], i).Instantiate(stand.Transform);
            figure.Transform.LocalPosition = Vector3.Zero;
            // A yaw of 180 would face the camera, which stands towards -z; 200 turns the figure 20
            // degrees past that for a slightly angled view.
            figure.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
            preview.figures.Add(figure.GetComponent<PlayerCharacter>()!);
        }
        var cameraObject = Child("PreviewCamera", stand.Transform);
        cameraObject.Transform.LocalPosition = previewCameraOffset;
        cameraObject.Transform.LookAt(previewSpot + previewLookAt);
        var camera = cameraObject.AddComponent<Engine.Camera>();
        camera.ClearColor = backdrop;
        camera.FieldOfView = previewFieldOfView;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 20f;
        camera.Depth = 20f;
        // The viewport is in fractions of the screen: it starts at 0.62 and is 0.84 - 0.62 = 0.22
        // high, exactly the strip the veils leave open.
        camera.Viewport = new Rect(0f, skinBandBottom, 1f, skinBandTop - skinBandBottom);
        // The mask has one bit set, so the camera draws this layer alone and the track stays out
        // of the picture.
        camera.CullingMask = 1 << layer;
        // Has to come after the stand and figures are built, since it marks what exists now,
        // inactive children included. A part added later needs the layer set on it, or this camera
        // will not draw it.
        foreach (var t in stand.GetComponentsInChildren<Transform>(true)) t.GameObject.Layer = layer;
        cameraObject.SetActive(false);
        preview.previewCamera = camera;
        return preview;
    }

    static SkinTile SkinTileOf(Transform panel, (string Name, Color Shirt, int Price) skin, Color swatch, Vector2 position)
    {
        // The frame is 16 larger than the tile in both directions, which leaves a rim of 8 on
        // every side.
        var frame = UiBuilder.Rect("Skin" + skin.Name, panel, middle, position, tileSize + new Vector2(16f, 16f));
        var tile = frame.AddComponent<SkinTile>();
        // Made before the button so that the button covers its middle, and the worn colour shows
        // just as that rim.
        var worn = UiBuilder.Stretched("Worn", frame.Transform);
        HubWidgets.Panel(worn, wornColor, 40);
        tile.worn = worn;
        tile.button = ControllerButton("Button", frame.Transform, "", tileColor, middle, Vector2.Zero, tileSize, 40);
        var t = tile.button.Transform;
        HubWidgets.Shape("Swatch", t, RunnerIcons.Shirt(), swatch, new Vector2(-110f, 20f), new Vector2(130f, 130f));
        tile.caption = HubWidgets.Label(UiBuilder.Rect("Caption", t, new Vector2(70f, 50f), new Vector2(220f, 70f)), skin.Name.Length == 0 ? "Classic" : skin.Name, 50, Color.White, true, outline);
        tile.coin = HubWidgets.Shape("Coin", t, RunnerIcons.Coin(true), Color.White, new Vector2(0f, -50f), new Vector2(50f, 50f)).GameObject;
        tile.status = HubWidgets.Label(UiBuilder.Rect("Status", t, new Vector2(100f, -50f), new Vector2(180f, 64f)), skin.Price.ToString(), 46, Color.White, true, outline);
        tile.skinName = skin.Name;
        tile.shirt = skin.Shirt;
        tile.price = skin.Price;
        return tile;
    }
}
