using Engine;
using Hub;
using static StageScene;

namespace QVT;

public static partial class MergeBattleTemplate
{
    // ---- the chest panel: nine chests, three across, so that the keys (three, then two a time) never leave one chest alone ----
    const int chestCount = 9;
    const int chestColumns = 3;
    static readonly Vector2 chestSize = new(250f, 230f);
    static readonly Vector2 chestSpacing = new(290f, 260f);
    const float chestRowsY = -20f;

    /// <summary>The opening's length, and the moment of it at which the coins come out.</summary>
    const float openSeconds = 0.6f;
    const float rewardMoment = 0.55f;
    const float lidOpenDegrees = 115f;

    // ---- the chests in 3D: the band of the screen they are drawn in, the camera's spot far below the arena, their pose ----
    const float chestBandBottom = 0.275f, chestBandTop = 0.705f;
    static readonly Vector3 showcaseSpot = new(0f, -500f, 0f);
    const float showcaseFieldOfView = 30f;
    const float chestModelShare = 0.8f;
    static readonly Vector3 chestPose = new(-24f, -16f, 0f);

    static readonly Color chestWood = new(0.62f, 0.38f, 0.18f);
    static readonly Color chestLid = new(0.5f, 0.28f, 0.12f);
    static readonly Color chestBand = new(0.95f, 0.75f, 0.2f);
    static readonly Color keyDark = new(0.25f, 0.25f, 0.32f);

    static AnimatorController? chestController;
    const string showcaseLayer = "ChestShowcase";

    /// <summary>The panel over the result screen: the best prize at the top, the chests, the key row, more keys and continue above the banner.</summary>
    static ChestRewardPanel ChestPanel(Transform parent)
    {
        var go = UiBuilder.Stretched("ChestRewardPanel", parent);
        // Opaque: the result underneath would read through the chests. The chests' band is left to the showcase's camera, which clears it in the same colour.
        var backdrop = new Color(0.12f, 0.1f, 0.24f, 1f);
        UiBuilder.Image(UiBuilder.Inset("VeilTop", go.Transform, new Vector2(0f, chestBandTop), Vector2.One, Vector2.Zero, Vector2.Zero), null, backdrop, true);
        UiBuilder.Image(UiBuilder.Inset("VeilBottom", go.Transform, Vector2.Zero, new Vector2(1f, chestBandBottom), Vector2.Zero, Vector2.Zero), null, backdrop, true);
        UiBuilder.Image(UiBuilder.Inset("Band", go.Transform, new Vector2(0f, chestBandBottom), new Vector2(1f, chestBandTop), Vector2.Zero, Vector2.Zero), null, new Color(0f, 0f, 0f, 0f), true);
        var panel = go.AddComponent<ChestRewardPanel>();
        var showcase = go.AddComponent<ChestShowcase>();
        showcase.showcaseCamera = ShowcaseCamera(backdrop);
        showcase.modelShare = chestModelShare;
        HubWidgets.Label(UiBuilder.Rect("Title", go.Transform, top, new Vector2(0f, -330f), new Vector2(1000f, 150f)), "BONUS CHESTS!", 110, titleColor, true, ink);
        var best = UiBuilder.Rect("Best", go.Transform, top, new Vector2(0f, -490f), new Vector2(760f, 130f));
        HubWidgets.Panel(best, pill, 60);
        HubWidgets.Label("Caption", best.Transform, "BEST PRIZE", 48, Color.White, new Vector2(-190f, 0f), new Vector2(340f, 100f), true, ink);
        HubIcons.Coin(best.Transform, new Vector2(60f, 0f), 90f);
        panel.highestPrizeTxt = HubWidgets.Label("Amount", best.Transform, "999", 72, titleColor, new Vector2(220f, 0f), new Vector2(280f, 110f), true, ink);

        var holder = UiBuilder.Rect("Chests", go.Transform, new Vector2(0f, chestRowsY), new Vector2(chestSpacing.X * chestColumns, chestSpacing.Y * 3f));
        for (var i = 0; i < chestCount; i++)
        {
            var column = i % chestColumns - (chestColumns - 1) / 2f;
            var row = i / chestColumns - 1f;
            showcase.chests.Add(Chest(holder.Transform, panel, new Vector2(column * chestSpacing.X, -row * chestSpacing.Y)));
        }
        panel.chestHolder = holder.Transform;

        var keys = UiBuilder.Rect("Keys", go.Transform, bottom, new Vector2(0f, 460f), new Vector2(600f, 120f));
        panel.keysDisplay = keys.AddComponent<KeyDisplay>();
        panel.keysDisplay.keySprite = KeySprite(chestBand);
        panel.keysDisplay.hideKey = KeySprite(keyDark);
        for (var k = 0; k < ChestRewardPanel.FreeKeys; k++)
            UiBuilder.Image(UiBuilder.Rect("Key" + k, keys.Transform, new Vector2((k - 1) * 190f, 0f), new Vector2(170f, 85f)), panel.keysDisplay.keySprite, Color.White);

        panel.getMoreKeysButton = HubWidgets.Button("BtnMoreKeys", go.Transform, "+2 KEYS", doubleColor, Vector2.Zero, new Vector2(520f, 140f), 62);
        Place(panel.getMoreKeysButton, bottom, new Vector2(0f, 440f));
        HubIcons.Video(panel.getMoreKeysButton.Transform, new Vector2(-190f, 0f), 80f);
        panel.continueButton = HubWidgets.Button("BtnContinue", go.Transform, "CONTINUE", claimColor, Vector2.Zero, new Vector2(440f, 120f), 56);
        Place(panel.continueButton, bottom, new Vector2(0f, 290f));
        go.SetActive(false);
        return panel;
    }

