using Engine;
using Hub;
using static StageScene;

namespace MC;

/// <summary>
/// The object template of the memory card (hub stage 7): a table with the card board in a small room, the player's
/// figure in front of it, the stage camera and the stage's screens, with the card faces and the editor values.
/// </summary>
public static partial class MemoryCardTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 7;

    /// <summary>The stage as the hub launches it.</summary>
    public static Template Template { get; } = new("MemoryCard", Build);

    // ---- the table and the board (metres); cells are one holder unit apart ----
    const float tableTop = 0.9f;
    static readonly Vector3 tableSize = new(5f, 0.12f, 5.6f);
    const float holderScale = 0.9f;
    const float cardSize = 0.84f;
    const float cardThickness = 0.05f;
    const float signThickness = 0.03f;
    /// <summary>The star on the fourth face: its points and notches from the middle (card widths).</summary>
    const int starPoints = 5;
    const float starOuter = 0.3f;
    const float starInner = 0.13f;
    static readonly Vector3 playerPosition = new(0f, 0f, -5.6f);
    const float cameraFieldOfView = 55f;
    const int deathParticles = 70;
    const float deathParticleSize = 0.32f;

    static readonly Color wall = new(0.24f, 0.42f, 0.46f);
    static readonly Color floor = new(0.62f, 0.5f, 0.38f);
    static readonly Color wood = new(0.45f, 0.27f, 0.15f);
    static readonly Color cloth = new(0.12f, 0.45f, 0.28f);
    static readonly Color cardFace = new(0.97f, 0.96f, 0.92f);
    static readonly Color lidInside = new(0.82f, 0.86f, 0.97f);
    static readonly Color cardBack = new(0.2f, 0.25f, 0.6f);
    static readonly Color cardMark = new(1f, 0.8f, 0.25f);
    static readonly Color sky = new(0.14f, 0.2f, 0.24f);

    static GameObject Build()
    {
        var root = new GameObject("MemoryCard");
        var source = root.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var manager = root.AddComponent<MemoryCard>();
        root.AddComponent<ColliderPress>();
        manager.match = AudioLibrary.Get("match_collect");
        manager.winSound = AudioLibrary.Get("victory");
        manager.loseSound = AudioLibrary.Get("time_up_lose");
        manager.bite = AudioLibrary.Get("monster_bite");
        manager.mismatch = AudioLibrary.Get("wrong_buzz");

        BuildRoom(root.Transform);
        var holder = Child("CardHolder", root.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, tableTop + tableSize.Y / 2f, 0f);
        holder.Transform.LocalScale = new Vector3(holderScale);
        manager.cardHolder = holder.Transform;
        var move = AudioLibrary.Get("card_swish");
        for (var id = 0; id < MemoryCard.PairIdCount; id++)
        {
            var faceId = id;
            manager.cards.Add(new CardTemplate(id, new Template("Card" + id, () => Card(faceId, move))));
        }

        manager.player = BuildPlayer(root.Transform);
        manager.cameraHandle = BuildCamera(root.Transform);
        BuildUi(root.Transform, manager);
        return root;
    }

    static void BuildRoom(Transform root)
    {
        var room = Child("Room", root);
        Shape(PrimitiveType.Plane, "Floor", room.Transform, Vector3.Zero, new Vector3(4f, 1f, 4f), floor);
        Shape(PrimitiveType.Cube, "BackWall", room.Transform, new Vector3(0f, 4f, 6f), new Vector3(20f, 8f, 0.2f), wall);
        Shape(PrimitiveType.Cube, "TableTop", room.Transform, new Vector3(0f, tableTop, 0f), tableSize, wood);
        Shape(PrimitiveType.Cube, "Cloth", room.Transform, new Vector3(0f, tableTop + tableSize.Y / 2f, 0f), new Vector3(tableSize.X - 0.3f, 0.01f, tableSize.Z - 0.3f), cloth);
        foreach (var x in new[] { -1f, 1f })
            foreach (var z in new[] { -1f, 1f })
                Shape(PrimitiveType.Cube, "Leg", room.Transform, new Vector3(x * (tableSize.X / 2f - 0.25f), tableTop / 2f, z * (tableSize.Z / 2f - 0.25f)), new Vector3(0.18f, tableTop, 0.18f), wood);
    }

    /// <summary>
    /// One card: a white face with its pair's sign, and a lid hinged on its right edge that opens by turning
    /// about its local z axis.
    /// </summary>
    static GameObject Card(int id, AudioClip move)
    {
        var go = new GameObject("Card" + id);
        var card = go.AddComponent<MCCard>();
        card.cardID = id;
        card.move = move;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(cardSize, 0.12f, cardSize);
        box.Center = new Vector3(0f, 0.06f, 0f);
        Shape(PrimitiveType.Cube, "Face", go.Transform, new Vector3(0f, cardThickness / 2f, 0f), new Vector3(cardSize, cardThickness, cardSize), cardFace);
        Sign(id, go.Transform);

        var hinge = Child("Lid", go.Transform);
        hinge.Transform.LocalPosition = new Vector3(cardSize / 2f, cardThickness + 0.045f, 0f);
        Shape(PrimitiveType.Cube, "Back", hinge.Transform, new Vector3(-cardSize / 2f, 0f, 0f), new Vector3(cardSize, 0.03f, cardSize), cardBack);
        // The lid's underside is what shows while it stands open: pale, so an open lid does not stand as a dark slab over its neighbour.
        Shape(PrimitiveType.Cube, "Inside", hinge.Transform, new Vector3(-cardSize / 2f, -0.016f, 0f), new Vector3(cardSize * 0.96f, 0.004f, cardSize * 0.96f), lidInside)
            .GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        Shape(PrimitiveType.Cube, "Mark", hinge.Transform, new Vector3(-cardSize / 2f, 0.016f, 0f), new Vector3(0.3f, 0.005f, 0.3f), cardMark, 45f);
        card.lid = hinge.Transform;
        return go;
    }

    /// <summary>The picture on a card's face, raised off it: a red apple, a blue fish, a green clover or a yellow star.</summary>
    static void Sign(int id, Transform card)
    {
        var sign = Child("Sign", card);
        sign.Transform.LocalPosition = new Vector3(0f, cardThickness + signThickness / 2f, 0f);
        var t = sign.Transform;
        switch (id)
        {
            case 0:
                Disc(t, Vector3.Zero, 0.5f, new Color(0.9f, 0.12f, 0.12f));
                Disc(t, new Vector3(-0.09f, 0.005f, 0.09f), 0.12f, new Color(1f, 0.65f, 0.6f));
                Shape(PrimitiveType.Cube, "Stem", t, new Vector3(0f, 0f, 0.27f), new Vector3(0.05f, signThickness, 0.12f), new Color(0.4f, 0.25f, 0.1f));
                Shape(PrimitiveType.Sphere, "Leaf", t, new Vector3(0.09f, 0f, 0.27f), new Vector3(0.16f, signThickness, 0.08f), new Color(0.2f, 0.7f, 0.2f), 30f);
                break;
            case 1:
                var blue = new Color(0.15f, 0.45f, 0.95f);
                Shape(PrimitiveType.Sphere, "Body", t, new Vector3(0.06f, 0f, 0f), new Vector3(0.46f, signThickness, 0.3f), blue);
                Shape(PrimitiveType.Cube, "Tail", t, new Vector3(-0.22f, 0f, 0f), new Vector3(0.17f, signThickness, 0.17f), blue, 45f);
                Disc(t, new Vector3(0.18f, 0.005f, 0.04f), 0.06f, Color.White);
                break;
            case 2:
                var green = new Color(0.15f, 0.7f, 0.25f);
                foreach (var (x, z) in new[] { (0.1f, 0.1f), (-0.1f, 0.1f), (0.1f, -0.1f), (-0.1f, -0.1f) })
                    Disc(t, new Vector3(x, 0f, z), 0.24f, green);
                Shape(PrimitiveType.Cube, "Stem", t, new Vector3(0.12f, 0f, -0.24f), new Vector3(0.05f, signThickness, 0.2f), new Color(0.1f, 0.45f, 0.15f), -30f);
                break;
            default:
                Star(t, starOuter, starInner, new Color(1f, 0.78f, 0.1f));
                break;
        }
    }

    /// <summary>A flat five-pointed star lying on the card, its points <paramref name="outer"/> and its notches <paramref name="inner"/> from the middle.</summary>
    static void Star(Transform parent, float outer, float inner, Color color)
    {
        var go = Child("Star", parent);
        var vertices = new Vector3[starPoints * 2 + 1];
        var triangles = new int[starPoints * 2 * 3];
        for (var k = 0; k < starPoints * 2; k++)
        {
            var a = k * MathF.PI / starPoints;
            var r = k % 2 == 0 ? outer : inner;
            vertices[k + 1] = new Vector3(MathF.Sin(a) * r, signThickness / 2f, MathF.Cos(a) * r);
            triangles[k * 3] = 0;
            triangles[k * 3 + 1] = k + 1;
            triangles[k * 3 + 2] = (k + 1) % (starPoints * 2) + 1;
        }
        vertices[0] = new Vector3(0f, signThickness / 2f, 0f);
        var normals = Enumerable.Repeat(Vector3.UnitY, vertices.Length).ToArray();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh("Star") { Vertices = vertices, Triangles = triangles, Normals = normals };
        renderer.SharedMaterial = new Material(color, "Star");
    }

    static void Disc(Transform parent, Vector3 at, float size, Color color) =>
        Shape(PrimitiveType.Cylinder, "Disc", parent, at, new Vector3(size, signThickness / 2f, size), color);

    static MCCharacter BuildPlayer(Transform root)
    {
        var go = Child("Player", root);
        go.Transform.LocalPosition = playerPosition;
        go.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var character = go.AddComponent<MCCharacter>();
        character.animator = StageScene.Figure(go.Transform, new HumanoidOutfit
        {
            Shirt = new Color(0.85f, 0.3f, 0.45f), Trousers = new Color(0.2f, 0.22f, 0.3f), BackNumber = 7, NumberColor = Color.White,
        });
        // Larger than the shared burst: the loss view stands a few metres off.
        var death = StageBursts.Burst(go.Transform, "DeathFx", new Color(0.85f, 0.05f, 0.05f), new Color(0.5f, 0f, 0f), deathParticles, 1.4f, 3.5f, deathParticleSize, 1.2f, 0.25f);
        death.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        death.GameObject.SetActive(false);
        character.deathObj = death;
        return character;
    }

    static MCCamera BuildCamera(Transform root)
    {
        var views = StageScene.Camera(root, cameraFieldOfView, sky, new Vector3(60f, -20f, 0f)).GameObject.AddComponent<MCCamera>();
        views.ResetCamera();
        return views;
    }
}
