using Engine;

namespace Game.Scenes;

/// <summary>Scene 1: the hub. Until the hub's menu lands it shows a lit stand of primitives.</summary>
public static class HubScene
{
    public static SceneData Data { get; } = new(GameScenes.Hub, "Hub", Build);

    static readonly Color Sky = new(0.55f, 0.72f, 0.9f);

    static void Build()
    {
        new GameObject("GameMaster");
        BuildStand();
    }

    static void BuildStand()
    {
        RenderSettings.AmbientLight = new Color(0.38f, 0.4f, 0.48f);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = Sky;
        RenderSettings.FogStartDistance = 12f;
        RenderSettings.FogEndDistance = 45f;

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = Sky;
        camera.FieldOfView = 55f;
        cameraObject.Transform.Position = new Vector3(0f, 4.6f, -7.5f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1.2f, 3f));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.Intensity = 0.95f;
        sun.Color = new Color(1f, 0.96f, 0.88f);

        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Color = new Color(1f, 0.6f, 0.25f);
        lamp.Range = 5f;
        lamp.Intensity = 0.8f;
        lamp.Transform.Position = new Vector3(1.6f, 1.2f, -0.2f);

        var ground = Primitives.Create(PrimitiveType.Plane, "Ground", new Color(0.42f, 0.62f, 0.38f));
        ground.Transform.LocalScale = new Vector3(8f, 1f, 8f);

        Place(PrimitiveType.Cube, "Red Cube", new Color(0.9f, 0.22f, 0.2f), new Vector3(-2.3f, 0.5f, 0.3f), new Vector3(0f, 20f, 0f));
        Place(PrimitiveType.Cube, "Blue Cube", new Color(0.2f, 0.4f, 0.9f), new Vector3(-2.8f, 0.75f, 5.5f), new Vector3(0f, -15f, 0f), 1.5f);
        Place(PrimitiveType.Sphere, "Yellow Sphere", new Color(0.98f, 0.8f, 0.15f), new Vector3(2.3f, 0.75f, 0.8f), Vector3.Zero, 1.5f);
        Place(PrimitiveType.Sphere, "White Sphere", new Color(0.95f, 0.95f, 0.95f), new Vector3(0.6f, 0.5f, 7.5f), Vector3.Zero);
        Place(PrimitiveType.Capsule, "Purple Capsule", new Color(0.6f, 0.3f, 0.85f), new Vector3(-1.1f, 1f, 3.8f), Vector3.Zero);
        Place(PrimitiveType.Capsule, "Orange Capsule", new Color(1f, 0.55f, 0.15f), new Vector3(3f, 1f, 6f), new Vector3(0f, 0f, 25f));
        Place(PrimitiveType.Cylinder, "Teal Pillar", new Color(0.15f, 0.7f, 0.65f), new Vector3(1.4f, 1f, 4.2f), Vector3.Zero, 0.8f);
        for (var i = 0; i < 6; i++)
            Place(PrimitiveType.Cube, "Far Cube " + i, new Color(0.85f, 0.85f, 0.8f), new Vector3(-10f + i * 4f, 1f, 16f + i * 3f), new Vector3(0f, i * 15f, 0f), 2f);

        BuildFountain();
        BuildRing();
        BuildTitle();
    }

    static void Place(PrimitiveType type, string name, Color color, Vector3 position, Vector3 euler, float scale = 1f)
    {
        var go = Primitives.Create(type, name, color);
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        go.Transform.LocalScale = new Vector3(scale);
    }

    static void BuildFountain()
    {
        var basin = Primitives.Create(PrimitiveType.Cylinder, "Fountain Basin", new Color(0.55f, 0.55f, 0.6f));
        basin.Transform.Position = new Vector3(0f, 0.15f, 2f);
        basin.Transform.LocalScale = new Vector3(1.6f, 0.15f, 1.6f);

        var jet = new GameObject("Fountain");
        jet.Transform.Position = new Vector3(0f, 0.35f, 2f);
        jet.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var ps = jet.AddComponent<ParticleSystem>();
        ps.Shape = ParticleShape.Cone;
        ps.ShapeRadius = 0.1f;
        ps.ShapeAngle = 12f;
        ps.RateOverTime = 90f;
        ps.StartLifetime = new ParticleRange(1.2f, 1.6f);
        ps.StartSpeed = new ParticleRange(5f, 6.5f);
        ps.StartSize = new ParticleRange(0.15f, 0.3f);
        ps.StartColor = new ParticleColorRange(new Color(0.55f, 0.8f, 1f), new Color(0.9f, 0.97f, 1f));
        ps.GravityModifier = 1f;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.SizeOverLifetime = new LifetimeCurve(1f, 0.5f);
        ps.ColorOverLifetime = new LifetimeGradient(Color.White, Color.White.WithAlpha(0f));
        ps.Bursts.Add(new ParticleBurst(0f, 40));
    }

    static void BuildRing()
    {
        var line = new GameObject("Ring").AddComponent<LineRenderer>();
        const int points = 48;
        var ring = new Vector3[points];
        for (var i = 0; i < points; i++)
        {
            var a = 2f * MathF.PI * i / points;
            ring[i] = new Vector3(MathF.Sin(a) * 1.8f, 0.06f, 2f + MathF.Cos(a) * 1.8f);
        }
        line.SetPositions(ring);
        line.Loop = true;
        line.StartWidth = line.EndWidth = 0.12f;
        line.StartColor = new Color(1f, 0.85f, 0.2f);
        line.EndColor = new Color(1f, 0.35f, 0.2f);
    }

    static void BuildTitle()
    {
        var title = new GameObject("Title").AddComponent<TextMesh>();
        title.Text = "PlayHub";
        title.FontSize = 48;
        title.CharacterSize = 0.25f;
        title.Anchor = TextAnchor.MiddleCenter;
        title.Alignment = TextAlignment.Center;
        title.Color = new Color(1f, 1f, 1f);
        title.Transform.Position = new Vector3(0f, 4.4f, 5f);
        title.Transform.EulerAngles = new Vector3(18f, 0f, 0f);
    }
}