    /// <summary>
    /// One chest: the closed chest's place on the panel with its model in 3D, and the reward plate that replaces it once
    /// open. Answers the panel's closed chest and the model that stands for it.
    /// </summary>
    static (RectTransform Closed, Transform Model) Chest(Transform parent, ChestRewardPanel panel, Vector2 at)
    {
        var go = UiBuilder.Rect("Chest", parent, at, chestSize);
        UiBuilder.Image(go, null, new Color(0f, 0f, 0f, 0f), true);
        var chest = go.AddComponent<ChestOpenButton>();
        chest.chestRewardPanel = panel;
        var closed = UiBuilder.Rect("Closed", go.Transform, Vector2.Zero, chestSize);
        chest.chest = closed.Transform;
        var (model, lid) = ChestModel();

        var plate = UiBuilder.Rect("RewardPlate", go.Transform, Vector2.Zero, new Vector2(230f, 120f));
        HubWidgets.Panel(plate, pill, 40);
        var coin = HubIcons.Coin(plate.Transform, new Vector2(-70f, 0f), 70f);
        chest.coinItem = coin.Transform;
        chest.coinRewardText = HubWidgets.Label("Amount", plate.Transform, "0", 52, Color.White, new Vector2(35f, 0f), new Vector2(150f, 80f), true, ink);
        plate.SetActive(false);

        chest.anim = go.AddComponent<Animator>();
        chest.anim.Controller = ChestController();
        // The look of the opening: the lid swings up on its hinge; it is shut again whenever the chest comes into view.
        chest.anim.StateEntered += (state, _) =>
        {
            Tweens.Kill(lid);
            if (state == ChestOpenButton.OpenState) lid.RotateLocalTo(new Vector3(lidOpenDegrees, 0f, 0f), openSeconds / 2f).SetEase(Ease.OutBack);
            else lid.LocalEulerAngles = Vector3.Zero;
        };
        return (RectTransform.Of(closed), model);
    }

