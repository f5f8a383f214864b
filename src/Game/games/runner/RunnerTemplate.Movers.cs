using Engine;
using static StageScene;

namespace Orvan;

public static partial class RunnerTemplate
{
    // ---- the spiked barrier on a road edge: it lies over that side, then turns over off the road (units) ----
    const float barrierArm = 6f;
    const float barrierPivotHeight = 1f;

    // ---- a ball that drops from 12 units up onto its lane, bounces up again ----
    const float bounceBallRadius = 1.2f;
    const float bounceTop = 12f;

    // ---- a spiked cross turning about a post in a lane ----
    const float spinnerRadius = 2.2f;
    const float spinnerRound = 1.6f;

    // ---- spikes that rise out of a lane and sink again ----
    static readonly Vector3 groundSpikeSize = new(2.6f, 1.3f, 2.4f);
    const float groundSpikeDelay = 0.8f;

    // ---- a spiked block sliding to and fro across half the road ----
    static readonly Vector3 patrolSize = new(1.6f, 1.4f, 1.6f);
    const float patrolSeconds = 1.2f;
    const float patrolPause = 0.4f;

    /// <summary>How near the middle a patrol comes: it leaves the middle lane free.</summary>
    const float patrolInner = 1.8f;

    static readonly Color spinnerColor = new(0.85f, 0.25f, 0.2f);
    static readonly Color bounceColor = new(0.95f, 0.45f, 0.1f);

    /// <summary>Spikes along a bar, on its top and bottom.</summary>
    static void Spikes(Transform bar, float from, float to, float y)
    {
        for (var x = from; x <= to; x += 0.9f)
            foreach (var side in new[] { -1f, 1f })
                Shape(PrimitiveType.Cube, "Spike", bar, new Vector3(x, side * y, 0f), new Vector3(0.3f, 0.3f, 0.3f), spikeColor).Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
    }

    /// <summary>
    /// A spiked barrier pivoting on a post at one road edge (<paramref name="side"/> −1 left, +1 right): it lies
    /// across that side of the road, turns over the top to lie off the road, and comes back.
    /// </summary>
    static void SpikeBarrier(Transform section, float side, float z)
    {
        var edge = side * (roadHalfWidth + 0.3f);
        Shape(PrimitiveType.Cube, "BarrierPost", section, new Vector3(edge, barrierPivotHeight / 2f, z), new Vector3(0.5f, barrierPivotHeight + 0.4f, 0.5f), postColor);
        var pivot = Child("SpikeBarrier", section);
        pivot.Transform.LocalPosition = new Vector3(edge, barrierPivotHeight, z);
        // The right one is the left one turned round, so both turn over the top.
        if (side > 0f) pivot.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var arm = Volume(pivot.Transform, "Arm", new Vector3(barrierArm / 2f, 0f, 0f), new Vector3(barrierArm, 0.5f, 0.5f));
        Deadly(arm, spikesTitle);
        Shape(PrimitiveType.Cube, "Bar", arm.Transform, Vector3.Zero, new Vector3(barrierArm, 0.35f, 0.35f), crusherColor);
        Spikes(arm.Transform, -barrierArm / 2f + 0.5f, barrierArm / 2f - 0.3f, 0.3f);
        pivot.AddComponent<Obstacle15_SpikeBarrier_Spin>();
    }

    /// <summary>A ball bouncing on a lane; its shadow on the road shows where it comes down.</summary>
    static void BouncingBall(Transform section, float x, float z, bool initOnAir)
    {
        var go = Child("MobileSphere", section);
        go.Transform.LocalPosition = new Vector3(x, initOnAir ? bounceTop : 0f, z);
        var ball = Volume(go.Transform, "Ball", new Vector3(0f, bounceBallRadius, 0f), new Vector3(1.7f * bounceBallRadius, 1.7f * bounceBallRadius, 1.7f * bounceBallRadius));
        Deadly(ball, ballTitle);
        Shape(PrimitiveType.Sphere, "Sphere", ball.Transform, Vector3.Zero, new Vector3(2f * bounceBallRadius), bounceColor);
        Shape(PrimitiveType.Sphere, "Band", ball.Transform, Vector3.Zero, new Vector3(2f * bounceBallRadius + 0.04f, 0.4f, 2f * bounceBallRadius + 0.04f), barrierWhite);
        var shadow = go.AddComponent<BlobShadow>();
        shadow.Radius = bounceBallRadius;
        shadow.MaxHeight = bounceTop + 2f;
        go.AddComponent<Obstacle2_MobileSphere>().initOnAir = initOnAir;
    }

