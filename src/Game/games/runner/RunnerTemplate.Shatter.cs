using Engine;
using static StageScene;

namespace Orvan;

public static partial class RunnerTemplate
{
    // ---- the props of the arena that break when pressed (metres, in the arena's frame) ----
    static readonly Color crateColour = new(0.74f, 0.52f, 0.28f);
    static readonly Color urnColour = new(0.35f, 0.55f, 0.85f);

    /// <summary>Cuts per press (four pieces) and a push that throws them a metre or two apart.</summary>
    const int propCascades = 2;
    const float propExplodeForce = 300f;

    /// <summary>Crates stacked by the side walls and urns by the far corners, where the battle leaves room.</summary>
    static readonly (PrimitiveType Shape, Vector3 At, Vector3 Size, float Yaw)[] shatterProps =
    {
        (PrimitiveType.Cube, new(-11.5f, 0.6f, 8f), new(1.2f, 1.2f, 1.2f), 10f),
        (PrimitiveType.Cube, new(-11.6f, 1.7f, 8.1f), new(1f, 1f, 1f), 35f),
        (PrimitiveType.Cube, new(-12f, 0.5f, 10f), new(1f, 1f, 1f), -15f),
        (PrimitiveType.Cube, new(11.5f, 0.6f, 8f), new(1.2f, 1.2f, 1.2f), -10f),
        (PrimitiveType.Cube, new(12f, 0.5f, 10f), new(1f, 1f, 1f), 20f),
        (PrimitiveType.Cylinder, new(-11.5f, 0.8f, 24f), new(0.9f, 0.8f, 0.9f), 0f),
        (PrimitiveType.Cylinder, new(11.5f, 0.8f, 24f), new(0.9f, 0.8f, 0.9f), 0f),
    };

    /// <summary>The arena's breakable props: each comes apart under the player's press.</summary>
    static void BuildShatterProps(Transform arena)
    {
        foreach (var (shape, at, size, yaw) in shatterProps)
        {
            var prop = Shape(shape, shape == PrimitiveType.Cube ? "Crate" : "Urn", arena, at, size, shape == PrimitiveType.Cube ? crateColour : urnColour, yaw);
            prop.AddComponent<MeshCollider>().Convex = true;
            var cut = prop.AddComponent<CutMeshDestroyed>();
            cut.CutCascades = propCascades;
            cut.ExplodeForce = propExplodeForce;
        }
    }
}