    /// <summary>
    /// A wooden chest one unit tall, turned a little to show its top and side: the body with its gold bands and lock,
    /// and the lid on a hinge along the body's back edge. Answers the chest and the hinge.
    /// </summary>
    static (Transform Model, Transform Lid) ChestModel()
    {
        var layer = StageLayers.Named(showcaseLayer);
        var root = new GameObject("ChestModel");
        root.Transform.Position = showcaseSpot + new Vector3(0f, 0f, ChestShowcase.Depth);
        var pose = Child("Pose", root.Transform);
        pose.Transform.LocalEulerAngles = chestPose;
        Shape(PrimitiveType.Cube, "Body", pose.Transform, new Vector3(0f, -0.2f, 0f), new Vector3(1.1f, 0.6f, 0.72f), chestWood);
        foreach (var x in new[] { -0.36f, 0.36f })
            Shape(PrimitiveType.Cube, "Band", pose.Transform, new Vector3(x, -0.2f, 0f), new Vector3(0.1f, 0.62f, 0.74f), chestBand);
        // What the open lid shows: the dark inside and the coins heaped in it.
        Shape(PrimitiveType.Cube, "Inside", pose.Transform, new Vector3(0f, 0.105f, 0f), new Vector3(1f, 0.01f, 0.62f), new Color(0.16f, 0.09f, 0.05f));
        Shape(PrimitiveType.Cube, "Coins", pose.Transform, new Vector3(0f, 0.115f, 0f), new Vector3(0.8f, 0.02f, 0.46f), chestBand);
        Shape(PrimitiveType.Cube, "Lock", pose.Transform, new Vector3(0f, -0.02f, -0.38f), new Vector3(0.18f, 0.22f, 0.06f), chestBand);
        var hinge = Child("Hinge", pose.Transform);
        hinge.Transform.LocalPosition = new Vector3(0f, 0.1f, 0.36f);
        Shape(PrimitiveType.Cube, "Lid", hinge.Transform, new Vector3(0f, 0.1f, -0.37f), new Vector3(1.14f, 0.2f, 0.76f), chestLid);
        Shape(PrimitiveType.Cylinder, "LidRound", hinge.Transform, new Vector3(0f, 0.2f, -0.37f), new Vector3(0.3f, 0.57f, 0.76f), chestLid).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        foreach (var x in new[] { -0.36f, 0.36f })
            Shape(PrimitiveType.Cube, "LidBand", hinge.Transform, new Vector3(x, 0.16f, -0.37f), new Vector3(0.1f, 0.32f, 0.78f), chestBand);
        Shape(PrimitiveType.Cube, "Clasp", hinge.Transform, new Vector3(0f, 0.06f, -0.76f), new Vector3(0.14f, 0.14f, 0.04f), chestBand);
        foreach (var t in root.GetComponentsInChildren<Transform>(true)) t.GameObject.Layer = layer;
        root.SetActive(false);
        return (root.Transform, hinge.Transform);
    }

    /// <summary>The camera of the chests' band, drawn over the scene and under the panel, off until the panel opens.</summary>
    static Engine.Camera ShowcaseCamera(Color backdrop)
    {
        var go = new GameObject("ChestCamera");
        go.Transform.Position = showcaseSpot;
        var camera = go.AddComponent<Engine.Camera>();
        camera.ClearColor = backdrop;
        camera.FieldOfView = showcaseFieldOfView;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = ChestShowcase.Depth * 2f;
        camera.Depth = 20f;
        camera.Viewport = new Rect(0f, chestBandBottom, 1f, chestBandTop - chestBandBottom);
        camera.CullingMask = 1 << StageLayers.Named(showcaseLayer);
        go.SetActive(false);
        return camera;
    }

    static AnimatorController ChestController()
    {
        if (chestController != null) return chestController;
        var controller = new AnimatorController("Chest");
        controller.BaseLayer.AddState("Closed", 1f, true);
        controller.BaseLayer.AddState(ChestOpenButton.OpenState, openSeconds, false).AddEvent(rewardMoment, nameof(ChestOpenButton.OpenReward));
        controller.BaseLayer.DefaultState = "Closed";
        return chestController = controller;
    }

    /// <summary>A key lying on its side: a round bow on the left, the shaft and two teeth.</summary>
    static Sprite KeySprite(Color color)
    {
        const int w = 128;
        const int h = 64;
        var texture = new Texture2D(w, h, "chest-key");
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var dx = x - 28f;
                var dy = y - 32f;
                var ring = MathF.Sqrt(dx * dx + dy * dy);
                var bow = ring < 26f && ring > 11f;
                var shaft = x >= 50 && x < 122 && y >= 26 && y < 38;
                var teeth = (x >= 96 && x < 106 || x >= 112 && x < 122) && y >= 12 && y < 26;
                texture.SetPixel(x, y, bow || shaft || teeth ? color : new Color(0f, 0f, 0f, 0f));
            }
        texture.Apply();
        return Sprite.FromTexture(texture);
    }
}
