using Engine;
using static StageScene;

namespace Orvan;

public static partial class RunnerTemplate
{
    /// <summary>The effects the track's traps and moves play, beside the game's own.</summary>
    static readonly string[] trackEffectNames = { "Scream", "JumpOutWater", "ButtonTrigger", "PickupItems", "weapon_pickup2" };

    /// <summary>Where the traps that come down the track stand across the road: three lanes, one of them left free.</summary>
    static readonly float[] trapLanes = { -4.5f, 0f, 4.5f };

    // ---- star launchers: they rise this far ahead of their trigger and throw at this speed (units, units/s) ----
    const float shurikenAhead = 60f;
    const float shurikenSpeed = 30f;
    const float shurikenHeight = 1f;
    const int shurikenPower = -10;

    // ---- saws that slide down their grooves towards the runner ----
    const float sawAhead = 90f;
    const float sawSunkY = -2f;
    const float sawRadius = 0.9f;

    // ---- balls held behind a gate ----
    const float ballAhead = 70f;
    const float ballRadius = 1.3f;
    const float gateHeight = 1.4f;

    // ---- the brick wall that bursts: bricks (units), the push and its reach ----
    const int brickColumns = 10;
    const int brickRows = 4;
    const float brickHeight = 0.7f;
    const float burstForce = 800f;
    const float burstRadius = 10f;

    // ---- the plank bridge: a springboard, then planks one jump apart (the jump covers 14 units at the run's speed) ----
    const float springStub = 4f;
    const float springAt = 2f;
    const float plankFirst = 14.6f;
    const float plankStep = 14f;
    static readonly Vector3 plankSize = new(5f, 0.35f, 4f);
    const int plankPieces = 3;

    // ---- a hole in the road: what shows, and the smaller volume that drops the runner ----
    const float holeSize = 4f;
    const float holeFallSize = 3.4f;

    static readonly Color holeColor = new(0.04f, 0.05f, 0.08f);
    static readonly Color launcherColor = new(0.25f, 0.25f, 0.3f);
    static readonly Color starColor = new(0.85f, 0.88f, 0.95f);
    static readonly Color hatchColor = new(0.2f, 0.2f, 0.24f);
    static readonly Color ballColor = new(0.55f, 0.2f, 0.6f);
    static readonly Color ballStripe = new(0.95f, 0.8f, 0.2f);
    static readonly Color gateColor = new(0.45f, 0.3f, 0.2f);
    static readonly Color brickColor = new(0.72f, 0.32f, 0.22f);
    static readonly Color brickLight = new(0.82f, 0.45f, 0.3f);
    static readonly Color plankColor = new(0.62f, 0.42f, 0.2f);
    static readonly Color plankDark = new(0.45f, 0.28f, 0.12f);

    static IEnumerable<float> TrapLanes(float freeLane) => trapLanes.Where(x => MathF.Abs(x - freeLane) > 0.5f);

    static GameObject Trigger(Transform section, string name, float z) =>
        Volume(section, name, new Vector3(0f, volumeHeight / 2f - 0.5f, z), new Vector3(2f * roadHalfWidth, volumeHeight, markDepth));

