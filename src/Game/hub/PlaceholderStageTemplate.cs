/*
 * Hands out one cached template per stage id and holds the recipe that assembles the stage's
 * object tree in code. For looks the id up and, on a miss, stores a template wrapping Build for
 * that row. Build puts PlaceholderStage on the root, then adds the camera, light, props and canvas
 * beneath it, filling in that component's prop and button references as the objects come into
 * being. From there PlaceholderStage runs the play: it turns the prop and passes a press on to
 * GameMaster.
 */
using Engine;

namespace Hub;

/// <summary>
/// The stand-in template of a stage that has no template of its own yet: a lit stand with a turning prop in the
/// stage's colour, a "Coming soon" card with its picture and name, and big "WIN" and "LOSE" buttons that hand
/// the result to the hub. One template per stage, made once.
/// </summary>
public static class PlaceholderStageTemplate
{
    /// <summary>
    /// Keyed by StageRow.Id alone: a later row with the same id gets the first row's template,
    /// title included. Read and written only under its own lock.
    /// </summary>
    static readonly Dictionary<int, Template> made = new();

    static readonly PrimitiveType[] props = { PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Capsule, PrimitiveType.Cylinder };
    static readonly Color winColour = new(0.2f, 0.78f, 0.36f);
    static readonly Color loseColour = new(0.93f, 0.3f, 0.3f);
    static readonly Vector2 buttonSize = new(400f, 170f);

    /// <summary>The stand-in template of the stage of that row.</summary>
    public static Template For(StageRow row)
    {
        // Lookup and insert share one lock, so two callers asking for the same id at once cannot
        // each make a template.
        lock (made)
        {
            if (made.TryGetValue(row.Id, out var known)) return known;
            // Build is passed as a delegate that captures the row; this method never calls it
            // directly.
            var template = new Template("Placeholder_" + row.AnalyticsName, () => Build(row));
            made[row.Id] = template;
            return template;
        }
    }

    static GameObject Build(StageRow row)
    {
        var root = new GameObject("Stage_" + row.AnalyticsName);
        var accent = StageArtTemplate.AccentOf(row.Id);
        var stage = root.AddComponent<PlaceholderStage>();

        var cameraObject = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(root.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = HubWidgets.Lighter(accent, 0.55f);
        camera.FieldOfView = 50f;
        cameraObject.Transform.LocalPosition = new Vector3(0f, 3.4f, -8f);
        // Aiming depends on where the camera stands, so the position has to be set before this
        // call.
        cameraObject.Transform.LookAt(new Vector3(0f, 1.1f, 0f));

        var sun = new GameObject("Sun");
        sun.Transform.SetParent(root.Transform, false);
        var light = sun.AddComponent<Light>();
        light.Intensity = 1f;
        sun.Transform.LocalEulerAngles = new Vector3(50f, -35f, 0f);

        var ground = Primitives.Create(PrimitiveType.Plane, "Ground", HubWidgets.Lighter(accent, 0.25f));
        ground.Transform.SetParent(root.Transform, false);
        ground.Transform.LocalScale = new Vector3(4f, 1f, 4f);

        var stand = Primitives.Create(PrimitiveType.Cylinder, "Stand", new Color(0.95f, 0.95f, 0.97f));
        stand.Transform.SetParent(root.Transform, false);
        stand.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        stand.Transform.LocalScale = new Vector3(2.2f, 0.25f, 2.2f);

        // The shape cycles with the id: with four shapes, id 5 gives 5 % 4 = 1, the sphere. A
        // negative id could yield a negative index and throw.
        var prop = Primitives.Create(props[row.Id % props.Length], "Prop", accent);
        prop.Transform.SetParent(root.Transform, false);
        prop.Transform.LocalPosition = new Vector3(0f, 1.35f, 0f);
        prop.Transform.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
        stage.prop = prop.Transform;

        var canvasObject = new GameObject("StageCanvas");
        canvasObject.Transform.SetParent(root.Transform, false);
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().SwapReferenceInLandscape = true;
        var safe = UiBuilder.Stretched("Safe", canvasObject.Transform);
        safe.AddComponent<SafeArea>();

        var card = UiBuilder.Rect("Card", safe.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(700f, 250f));
        HubWidgets.Panel(card, new Color(1f, 1f, 1f, 0.93f), 40);
        var picture = UiBuilder.Rect("Picture", card.Transform, new Vector2(-215f, 0f), new Vector2(220f, 190f));
        UiBuilder.Image(picture, StageArtTemplate.BackgroundOf(row.Id), Color.White);
        StageArtTemplate.Draw(row.Id, picture.Transform);
        HubWidgets.Label("Soon", card.Transform, "COMING SOON", 40, HubWidgets.Darker(accent, 0.8f), new Vector2(110f, 50f), new Vector2(420f, 60f));
        HubWidgets.Label("Title", card.Transform, "Coming soon: " + row.Title, 44, new Color(0.15f, 0.15f, 0.22f), new Vector2(110f, -30f), new Vector2(440f, 110f));

        // PlaceholderStage.Awake skips a null button when it adds its listeners, so both must be
        // assigned before it runs or their presses do nothing. Centres 440 apart and 400 wide, the
        // two leave a gap of 40.
        stage.winButton = HubWidgets.Button("WinButton", safe.Transform, "WIN", winColour, new Vector2(-220f, 300f), buttonSize, 72);
        stage.loseButton = HubWidgets.Button("LoseButton", safe.Transform, "LOSE", loseColour, new Vector2(220f, 300f), buttonSize, 72);
        foreach (var b in new[] { stage.winButton, stage.loseButton })
        {
            // Anchors both buttons to the bottom centre of the safe area, so their height of 300
            // counts up from its lower edge on any screen height.
            var rt = RectTransform.Of(b.GameObject);
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0f);
        }
        return root;
    }
}
