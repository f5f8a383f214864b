namespace Engine;

/// <summary>
/// Builds a humanoid of primitives, about 1.8 units tall with its feet at its object's origin, facing +Z: jointed
/// hips, torso, head, arms and legs (each joint at the top of its segment) dressed by a <see cref="HumanoidOutfit"/>,
/// with slots for a hat and hair, and a <see cref="HumanoidRig"/> on the root.
/// </summary>
public static class HumanoidBuilder
{
    /// <summary>The states of <see cref="CreateController"/>, one per pose; the gaits, dance and victory loop.</summary>
    static readonly (string Name, float Length, bool Loop)[] PoseStates =
    {
        ("Idle", 3f, true), ("Walk", 1f, true), ("Run", 0.7f, true), ("Jump", 0.6f, false), ("Fall", 1f, true),
        ("Die", 1.2f, false), ("Dance", 2.5f, true), ("Push", 1.6f, true), ("Pull", 1.6f, true), ("Punch", 0.5f, false),
        ("Shoot", 0.5f, true), ("Throw", 0.8f, false), ("Crouch", 2f, true), ("Sit", 3f, true), ("Victory", 2f, true),
    };

    /// <summary>Builds the character under <paramref name="parent"/> (or at the scene root) and returns its rig.</summary>
    public static HumanoidRig Build(string name = "Humanoid", HumanoidOutfit? outfit = null, Transform? parent = null)
    {
        outfit ??= new HumanoidOutfit();
        var root = new GameObject(name);
        if (parent != null) root.Transform.SetParent(parent, false);

        var hips = Joint(HumanoidRig.HipsName, root.Transform, new Vector3(0, HumanoidPoses.RestHipsHeight, 0));
        Part(hips, PrimitiveType.Cube, Vector3.Zero, new Vector3(0.34f, 0.18f, 0.22f), outfit.Trousers);

        var torso = Joint(HumanoidRig.TorsoName, hips, new Vector3(0, 0.06f, 0));
        Part(torso, PrimitiveType.Cube, new Vector3(0, 0.27f, 0), new Vector3(0.4f, 0.52f, 0.24f), outfit.Shirt);
        if (outfit.BackNumber is int number) BackNumber(torso, Math.Clamp(number, 0, 99), outfit.NumberColor);

        var head = Joint(HumanoidRig.HeadName, torso, new Vector3(0, 0.55f, 0));
        Part(head, PrimitiveType.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.11f, 0.05f, 0.11f), outfit.Skin);
        Part(head, PrimitiveType.Sphere, new Vector3(0, 0.2f, 0), new Vector3(0.34f, 0.36f, 0.34f), outfit.Skin);
        Part(head, PrimitiveType.Sphere, new Vector3(-0.07f, 0.23f, 0.155f), new Vector3(0.05f, 0.06f, 0.04f), outfit.Eyes);
        Part(head, PrimitiveType.Sphere, new Vector3(0.07f, 0.23f, 0.155f), new Vector3(0.05f, 0.06f, 0.04f), outfit.Eyes);
        var hairSlot = Joint(HumanoidRig.HairSlotName, head, new Vector3(0, 0.2f, 0));
        Joint(HumanoidRig.HatSlotName, head, new Vector3(0, 0.36f, 0));
        if (outfit.WithHair) MakeHair(outfit.Hair).Transform.SetParent(hairSlot, false);

        var forearm = outfit.ShortSleeves ? outfit.Skin : outfit.Shirt;
        Arm(torso, -1f, outfit.Shirt, forearm, outfit.Skin);
        Arm(torso, 1f, outfit.Shirt, forearm, outfit.Skin);
        Leg(hips, -1f, outfit.Trousers, outfit.Shoes);
        Leg(hips, 1f, outfit.Trousers, outfit.Shoes);

