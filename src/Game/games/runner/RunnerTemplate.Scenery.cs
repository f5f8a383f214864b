using Engine;
using Hub;
using static StageScene;

namespace Orvan;

public static partial class RunnerTemplate
{
    // ---- scenery pieces: props on the +x side of the road, turned about y for the other side ----
    const int piecesPerType = 3;
    const int propsPerPiece = 14;
    const float propNearX = 11f;
    const float propFarX = 46f;

    /// <summary>How far along the run a piece reaches either side of its middle: pairs stand 30 units apart, so pieces overlap and the sides stay filled.</summary>
    const float pieceReach = 150f;

    static readonly Color trunkColor = new(0.45f, 0.3f, 0.18f);
    static readonly Color[] greenCrowns = { new(0.2f, 0.6f, 0.25f), new(0.3f, 0.7f, 0.3f), new(0.16f, 0.5f, 0.3f) };
    static readonly Color[] autumnCrowns = { new(0.95f, 0.55f, 0.15f), new(0.85f, 0.3f, 0.15f), new(0.98f, 0.78f, 0.25f) };
    static readonly Color[] wallColors = { new(0.82f, 0.76f, 0.66f), new(0.85f, 0.68f, 0.52f), new(0.62f, 0.7f, 0.8f) };
    static readonly Color roofColor = new(0.62f, 0.18f, 0.14f);
    static readonly Color rockColor = new(0.6f, 0.58f, 0.55f);

    /// <summary>Type 0 lines ordinary levels with green trees and cottages; type 1, every third level, with autumn trees and rocks.</summary>
    static ListMapEnvironment[] SceneryTypes() =>
    [
        new() { listMap = Enumerable.Range(0, piecesPerType).Select(i => SceneryPiece(0, i)).ToList() },
        new() { listMap = Enumerable.Range(0, piecesPerType).Select(i => SceneryPiece(1, i)).ToList() },
    ];

    static Template SceneryPiece(int type, int index) => new("Scenery" + type + "_" + index, () =>
    {
        var root = new GameObject("Scenery" + type + "_" + index);
        root.AddComponent<EnvoirmentType>().type = type;
        // A fixed draw per piece, so every copy of a template looks the same and nothing takes from the game's random numbers.
        var draw = new Random(type * 31 + index * 7 + 1);
        for (var p = 0; p < propsPerPiece; p++)
        {
            var x = propNearX + (float)draw.NextDouble() * (propFarX - propNearX);
            var z = -pieceReach + (p + (float)draw.NextDouble()) * (2f * pieceReach / propsPerPiece);
            var size = 0.8f + (float)draw.NextDouble() * 0.6f;
            var where = new Vector3(x, 0f, z);
            var kind = draw.Next(4);
            if (kind == 3 && type == 0) Cottage(root.Transform, where, size, wallColors[draw.Next(wallColors.Length)]);
            else if (kind == 3) Rock(root.Transform, where, size);
            else Tree(root.Transform, where, size, (type == 0 ? greenCrowns : autumnCrowns)[draw.Next(3)]);
        }
        return root;
    });

    static void Tree(Transform piece, Vector3 at, float size, Color crown)
    {
        var tree = Child("Tree", piece);
        tree.Transform.LocalPosition = at;
        tree.Transform.LocalScale = new Vector3(size);
        Shape(PrimitiveType.Cylinder, "Trunk", tree.Transform, new Vector3(0f, 1.2f, 0f), new Vector3(0.6f, 1.3f, 0.6f), trunkColor);
        Shape(PrimitiveType.Sphere, "Crown", tree.Transform, new Vector3(0f, 3.6f, 0f), new Vector3(3.4f, 3.2f, 3.4f), crown);
        Shape(PrimitiveType.Sphere, "Top", tree.Transform, new Vector3(0.3f, 5f, 0.2f), new Vector3(2.2f, 2f, 2.2f), HubWidgets.Lighter(crown, 0.18f));
    }

    static void Cottage(Transform piece, Vector3 at, float size, Color walls)
    {
        var house = Child("Cottage", piece);
        house.Transform.LocalPosition = at;
        house.Transform.LocalScale = new Vector3(size * 1.4f);
        Shape(PrimitiveType.Cube, "Walls", house.Transform, new Vector3(0f, 1.4f, 0f), new Vector3(4f, 3f, 3.4f), walls);
        Shape(PrimitiveType.Cube, "Roof", house.Transform, new Vector3(0f, 3.3f, 0f), new Vector3(4.4f, 0.9f, 3.8f), roofColor);
        Shape(PrimitiveType.Cube, "Door", house.Transform, new Vector3(-2.01f, 0.9f, 0f), new Vector3(0.05f, 1.6f, 0.9f), trunkColor);
    }

    static void Rock(Transform piece, Vector3 at, float size)
    {
        var rock = Shape(PrimitiveType.Sphere, "Rock", piece, at + new Vector3(0f, 0.5f * size, 0f), new Vector3(3f, 1.8f, 2.4f) * size, rockColor);
        rock.Transform.LocalEulerAngles = new Vector3(0f, at.Z * 7f, 8f);
    }
}