    /// <summary>A spiked cross spinning flat about a post in a lane.</summary>
    static void Spinner(Transform section, float x, float z)
    {
        Shape(PrimitiveType.Cylinder, "SpinnerPost", section, new Vector3(x, 0.6f, z), new Vector3(0.5f, 0.6f, 0.5f), postColor);
        var go = Child("SelfSpinner", section);
        go.Transform.LocalPosition = new Vector3(x, 0.9f, z);
        var pivot = Child("Pivot", go.Transform);
        foreach (var yaw in new[] { 0f, 90f })
        {
            var bar = Volume(pivot.Transform, "Bar", Vector3.Zero, new Vector3(2f * spinnerRadius, 0.4f, 0.4f));
            Deadly(bar, PlayerManager.HitTitle);
            bar.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            Shape(PrimitiveType.Cube, "Blade", bar.Transform, Vector3.Zero, new Vector3(2f * spinnerRadius, 0.3f, 0.3f), spinnerColor);
            Spikes(bar.Transform, -spinnerRadius + 0.3f, spinnerRadius - 0.3f, 0.25f);
        }
        var spinner = go.AddComponent<Obstacle_SelfSpinner>();
        spinner.pivotRotate = pivot.Transform;
        spinner.spinningAxis = Obstacle_SelfSpinner.Axis.y;
        spinner.timePerRound = spinnerRound;
    }

    /// <summary>Spikes under a plate in a lane that rise out of the road, wait, and sink again.</summary>
    static void GroundSpikes(Transform section, float x, float z)
    {
        Shape(PrimitiveType.Cube, "SpikePlate", section, new Vector3(x, 0.012f, z), new Vector3(groundSpikeSize.X + 0.4f, 0.02f, groundSpikeSize.Z + 0.4f), hatchColor);
        var holder = Child("SpikeHolder", section);
        holder.Transform.LocalPosition = new Vector3(x, -1.4f, z);
        var go = Volume(holder.Transform, "GroundSpike", Vector3.Zero, groundSpikeSize);
        go.GetComponent<BoxCollider>()!.Center = new Vector3(0f, groundSpikeSize.Y / 2f, 0f);
        Deadly(go, spikesTitle);
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                Shape(PrimitiveType.Cube, "Spike", go.Transform, new Vector3((i - 1) * 0.85f, 0.6f, (j - 1) * 0.75f), new Vector3(0.35f, 1.2f, 0.35f), spikeColor)
                    .Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        var spike = go.AddComponent<GroundSpike>();
        spike.isMove = true;
        spike.delay = groundSpikeDelay;
    }

    /// <summary>A spiked block sliding between two points across the road, pausing at each.</summary>
    static void PatrolBlock(Transform section, float fromX, float toX, float z)
    {
        var go = Child("ObstaclePatrol", section);
        var block = Volume(go.Transform, "Block", new Vector3(fromX, patrolSize.Y / 2f, z), patrolSize);
        Deadly(block, PlayerManager.HitTitle);
        Shape(PrimitiveType.Cube, "Body", block.Transform, Vector3.Zero, patrolSize, crusherColor);
        Spikes(block.Transform, -patrolSize.X / 2f + 0.2f, patrolSize.X / 2f - 0.2f, patrolSize.Y / 2f);
        var path = new[] { fromX, toX }.Select(x =>
        {
            var point = Child("Point", go.Transform);
            point.Transform.LocalPosition = new Vector3(x, patrolSize.Y / 2f, z);
            return point.Transform;
        }).ToArray();
        Shape(PrimitiveType.Cube, "Track", section, new Vector3((fromX + toX) / 2f, 0.012f, z), new Vector3(MathF.Abs(toX - fromX) + patrolSize.X, 0.02f, 0.4f), hatchColor);
        var patrol = go.AddComponent<ObstaclePatrol>();
        patrol.targetObj = block.Transform;
        patrol.path = path;
        patrol.time = patrolSeconds;
        patrol.timeDelay = patrolPause;
        patrol.ease = Ease.InOutQuad;
    }
}