    /// <summary>Launchers under hatches far ahead that rise and throw stars down every lane but the free one.</summary>
    static void ShurikenTrap(Transform section, float freeLane, float z)
    {
        var launchers = new List<Shuriken>();
        foreach (var x in TrapLanes(freeLane))
        {
            var at = new Vector3(x, 0f, z + shurikenAhead);
            Shape(PrimitiveType.Cube, "Hatch", section, at + new Vector3(0f, 0.01f, 0f), new Vector3(2f, 0.02f, 2f), hatchColor);
            var go = Child("Shuriken", section);
            go.Transform.LocalPosition = at + new Vector3(0f, -5f, 0f);
            Shape(PrimitiveType.Cube, "Launcher", go.Transform, new Vector3(0f, shurikenHeight / 2f - 0.3f, 0.6f), new Vector3(1.6f, shurikenHeight + 0.6f, 0.6f), launcherColor);
            var star = Volume(go.Transform, "Star", new Vector3(0f, shurikenHeight, 0f), new Vector3(1.6f, 1.6f, 0.6f));
            star.Layer = StageLayers.Named(PlayerColliderHandle.ObstacleLayerName);
            star.AddComponent<Obstacle>().decreasePoint = shurikenPower;
            var blades = Child("Blades", star.Transform);
            for (var i = 0; i < 4; i++)
            {
                var blade = Shape(PrimitiveType.Cube, "Blade", blades.Transform, Vector3.Zero, new Vector3(1.5f, 0.3f, 0.08f), starColor);
                blade.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 45f);
            }
            Shape(PrimitiveType.Cylinder, "Hub", blades.Transform, Vector3.Zero, new Vector3(0.4f, 0.06f, 0.4f), hatchColor).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            var spin = blades.AddComponent<SelfRotate>();
            spin.zRotate = true;
            spin.speed = 720f;
            var launcher = go.AddComponent<Shuriken>();
            launcher.shuriken = star.Transform;
            launcher.speed = shurikenSpeed;
            launchers.Add(launcher);
        }
        Trigger(section, "ShurikenTrigger", z).AddComponent<ShurikenTrigger>().shurikens = launchers.ToArray();
    }

    /// <summary>Saws hidden at the far end of grooves down every lane but the free one; the trigger raises them.</summary>
    static void SawTrap(Transform section, float freeLane, float z)
    {
        var saws = new List<Saw>();
        foreach (var x in TrapLanes(freeLane))
        {
            Shape(PrimitiveType.Cube, "Groove", section, new Vector3(x, 0.01f, z + sawAhead / 2f), new Vector3(0.35f, 0.02f, sawAhead), cableColor);
            var go = Volume(section, "Saw", new Vector3(x, sawSunkY, z + sawAhead), new Vector3(0.5f, 2f * sawRadius * 0.75f, 2f * sawRadius));
            go.GetComponent<BoxCollider>()!.Center = new Vector3(0f, sawRadius * 0.75f, 0f);
            Deadly(go, sawTitle);
            var blade = Shape(PrimitiveType.Cylinder, "Blade", go.Transform, new Vector3(0f, sawRadius * 0.5f, 0f), new Vector3(2f * sawRadius, 0.06f, 2f * sawRadius), sawColor);
            blade.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            for (var i = 0; i < 6; i++)
            {
                var tooth = Shape(PrimitiveType.Cube, "Tooth", blade.Transform, new Vector3(MathF.Cos(i * MathF.PI / 3f) * 0.5f, 0f, MathF.Sin(i * MathF.PI / 3f) * 0.5f),
                    new Vector3(0.14f, 1.2f, 0.14f), sawColor);
                tooth.Transform.LocalEulerAngles = new Vector3(0f, i * 60f + 45f, 0f);
            }
            var spin = blade.AddComponent<SelfRotate>();
            spin.yRotate = true;
            spin.speed = 900f;
            saws.Add(go.AddComponent<Saw>());
        }
        Trigger(section, "TriggerSawTrap", z).AddComponent<TriggerSawTrap>().saws = saws.ToArray();
    }

    /// <summary>Balls behind a low gate far ahead, down every lane but the free one; the trigger lets them roll.</summary>
    static void RollingBalls(Transform section, float freeLane, float z)
    {
        var balls = new List<Transform>();
        foreach (var x in TrapLanes(freeLane))
        {
            var go = Volume(section, "Ball", new Vector3(x, ballRadius, z + ballAhead), new Vector3(2f * ballRadius * 0.85f, 2f * ballRadius * 0.85f, 2f * ballRadius * 0.85f));
            Deadly(go, ballTitle);
            var model = Child("Model", go.Transform);
            Shape(PrimitiveType.Sphere, "Sphere", model.Transform, Vector3.Zero, new Vector3(2f * ballRadius), ballColor);
            Shape(PrimitiveType.Cylinder, "Stripe", model.Transform, Vector3.Zero, new Vector3(2f * ballRadius + 0.04f, 0.3f, 2f * ballRadius + 0.04f), ballStripe)
                .Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            // They churn behind the gate at the turn they roll with.
            var roll = model.AddComponent<SelfRotate>();
            roll.xRotate = true;
            roll.clockWise = true;
            roll.speed = 30f / ballRadius * 180f / MathF.PI;
            balls.Add(go.Transform);
        }
        var gate = Child("Gate", section);
        gate.Transform.LocalPosition = new Vector3(0f, 0f, z + ballAhead - ballRadius - 0.8f);
        Shape(PrimitiveType.Cube, "Boards", gate.Transform, new Vector3(0f, gateHeight / 2f, 0f), new Vector3(2f * roadHalfWidth, gateHeight, 0.3f), gateColor);
        var trigger = Trigger(section, "TriggerRollingBall", z).AddComponent<TriggerRollingBall>();
        trigger.balls = balls.ToArray();
        trigger.wall = gate.Transform;
    }

    /// <summary>A brick wall across the road that the runner bursts through; it cuts the HP-plus meter a little.</summary>
    static void BurstWall(Transform section, float z)
    {
        // The bricks burst just before the runner reaches them, blown forward and out from a point before the wall.
        var go = Volume(section, "WallControler", new Vector3(0f, 1f, z - 2.5f), new Vector3(2f * roadHalfWidth, 2f, 2f));
        go.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0f, 1.3f);
        go.Tag = PlayerColliderHandle.ObstacleTag;
        var bricks = Child("Bricks", section);
        bricks.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var width = 2f * roadHalfWidth / brickColumns;
        for (var row = 0; row < brickRows; row++)
            for (var column = 0; column < brickColumns; column++)
            {
                var x = -roadHalfWidth + width * (column + 0.5f) + (row % 2 == 0 ? 0f : width / 4f);
                var brick = Shape(PrimitiveType.Cube, "Brick", bricks.Transform, new Vector3(x, brickHeight * (row + 0.5f), 0f),
                    new Vector3(width - 0.06f, brickHeight - 0.06f, 0.6f), (row + column) % 2 == 0 ? brickColor : brickLight);
                brick.AddComponent<BoxCollider>();
                brick.AddComponent<Rigidbody>().IsKinematic = true;
            }
        var wall = go.AddComponent<WallControler>();
        wall.Wall = bricks.Transform;
        wall.force = burstForce;
        wall.radius = burstRadius;
    }

    /// <summary>
    /// Planks over open water: a springboard across the road throws the runner onto the first, each breaks under the
    /// landing and bounces the runner to the next, the last onto the road after. Between them lies a fall.
    /// </summary>
    static void BuildPlanks(Transform section, float length)
    {
        var stub = Child("Stub", section);
        FullRoad(stub.Transform, springStub);
        var pad = Volume(section, "TriggerJumping", new Vector3(0f, 1f, springAt), new Vector3(2f * roadHalfWidth, 2f, 2f));
        var spring = Child("Pad", pad.Transform);
        spring.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        spring.Transform.LocalScale = new Vector3(1f, 0.25f, 1f);
        Shape(PrimitiveType.Cube, "Spring", spring.Transform, new Vector3(0f, 0.4f, 0f), new Vector3(2f * roadHalfWidth - 0.4f, 0.8f, 1.8f), padColor);
        pad.AddComponent<TriggerJumping>().target = spring.Transform;

        for (var z = plankFirst; z + plankSize.Z / 2f < length; z += plankStep) Plank(section, z);
        var fall = Child(TriggerFallDown.NamePrefix, section);
        fall.Transform.LocalPosition = new Vector3(0f, -1.5f, (springStub + length) / 2f);
        var box = fall.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f * waterHalfWidth, 2f, length - springStub);
        fall.AddComponent<TriggerFallDown>();
    }

    static void Plank(Transform section, float z)
    {
        var go = Child("WoodBrick", section);
        go.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, -plankSize.Y / 2f + 0.1f, 0f);
        box.Size = plankSize;
        var plane = Child("Plane", go.Transform);
        var pieceWidth = plankSize.X / plankPieces;
        for (var i = 0; i < plankPieces; i++)
            Shape(PrimitiveType.Cube, "Board", plane.Transform, new Vector3(-plankSize.X / 2f + pieceWidth * (i + 0.5f), box.Center.Y, 0f),
                new Vector3(pieceWidth - 0.08f, plankSize.Y, plankSize.Z), i % 2 == 0 ? plankColor : plankDark);
        var pieces = new List<Rigidbody>();
        for (var i = 0; i < plankPieces; i++)
        {
            var piece = Shape(PrimitiveType.Cube, "Piece", go.Transform, new Vector3(-plankSize.X / 2f + pieceWidth * (i + 0.5f), box.Center.Y, 0f),
                new Vector3(pieceWidth - 0.08f, plankSize.Y, plankSize.Z * 0.9f), i % 2 == 0 ? plankColor : plankDark);
            piece.AddComponent<BoxCollider>();
            var body = piece.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            piece.SetActive(false);
            pieces.Add(body);
        }
        var plank = go.AddComponent<WoodBrick>();
        plank.plane = plane;
        plank.shatterHolder = pieces.ToArray();
        plank.breakFX = StageBursts.Burst(go.Transform, "BreakFx", plankColor, plankDark, 18, 0.8f, 5f, 0.25f, 1f, 1f);
    }

    /// <summary>A dark hole in the road with a warning rim; running into it is a fall out of the world.</summary>
    static void Hole(Transform section, Vector3 at)
    {
        Shape(PrimitiveType.Cube, "Rim", section, at + new Vector3(0f, 0.012f, 0f), new Vector3(holeSize + 0.5f, 0.02f, holeSize + 0.5f), warningColor);
        Shape(PrimitiveType.Cube, "Pit", section, at + new Vector3(0f, 0.02f, 0f), new Vector3(holeSize, 0.02f, holeSize), holeColor)
            .GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        var fall = Child(TriggerFallDown.NamePrefix, section);
        fall.Transform.LocalPosition = at + new Vector3(0f, -0.2f, 0f);
        var box = fall.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(holeFallSize, 1.6f, holeFallSize);
        fall.AddComponent<TriggerFallDown>();
    }
}
