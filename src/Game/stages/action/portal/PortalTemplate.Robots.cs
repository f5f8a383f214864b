/*
 * Builds the robots and the bombs and boxes that wait on shelves, and wires each one's parts into
 * the fields its behaviour reads. BuildRobot puts an Enemy on a root object, hangs a humanoid rig
 * under it and links the limbs back to that Enemy; the robots share one animator controller, made
 * on first use. BuildShelf calls BuildBomb or BuildBox, and both get their rigidbody from Body,
 * which PortalManager.TeleportProcess later sets free. Whole models start visible, while debris,
 * shards, boards and effects are built in advance and start inactive.
 */
using Engine;
using mygame.sdk;
using Hub;
using static StageScene;

namespace Portal;

public static partial class PortalTemplate
{
    /// <summary>A robot kind: its run speed (units per second), its paint and its eyes.</summary>
    readonly record struct RobotKind(float Speed, Color Plate, Color Body, Color Eyes);

    /// <summary>Kind 0 is the grey walker, kind 1 the quicker orange runner.</summary>
    static readonly RobotKind[] RobotKinds =
    {
        new(3.2f, new Color(0.72f, 0.75f, 0.8f), new Color(0.3f, 0.33f, 0.4f), new Color(0.2f, 0.95f, 1f)),
        new(4.4f, new Color(0.95f, 0.55f, 0.15f), new Color(0.28f, 0.25f, 0.3f), new Color(1f, 0.2f, 0.15f)),
    };

    const float robotAnimSpeed = 3.5f;
    const int debrisPieces = 7;

    // ---- bombs and boxes ----
    const float bombRadius = 0.45f;
    /// <summary>Mass so the portals' push throws them at about the speed of a thrown robot.</summary>
    const float throwableMass = 60f;
    const float blastRadius = 12f;
    const int blastForce = 900;
    const float boxSize = 0.9f;
    static readonly Color bombColour = new(0.12f, 0.12f, 0.14f);
    static readonly Color boxColour = new(0.72f, 0.5f, 0.26f);

    /// <summary>
    /// Built for the first robot and reused after that, so a change to this object reaches all
    /// robots that use it.
    /// </summary>
    static AnimatorController? robotController;

    static AnimatorController RobotController()
    {
        if (robotController != null) return robotController;
        var controller = new AnimatorController("PortalRobot");
        var layer = controller.BaseLayer;
        // Transitions name their target, so Idle can point at Run before that state is added. The
        // graph runs one way, Idle to Run to Attack: a robot needs animRun set before animAttack
        // can take effect, and no transition leads back.
        layer.AddState("Idle", 2f, true).AddTransition("Run").When(Enemy.animRun, AnimatorConditionMode.If).Over(0.15f);
        layer.AddState("Run", 0.7f, true).AddTransition("Attack").When(Enemy.animAttack, AnimatorConditionMode.If).Over(0.1f);
        // Only the run cycle follows animSpeed; Idle and Attack play at their own pace. The
        // parameter starts at 1, the normal rate. The lookup must come after Run is added.
        layer.FindState("Run")!.SpeedParameter = Enemy.animSpeed;
        layer.AddState("Attack", 0.5f, true);
        controller.AddParameter(Enemy.animRun, AnimatorParameterType.Bool);
        controller.AddParameter(Enemy.animAttack, AnimatorParameterType.Bool);
        controller.AddParameter(Enemy.animSpeed, AnimatorParameterType.Float, 1f);
        return robotController = controller;
    }

