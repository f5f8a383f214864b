using Engine;

/// <summary>
/// The six trap props as levels place them, built of primitives: a bear trap, a boxing glove on a spring, a sliding
/// platform, a swinging hammer, a rolling spike ball and a rising spike block. Each returns its moving component.
/// </summary>
public static class TrapPropsTemplate
{
    static readonly Color steel = new(0.62f, 0.64f, 0.7f), darkSteel = new(0.3f, 0.32f, 0.36f), wood = new(0.55f, 0.36f, 0.2f);
    static readonly Color red = new(0.85f, 0.15f, 0.15f), spring = new(0.85f, 0.85f, 0.3f), platform = new(0.2f, 0.55f, 0.85f);

    /// <summary>A bear trap: its jaw lies open beside the plate and snaps over it when anything enters the trigger above the plate.</summary>
    public static BearTrap BearTrap(Transform? parent = null)
    {
        var root = Root("BearTrap", parent);
        Part(root, PrimitiveType.Cylinder, "Plate", Vector3.Zero, new Vector3(0.9f, 0.03f, 0.9f), darkSteel);
        Part(root, PrimitiveType.Cube, "FixedJaw", new Vector3(0f, 0.08f, -0.42f), new Vector3(0.9f, 0.16f, 0.05f), steel);
        var jaw = new GameObject("Jaw");
        jaw.Transform.SetParent(root.Transform, false);
        jaw.Transform.LocalPosition = new Vector3(0f, 0.06f, 0.42f);
        Part(jaw, PrimitiveType.Cube, "Arm", new Vector3(0f, 0f, 0.2f), new Vector3(0.9f, 0.04f, 0.4f), steel);
        for (var i = 0; i < 5; i++)
            Part(jaw, PrimitiveType.Cube, "Tooth" + i, new Vector3(-0.36f + i * 0.18f, 0.06f, 0.38f), new Vector3(0.07f, 0.1f, 0.04f), steel, new Vector3(0f, 0f, 45f));
        var trigger = jaw.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.9f, 0.4f, 0.8f);
        trigger.Center = new Vector3(0f, 0.15f, -0.42f);
        return jaw.AddComponent<BearTrap>();
    }

    /// <summary>A glove on a spring that punches along its local -x.</summary>
    public static ObjectBoxing Boxing(Transform? parent = null)
    {
        var root = Root("Boxing", parent);
        Part(root, PrimitiveType.Cube, "Post", new Vector3(0.1f, 0f, 0f), new Vector3(0.05f, 0.2f, 0.2f), wood);
        var coil = new GameObject("Spring");
        coil.Transform.SetParent(root.Transform, false);
        coil.Transform.LocalPosition = new Vector3(0.08f, 0f, 0f);
        coil.Transform.LocalScale = new Vector3(0.1f, 1f, 1f);
        Part(coil, PrimitiveType.Cylinder, "Coil", new Vector3(-0.07f, 0f, 0f), new Vector3(0.03f, 0.07f, 0.03f), spring, new Vector3(0f, 0f, 90f));
        var glove = new GameObject("Glove");
        glove.Transform.SetParent(root.Transform, false);
        glove.Transform.LocalPosition = new Vector3(0.056f, 0f, 0f);
        Part(glove, PrimitiveType.Sphere, "Fist", new Vector3(-0.03f, 0f, 0f), new Vector3(0.07f, 0.07f, 0.07f), red);
        var boxing = root.AddComponent<ObjectBoxing>();
        boxing.spring = coil.Transform;
        boxing.boxing = glove.Transform;
        return boxing;
    }

    /// <summary>A platform sliding <paramref name="range"/> units from side to side.</summary>
    public static ObjectMove MovingPlatform(float range, bool fromLeft, Transform? parent = null)
    {
        var root = Root("MovingPlatform", parent);
        Part(root, PrimitiveType.Cube, "Deck", Vector3.Zero, new Vector3(2f, 0.25f, 2f), platform);
        Part(root, PrimitiveType.Cube, "Stripe", new Vector3(0f, 0.13f, 0f), new Vector3(2f, 0.02f, 0.3f), Color.White);
        var move = root.AddComponent<ObjectMove>();
        move.moving = true;
        move.moveFromLeft = fromLeft;
        move.movementRange = range;
        return move;
    }

    /// <summary>A hammer hanging from its pivot that swings from side to side.</summary>
    public static ObjectShake SwingingHammer(Transform? parent = null)
    {
        var root = Root("SwingingHammer", parent);
        Part(root, PrimitiveType.Cylinder, "Handle", new Vector3(0f, -1.2f, 0f), new Vector3(0.1f, 1.2f, 0.1f), wood);
        Part(root, PrimitiveType.Cube, "Head", new Vector3(0f, -2.5f, 0f), new Vector3(1.1f, 0.6f, 0.6f), darkSteel);
        Part(root, PrimitiveType.Sphere, "Pivot", Vector3.Zero, new Vector3(0.25f, 0.25f, 0.25f), steel);
        return root.AddComponent<ObjectShake>();
    }

    /// <summary>A spiked ball that rolls forward when the level starts.</summary>
    public static SpikeBall SpikeBall(Transform? parent = null)
    {
        var root = Root("SpikeBall", parent);
        var body = new GameObject("Body");
        body.Transform.SetParent(root.Transform, false);
        Part(body, PrimitiveType.Sphere, "Ball", Vector3.Zero, new Vector3(1f, 1f, 1f), darkSteel);
        var directions = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var d in directions)
        {
            var rotation = Rotation.FromToRotation(Vector3.UnitY, d);
            Part(body, PrimitiveType.Cylinder, "Spike", d * 0.55f, new Vector3(0.08f, 0.18f, 0.08f), steel, Rotation.ToEuler(rotation));
        }
        body.AddComponent<SphereCollider>().Radius = 0.5f;
        body.AddComponent<Rigidbody>();
        var ball = root.AddComponent<SpikeBall>();
        ball.body = body;
        return ball;
    }

    /// <summary>A block of spikes that sinks into the floor and rises again.</summary>
    public static SpikeStatic SpikeBlock(Transform? parent = null)
    {
        var root = Root("SpikeBlock", parent);
        Part(root, PrimitiveType.Cube, "Base", new Vector3(0f, 0.1f, 0f), new Vector3(2f, 0.2f, 2f), darkSteel);
        for (var x = 0; x < 4; x++)
            for (var z = 0; z < 4; z++)
                Part(root, PrimitiveType.Cube, "Spike", new Vector3(-0.75f + x * 0.5f, 0.4f, -0.75f + z * 0.5f), new Vector3(0.14f, 0.4f, 0.14f), steel, new Vector3(0f, 45f, 0f));
        return root.AddComponent<SpikeStatic>();
    }

    static GameObject Root(string name, Transform? parent)
    {
        var root = new GameObject(name);
        if (parent != null) root.Transform.SetParent(parent, false);
        return root;
    }

    static void Part(GameObject parent, PrimitiveType shape, string name, Vector3 position, Vector3 size, Color color, Vector3? euler = null)
    {
        var part = Primitives.Create(shape, name, color);
        part.Transform.SetParent(parent.Transform, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        if (euler is Vector3 e) part.Transform.LocalEulerAngles = e;
    }
}
