namespace Engine;

/// <summary>
/// The ragdoll of a <see cref="HumanoidRig"/> on the same object. When it wakes it gives the rig's eleven bones
/// (hips, torso, head, upper and lower arms and legs) colliders, rigid bodies and limited ball joints, once; while
/// the rig is animated those bodies are kinematic and follow the animation (pushing what they meet). <see cref="TurnOn"/>
/// makes them dynamic and stops the rig, so the character falls with the speed it had, optionally struck at a point;
/// <see cref="TurnOff"/> stands it up again where its hips lie. Hands and feet ride on the forearms and shins.
/// </summary>
public sealed class HumanoidRagdoll : Behaviour
{
    /// <summary>One bone's body: where its collider sits in the bone's frame, its mass and its joint's limits.</summary>
    readonly record struct Bone(string Name, float Mass, ShapeKind Shape, Vector3 Center, Vector3 Size, JointLimits? Joint);

    /// <summary>Twist about the axis (along the limb, or the hinge of an elbow or knee) and swing of that axis, degrees.</summary>
    readonly record struct JointLimits(Vector3 Axis, Vector3 SwingAxis, float LowTwist, float HighTwist, float Swing1, float Swing2);

    // Sizes follow the builder's parts; a knee bends its shin back (+X turn), an elbow its forearm forward (-X turn).
    static readonly Bone[] Bones =
    {
        new(HumanoidRig.HipsName, 10f, ShapeKind.Box, Vector3.Zero, new Vector3(0.34f, 0.18f, 0.22f), null),
        new(HumanoidRig.TorsoName, 20f, ShapeKind.Box, new Vector3(0f, 0.27f, 0f), new Vector3(0.4f, 0.52f, 0.24f),
            new JointLimits(Vector3.UnitY, Vector3.UnitX, -20f, 20f, 30f, 20f)),
        new(HumanoidRig.HeadName, 5f, ShapeKind.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(0.17f),
            new JointLimits(Vector3.UnitY, Vector3.UnitX, -45f, 45f, 35f, 30f)),
        new(HumanoidRig.UpperArmLName, 2f, ShapeKind.Capsule, new Vector3(0f, -0.15f, 0f), new Vector3(0.065f, 0.34f, 0f),
            new JointLimits(-Vector3.UnitY, Vector3.UnitX, -45f, 45f, 85f, 85f)),
        new(HumanoidRig.LowerArmLName, 1.5f, ShapeKind.Capsule, new Vector3(0f, -0.17f, 0f), new Vector3(0.055f, 0.38f, 0f),
            new JointLimits(Vector3.UnitX, Vector3.UnitY, -140f, 5f, 20f, 20f)),
        new(HumanoidRig.UpperArmRName, 2f, ShapeKind.Capsule, new Vector3(0f, -0.15f, 0f), new Vector3(0.065f, 0.34f, 0f),
            new JointLimits(-Vector3.UnitY, Vector3.UnitX, -45f, 45f, 85f, 85f)),
        new(HumanoidRig.LowerArmRName, 1.5f, ShapeKind.Capsule, new Vector3(0f, -0.17f, 0f), new Vector3(0.055f, 0.38f, 0f),
            new JointLimits(Vector3.UnitX, Vector3.UnitY, -140f, 5f, 20f, 20f)),
        new(HumanoidRig.UpperLegLName, 7f, ShapeKind.Capsule, new Vector3(0f, -0.2f, 0f), new Vector3(0.08f, 0.46f, 0f),
            new JointLimits(-Vector3.UnitY, Vector3.UnitX, -30f, 30f, 80f, 40f)),
        new(HumanoidRig.LowerLegLName, 4f, ShapeKind.Capsule, new Vector3(0f, -0.22f, 0f), new Vector3(0.07f, 0.46f, 0f),
            new JointLimits(Vector3.UnitX, Vector3.UnitY, -5f, 135f, 20f, 20f)),
        new(HumanoidRig.UpperLegRName, 7f, ShapeKind.Capsule, new Vector3(0f, -0.2f, 0f), new Vector3(0.08f, 0.46f, 0f),
            new JointLimits(-Vector3.UnitY, Vector3.UnitX, -30f, 30f, 80f, 40f)),
        new(HumanoidRig.LowerLegRName, 4f, ShapeKind.Capsule, new Vector3(0f, -0.22f, 0f), new Vector3(0.07f, 0.46f, 0f),
            new JointLimits(Vector3.UnitX, Vector3.UnitY, -5f, 135f, 20f, 20f)),
    };

    readonly List<Rigidbody> bodies = new();
    readonly List<Collider> colliders = new();
    HumanoidRig? rig;