        var rig = root.AddComponent<HumanoidRig>();
        // Callers dress the head and hands as they build, before a template's creation steps would bind the joints.
        rig.BindJoints();
        return rig;
    }

    /// <summary>An animator controller with one state per pose, named after it, starting in "Idle".</summary>
    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Humanoid");
        var layer = controller.BaseLayer;
        foreach (var (name, length, loop) in PoseStates) layer.AddState(name, length, loop);
        controller.AddParameter("Speed", AnimatorParameterType.Float);
        return controller;
    }

    /// <summary>A simple hat (brim and crown) to put on with <see cref="HumanoidRig.AttachHat"/>.</summary>
    public static GameObject MakeHat(Color color)
    {
        var hat = new GameObject("Hat");
        Part(hat.Transform, PrimitiveType.Cylinder, new Vector3(0, 0.0f, 0), new Vector3(0.46f, 0.012f, 0.46f), color);
        Part(hat.Transform, PrimitiveType.Cylinder, new Vector3(0, 0.09f, 0), new Vector3(0.3f, 0.09f, 0.3f), color);
        return hat;
    }

    /// <summary>A hair piece covering the top and back of the head, to put on with <see cref="HumanoidRig.AttachHair"/>.</summary>
    public static GameObject MakeHair(Color color)
    {
        var hair = new GameObject("Hair");
        Part(hair.Transform, PrimitiveType.Sphere, new Vector3(0, 0.06f, -0.02f), new Vector3(0.37f, 0.28f, 0.37f), color);
        Part(hair.Transform, PrimitiveType.Sphere, new Vector3(0, -0.05f, -0.08f), new Vector3(0.33f, 0.28f, 0.24f), color);
        return hair;
    }

    static void Arm(Transform torso, float side, Color sleeve, Color forearm, Color skin)
    {
        var suffix = side < 0f ? ".L" : ".R";
        var upper = Joint("UpperArm" + suffix, torso, new Vector3(0.27f * side, 0.48f, 0));
        Part(upper, PrimitiveType.Capsule, new Vector3(0, -0.15f, 0), new Vector3(0.13f, 0.17f, 0.13f), sleeve);
        var lower = Joint("LowerArm" + suffix, upper, new Vector3(0, -0.3f, 0));
        Part(lower, PrimitiveType.Capsule, new Vector3(0, -0.13f, 0), new Vector3(0.11f, 0.15f, 0.11f), forearm);
        var hand = Joint("Hand" + suffix, lower, new Vector3(0, -0.28f, 0));
        Part(hand, PrimitiveType.Sphere, new Vector3(0, -0.03f, 0), new Vector3(0.12f, 0.12f, 0.12f), skin);
    }

    static void Leg(Transform hips, float side, Color trousers, Color shoes)
    {
        var suffix = side < 0f ? ".L" : ".R";
        var upper = Joint("UpperLeg" + suffix, hips, new Vector3(0.1f * side, -0.06f, 0));
        Part(upper, PrimitiveType.Capsule, new Vector3(0, -0.2f, 0), new Vector3(0.16f, 0.23f, 0.16f), trousers);
        var lower = Joint("LowerLeg" + suffix, upper, new Vector3(0, -0.42f, 0));
        Part(lower, PrimitiveType.Capsule, new Vector3(0, -0.2f, 0), new Vector3(0.14f, 0.22f, 0.14f), trousers);
        var foot = Joint("Foot" + suffix, lower, new Vector3(0, -0.41f, 0));
        Part(foot, PrimitiveType.Cube, new Vector3(0, -0.02f, 0.05f), new Vector3(0.14f, 0.08f, 0.27f), shoes);
    }

    /// <summary>The number on the back, a shared mesh for each digit: one draw a digit, not one a segment.</summary>
    static void BackNumber(Transform torso, int number, Color color)
    {
        var text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var total = text.Length * BackDigits.Width + (text.Length - 1) * BackDigits.Gap;
        for (var d = 0; d < text.Length; d++)
        {
            var digit = new GameObject("Number");
            var r = digit.AddComponent<MeshRenderer>();
            r.Mesh = BackDigits.Mesh(text[d] - '0');
            r.SharedMaterial = new Material(color, digit.Name);
            var t = digit.Transform;
            t.SetParent(torso, false);
            t.LocalPosition = new Vector3(-total / 2f + BackDigits.Width / 2f + d * (BackDigits.Width + BackDigits.Gap), BackDigits.Height, BackDigits.Depth);
        }
    }

    static Transform Joint(string name, Transform parent, Vector3 localPosition)
    {
        var t = new GameObject(name).Transform;
        t.SetParent(parent, false);
        t.LocalPosition = localPosition;
        return t;
    }

    /// <summary>A coloured shape on a joint; capsules and cylinders are two units tall, so their Y size is half the part's height.</summary>
    static void Part(Transform joint, PrimitiveType shape, Vector3 localPosition, Vector3 size, Color color, string? name = null)
    {
        var part = Primitives.Create(shape, name ?? joint.Name + "Mesh", color);
        var t = part.Transform;
        t.SetParent(joint, false);
        t.LocalPosition = localPosition;
        t.LocalScale = size;
    }
}