    /// <summary>A robot on the humanoid rig: metal plates, glowing eyes and an antenna; every limb links back to it.</summary>
    static GameObject BuildRobot(int kind)
    {
        // The kind is a direct index into RobotKinds, so it must be 0 or 1; another value throws.
        // A new kind needs a row there first.
        var k = RobotKinds[kind];
        var root = new GameObject("Robot");
        var enemy = root.AddComponent<Enemy>();
        enemy.speed = k.Speed;
        // Works out at 3.5 / 2 = 1.75 for both kinds; it is not derived from the kind's run speed.
        enemy._animSpeed = robotAnimSpeed / 2f;

        var outfit = new HumanoidOutfit { Skin = k.Plate, Shirt = k.Plate, Trousers = k.Body, Shoes = k.Body, Eyes = k.Eyes, WithHair = false, ShortSleeves = false };
        var rig = HumanoidBuilder.Build("Body", outfit, root.Transform);
        // Built without a parent, with its base at the origin, because AttachHat then places it on
        // the rig. The outfit leaves out the hair.
        var antenna = new GameObject("Antenna");
        Shape(PrimitiveType.Cylinder, "Rod", antenna.Transform, new Vector3(0f, 0.08f, 0f), new Vector3(0.03f, 0.08f, 0.03f), k.Body);
        Glow(PrimitiveType.Sphere, "Tip", antenna.Transform, new Vector3(0f, 0.18f, 0f), new Vector3(0.07f), k.Eyes);
        rig.AttachHat(antenna);
        Shape(PrimitiveType.Cube, "Chest", rig.Transform.FindDeep(HumanoidRig.TorsoName)!, new Vector3(0f, 0.3f, 0.125f), new Vector3(0.24f, 0.18f, 0.02f), k.Eyes);
        var animator = rig.GameObject.AddComponent<Animator>();
        animator.Controller = RobotController();
        rig.GameObject.AddComponent<HumanoidRagdoll>();
        enemy.baseObj = rig.GameObject;
        // Has to follow the antenna and the chest plate so that they get the robot layer too; true
        // includes inactive children. The debris is made later, outside the rig, and gets a layer
        // of its own.
        foreach (var t in rig.GameObject.GetComponentsInChildren<Transform>(true)) t.GameObject.Layer = PhysicMatrixAssets.PortalRobotLayer;
        foreach (var bone in new[]
                 {
                     HumanoidRig.HipsName, HumanoidRig.TorsoName, HumanoidRig.HeadName, HumanoidRig.UpperArmLName, HumanoidRig.LowerArmLName,
                     HumanoidRig.UpperArmRName, HumanoidRig.LowerArmRName, HumanoidRig.UpperLegLName, HumanoidRig.LowerLegLName,
                     HumanoidRig.UpperLegRName, HumanoidRig.LowerLegRName,
                 })
        {
            // A bone name missing from the rig fails here. The tag marks the limb as part of an
            // enemy, and RootCollision leads from the limb that was touched to the one Enemy on
            // the root.
            var t = rig.Transform.FindDeep(bone)!;
            t.GameObject.Tag = TagCons.ENEMY;
            t.GameObject.AddComponent<RootCollision>().enemy = enemy;
        }

        var debris = Child("Debris", root.Transform);
        for (var i = 0; i < debrisPieces; i++)
        {
            // Spaces the seven pieces evenly round a circle, about 51 degrees apart. Heights cycle
            // through 0.2, 0.32 and 0.44, and pieces 0, 3 and 6 take the body colour. Multiplying
            // by 57 turns radians into roughly degrees, so piece 1 gets 0.898 * 57, about 51.
            var angle = i * MathF.Tau / debrisPieces;
            var piece = Shape(PrimitiveType.Cube, "Scrap", debris.Transform, new Vector3(MathF.Cos(angle) * 0.3f, 0.2f + 0.12f * (i % 3), MathF.Sin(angle) * 0.3f),
                new Vector3(0.16f + 0.04f * (i % 2), 0.14f, 0.2f), i % 3 == 0 ? k.Body : k.Plate, angle * 57f);
            piece.Layer = PhysicMatrixAssets.PortalDebrisLayer;
            piece.AddComponent<BoxCollider>();
            piece.AddComponent<Rigidbody>().Mass = 2f;
        }
        // Switched off at the parent, which keeps all the pieces and their rigidbodies out of play
        // until it is activated.
        debris.SetActive(false);
        // Both fields hold the same object, so activating or moving it through one shows through
        // the other.
        enemy.modelDetack = debris;
        enemy.explorerObj = debris;
        var smoke = StageBursts.Burst(root.Transform, "Smoke", new Color(0.55f, 0.55f, 0.58f), new Color(0.25f, 0.25f, 0.28f), 28, 1.3f, 2.2f, 0.45f, -0.2f, 0.3f);
        smoke.GameObject.SetActive(false);
        enemy.vfSmoke = smoke;
        return root;
    }