    /// <summary>True while the character is a ragdoll.</summary>
    public bool IsOn { get; private set; }

    /// <summary>The bones' bodies, hips first; kinematic while the rig animates them.</summary>
    public IReadOnlyList<Rigidbody> Bodies => bodies;

    /// <summary>The bones' colliders, in the order of <see cref="Bodies"/>.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>The hips' body, the root of the ragdoll (what a camera follows); null before the ragdoll is built.</summary>
    public Rigidbody? Hips => bodies.Count > 0 ? bodies[0] : null;

    protected override void Awake() => Build();

    /// <summary>Gives the bones their colliders, bodies and joints; only the first call builds.</summary>
    public void Build()
    {
        if (bodies.Count > 0) return;
        rig ??= GetComponent<HumanoidRig>();
        if (rig == null)
        {
            Debug.LogError($"{Name}: a ragdoll needs a humanoid rig on its object");
            return;
        }
        if (rig.Hips == null) rig.BindJoints();
        var built = new Dictionary<Transform, Rigidbody>();
        foreach (var bone in Bones)
        {
            var t = Transform.FindDeep(bone.Name);
            if (t == null) continue;
            var collider = AddShape(t.GameObject, bone);
            var body = t.GameObject.AddComponent<Rigidbody>();
            body.Mass = bone.Mass;
            body.IsKinematic = true;
            body.AngularDrag = 2f;
            bodies.Add(body);
            colliders.Add(collider);
            built[t] = body;
            if (bone.Joint is not { } limits || t.Parent == null || !built.TryGetValue(t.Parent, out var parent)) continue;
            var joint = t.GameObject.AddComponent<CharacterJoint>();
            joint.ConnectedBody = parent;
            joint.ConnectedAnchor = t.LocalPosition;
            // The rest pose is the bone straight in its parent's frame, whatever pose the rig shows while building.
            joint.RestRotation = Quaternion.Identity;
            joint.Axis = limits.Axis;
            joint.SwingAxis = limits.SwingAxis;
            joint.LowTwistLimit = limits.LowTwist;
            joint.HighTwistLimit = limits.HighTwist;
            joint.Swing1Limit = limits.Swing1;
            joint.Swing2Limit = limits.Swing2;
        }
    }

    static Collider AddShape(GameObject bone, in Bone layout)
    {
        switch (layout.Shape)
        {
            case ShapeKind.Sphere:
            {
                var s = bone.AddComponent<SphereCollider>();
                s.Center = layout.Center;
                s.Radius = layout.Size.X;
                return s;
            }
            case ShapeKind.Capsule:
            {
                var c = bone.AddComponent<CapsuleCollider>();
                c.Center = layout.Center;
                c.Radius = layout.Size.X;
                c.Height = layout.Size.Y;
                c.Direction = 1;
                return c;
            }
            default:
            {
                var b = bone.AddComponent<BoxCollider>();
                b.Center = layout.Center;
                b.Size = layout.Size;
                return b;
            }
        }
    }

    /// <summary>Makes the character a ragdoll that falls with the speed its animation gave each bone.</summary>
    public void TurnOn() => TurnOn(Vector3.Zero, Vector3.Zero);

    /// <summary>Makes the character a ragdoll and strikes it with <paramref name="impulse"/> at the world point <paramref name="point"/> (the bone nearest it takes the blow).</summary>
    public void TurnOn(Vector3 impulse, Vector3 point)
    {
        Build();
        if (bodies.Count == 0) return;
        if (!IsOn)
        {
            IsOn = true;
            if (rig != null) rig.Enabled = false;
            foreach (var b in bodies) b.IsKinematic = false;
        }
        if (impulse == Vector3.Zero) return;
        var nearest = 0;
        var best = float.PositiveInfinity;
        for (var i = 0; i < colliders.Count; i++)
        {
            var d = Vector3.DistanceSquared(colliders[i].ClosestPoint(point), point);
            if (d < best) { best = d; nearest = i; }
        }
        bodies[nearest].AddForceAtPosition(impulse, point, ForceMode.Impulse);
    }

    /// <summary>Ends the ragdoll: the character stands where its hips came to lie and the rig animates it again.</summary>
    public void TurnOff()
    {
        if (!IsOn) return;
        IsOn = false;
        var hips = Hips!.Transform.Position;
        foreach (var b in bodies)
        {
            b.IsKinematic = true;
            b.Velocity = Vector3.Zero;
            b.AngularVelocity = Vector3.Zero;
        }
        Transform.Position = new Vector3(hips.X, Transform.Position.Y, hips.Z);
        if (rig != null) rig.Enabled = true;
    }
}
