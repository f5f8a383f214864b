using Engine;

/// <summary>
/// The scene pieces the newer stages share: the player's figure on the humanoid rig with the stages' animator, the
/// stage camera over the hub's and the sun.
/// </summary>
public static class StageScene
{
    static AnimatorController? figureController;

    /// <summary>An empty object under <paramref name="parent"/>, at <paramref name="position"/> in the parent's space.</summary>
    public static GameObject Child(string name, Transform parent, Vector3 position = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        return go;
    }

    /// <summary>A lit shape under <paramref name="parent"/>, placed, scaled and turned about its y axis.</summary>
    public static GameObject Shape(PrimitiveType type, string name, Transform parent, Vector3 position, Vector3 scale, Color color, float yaw = 0f)
    {
        var go = Primitives.Create(type, name, color);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        if (yaw != 0f) go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return go;
    }

    /// <summary>
    /// An unlit ring round the player's feet and "YOU" over its head, so the player knows which figure is theirs;
    /// returns the label.
    /// </summary>
    public static Transform PlayerMark(Transform player, Color colour, float ringLift, float ringWidth, float labelHeight, float letterSize)
    {
        var ring = Shape(PrimitiveType.Cylinder, "Marker", player, new Vector3(0f, ringLift, 0f), new Vector3(ringWidth, 0.01f, ringWidth), colour);
        ring.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        var label = Child("Name", player, new Vector3(0f, labelHeight, 0f));
        var text = label.AddComponent<TextMesh>();
        text.Text = "YOU";
        text.FontSize = 24;
        text.CharacterSize = letterSize;
        text.Anchor = TextAnchor.MiddleCenter;
        text.Alignment = TextAlignment.Center;
        text.Color = colour;
        // Nothing in the scene may cover the player's name: a racer or an arrow passing in front leaves it readable.
        text.SharedMaterial = new Material(Color.White, "PlayerLabel") { OverScene = true };
        label.AddComponent<Billboard>();
        return label.Transform;
    }

    /// <summary>A texture of one colour: a skin that tints what wears it.</summary>
    public static Texture2D PlainTexture(Color c)
    {
        var texture = new Texture2D(2, 2, "skin");
        for (var x = 0; x < 2; x++)
            for (var y = 0; y < 2; y++)
                texture.SetPixel(x, y, c);
        texture.Apply();
        return texture;
    }

    /// <summary>The states the stages play on their figures: idle, the dances, a drawn round, the fall and the death.</summary>
    public static AnimatorController FigureController()
    {
        if (figureController != null) return figureController;
        var controller = new AnimatorController("StageFigure");
        var layer = controller.BaseLayer;
        layer.AddState("Idle", 3f, true);
        layer.AddState("Dance", 2.5f, true);
        for (var k = 1; k <= 3; k++) layer.AddState("Dance" + k, 2.5f, true);
        // A drawn round is thrown again: the fists pump for the next go rather than standing still.
        layer.AddState("Draw", 2f, true).BlendBy("Speed").Add("Punch", 0f);
        // A figure that falls here has been knocked down: it drops to the ground rather than flailing in the air.
        layer.AddState("Falling 2", 1.2f, false).BlendBy("Speed").Add("Dead", 0f);
        layer.AddState("Dead", 1.2f, false);
        controller.AddParameter("Speed", AnimatorParameterType.Float);
        return figureController = controller;
    }

    /// <summary>A figure in <paramref name="outfit"/> under <paramref name="parent"/>; its animator starts idle.</summary>
    public static Animator Figure(Transform parent, HumanoidOutfit outfit)
    {
        var rig = HumanoidBuilder.Build("Body", outfit, parent);
        var animator = rig.GameObject.AddComponent<Animator>();
        animator.Controller = FigureController();
        return animator;
    }

    /// <summary>The stage's main camera, drawn over the hub's, and a warm sun at <paramref name="sunAngles"/>.</summary>
    public static Camera Camera(Transform root, float fieldOfView, Color sky, Vector3 sunAngles)
    {
        var go = new GameObject("StageCamera");
        go.Transform.SetParent(root, false);
        go.Tag = Engine.Camera.MainCameraTag;
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Depth = 1f;
        camera.ClearColor = sky;

        var sun = new GameObject("Sun");
        sun.Transform.SetParent(root, false);
        var light = sun.AddComponent<Light>();
        light.Transform.EulerAngles = sunAngles;
        light.Intensity = 1f;
        light.Color = new Color(1f, 0.97f, 0.91f);
        return camera;
    }
}