    /// <summary>A bomb resting on a shelf at <paramref name="at"/> (the shelf's top).</summary>
    static void BuildBomb(Transform wave, Vector3 at)
    {
        var go = Child("Bomb", wave);
        go.Tag = TagCons.TRAP;
        // The pivot is the sphere's centre, so it is raised by one radius to rest on the shelf
        // top. TeleportProcess moves this same pivot to the exit.
        go.Transform.LocalPosition = at + Vector3.UnitY * bombRadius;
        var bomb = go.AddComponent<Bomb_Portal>();
        bomb.type = ThrowableObjects.TYPE_OBJECT.BOMB;
        bomb.radius = blastRadius;
        bomb.force = blastForce;
        // TeleportProcess returns early for an object whose rigid is null, so without this the
        // bomb would never come out of a portal.
        bomb.rigid = Body(go);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = bombRadius;
        bomb.col = sphere;

        var model = Child("BombModel", go.Transform);
        Shape(PrimitiveType.Sphere, "Shell", model.Transform, Vector3.Zero, new Vector3(bombRadius * 2f), bombColour);
        Shape(PrimitiveType.Cylinder, "Cap", model.Transform, new Vector3(0f, bombRadius, 0f), new Vector3(0.22f, 0.06f, 0.22f), new Color(0.5f, 0.5f, 0.55f));
        Glow(PrimitiveType.Sphere, "Spark", model.Transform, new Vector3(0f, bombRadius + 0.18f, 0f), new Vector3(0.12f), new Color(1f, 0.7f, 0.2f));
        // At 2.02 radii it is slightly wider than the shell, 0.909 against 0.9, so it shows round
        // the middle instead of sinking into it.
        Shape(PrimitiveType.Cube, "Band", model.Transform, Vector3.Zero, new Vector3(bombRadius * 2.02f, 0.12f, bombRadius * 2.02f), new Color(0.85f, 0.15f, 0.12f));
        bomb.bombObj = model;

        var scorch = Child("BombDetack", go.Transform);
        // Steps of 1.3 radians, about 74 degrees, spread five shards round nearly a full turn. At
        // -0.3 from the bomb's centre they lie 0.15 above the surface it rests on.
        for (var i = 0; i < 5; i++)
            Shape(PrimitiveType.Cube, "Shard", scorch.Transform, new Vector3(0.25f * MathF.Cos(i * 1.3f), -0.3f, 0.25f * MathF.Sin(i * 1.3f)), new Vector3(0.14f, 0.06f, 0.12f), bombColour, i * 70f);
        scorch.SetActive(false);
        bomb.BombDetack = scorch;
        var fx = StageBursts.Burst(go.Transform, "Explosion", new Color(1f, 0.85f, 0.3f), new Color(1f, 0.3f, 0.05f), 70, 1f, 9f, 0.9f, 0f, 0.4f, true);
        fx.GameObject.SetActive(false);
        bomb.exploisionFX = fx;
    }

    /// <summary>A wooden crate resting on a shelf at <paramref name="at"/>.</summary>
    static void BuildBox(Transform wave, Vector3 at)
    {
        var go = Child("Box", wave);
        go.Tag = TagCons.TRAP;
        // The pivot is the crate's centre, so half its size puts the bottom face on the shelf.
        go.Transform.LocalPosition = at + Vector3.UnitY * (boxSize / 2f);
        var box = go.AddComponent<Box>();
        box.type = ThrowableObjects.TYPE_OBJECT.EMPTY_CASE;
        box.rigid = Body(go);
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(boxSize);
        box.col = collider;

        var model = Child("BoxModel", go.Transform);
        Shape(PrimitiveType.Cube, "Crate", model.Transform, Vector3.Zero, new Vector3(boxSize), boxColour);
        // Planks sit at 0.36 above and below the centre, inside the crate's 0.45, and are 2% wider
        // so that their edges stand out from its sides.
        foreach (var y in new[] { -1f, 1f })
            Shape(PrimitiveType.Cube, "Plank", model.Transform, new Vector3(0f, y * boxSize * 0.4f, 0f), new Vector3(boxSize * 1.02f, 0.1f, boxSize * 1.02f), HubWidgets.Darker(boxColour, 0.7f));
        box.baseObj = model;

        var broken = Child("BoxDetack", go.Transform);
        // Four boards side by side at x = -0.3, -0.1, 0.1 and 0.3, with every second one pushed
        // 0.1 along z so that the row looks broken.
        for (var i = 0; i < 4; i++)
            Shape(PrimitiveType.Cube, "Board", broken.Transform, new Vector3(-0.3f + 0.2f * i, -0.35f, 0.1f * (i % 2)), new Vector3(0.14f, 0.06f, boxSize), boxColour, i * 25f);
        broken.SetActive(false);
        box.objDetack = broken;
    }

    /// <summary>A throwable's body: resting (kinematic) until it falls into a portal.</summary>
    static Rigidbody Body(GameObject go)
    {
        var body = go.AddComponent<Rigidbody>();
        body.Mass = throwableMass;
        // A kinematic body ignores gravity and forces, which keeps it still on the shelf.
        // TeleportProcess clears the flag before it adds the exit's push; in the other order the
        // push would be lost.
        body.IsKinematic = true;
        return body;
    }
}
