/*
 * Builds one piece of furniture from an Item of the map table. Furniture places and turns an empty
 * object, and the method for its kind hangs primitive shapes under it and returns the size of the
 * box that should block the way. That size becomes a single BoxCollider on the parent object,
 * standing on the floor, and a zero size means no collider. The piece methods work in local metres
 * with y = 0 at the floor and, where a piece has a front, the front towards -z, so they need not
 * know about position or yaw.
 */
using Engine;
using static BHAS.BabyHideAndSeekMaps;
using static StageScene;

namespace BHAS;

public static partial class BabyHideAndSeekTemplate
{
    /// <summary>
    /// The palette is shared between pieces, so a change reaches further than one of them: woodDark
    /// colours the bed frame, table legs, chairs, wardrobe, TV stand and crib posts, fabric also
    /// the kettle, and screen also the pan.
    /// </summary>
    static readonly Color woodDark = new(0.5f, 0.33f, 0.2f);
    static readonly Color woodLight = new(0.85f, 0.68f, 0.48f);
    static readonly Color linen = new(0.96f, 0.96f, 0.94f);
    static readonly Color blanket = new(0.35f, 0.55f, 0.85f);
    static readonly Color fabric = new(0.8f, 0.36f, 0.3f);
    static readonly Color metal = new(0.7f, 0.72f, 0.75f);
    static readonly Color screen = new(0.08f, 0.09f, 0.12f);
    static readonly Color leaves = new(0.22f, 0.56f, 0.25f);
    static readonly Color pot = new(0.75f, 0.42f, 0.28f);
    static readonly Color rugColour = new(0.78f, 0.5f, 0.6f);
    /// <summary>
    /// Toys indexes this directly with 0 to 3, so it needs at least four entries; the shelf wraps
    /// round its length instead. The vase and the duck take entries 1 and 2.
    /// </summary>
    static readonly Color[] toyColours = { new(0.95f, 0.3f, 0.3f), new(0.3f, 0.6f, 0.95f), new(0.98f, 0.82f, 0.2f), new(0.4f, 0.8f, 0.4f) };

    /// <summary>A piece of furniture of primitives with a box that blocks the way (none for a rug).</summary>
    static void Furniture(Transform parent, Item item)
    {
        var go = Child(item.Kind.ToString(), parent);
        go.Transform.LocalPosition = new Vector3(item.X, 0f, item.Z);
        // The shapes and the box are laid out in this object's own space, so this one turn carries
        // them all along.
        go.Transform.LocalEulerAngles = new Vector3(0f, item.Yaw, 0f);
        var t = go.Transform;
        // The chosen method adds its shapes as a side effect and returns full width, height and
        // depth before the yaw. The default arm takes Prop.Rug and also any kind that has no arm
        // of its own.
        var footprint = item.Kind switch
        {
            Prop.Bed => Bed(t),
            Prop.Sofa => Sofa(t),
            Prop.Table => Table(t),
            Prop.Wardrobe => Box(t, new Vector3(1.2f, 2f, 0.6f), woodDark, woodLight),
            Prop.Counter => Counter(t),
            Prop.Tub => Tub(t),
            Prop.Plant => Plant(t),
            Prop.Tv => Tv(t),
            Prop.Shelf => Shelf(t),
            Prop.Crib => Crib(t),
            Prop.Toys => Toys(t),
            _ => Rug(t),
        };
        // Leaving here keeps a rug off HouseLayer as well as without a box, so the baby crawls
        // over it.
        if (footprint == Vector3.Zero) return;
        // The camera boom and the baby's steering both look for obstacles on this layer; without
        // it they would ignore the piece.
        go.Layer = HouseLayer;
        var box = go.AddComponent<BoxCollider>();
        box.Size = footprint;
        // The object's origin is on the floor, so the box is raised by half its height: a bed of
        // 0.6 gets its centre at 0.3 and spans 0 to 0.6.
        box.Center = new Vector3(0f, footprint.Y / 2f, 0f);
    }

    /// <summary>
    /// The head end is at +z. The box follows the frame and stops at 0.6, so the headboard, which
    /// reaches 1.1, rises above it.
    /// </summary>
    static Vector3 Bed(Transform t)
    {
        Shape(PrimitiveType.Cube, "Frame", t, new Vector3(0f, 0.2f, 0f), new Vector3(1.4f, 0.4f, 2.1f), woodDark);
        Shape(PrimitiveType.Cube, "Headboard", t, new Vector3(0f, 0.55f, 1.02f), new Vector3(1.4f, 1.1f, 0.08f), woodDark);
        Shape(PrimitiveType.Cube, "Mattress", t, new Vector3(0f, 0.48f, 0f), new Vector3(1.3f, 0.18f, 2f), linen);
        Shape(PrimitiveType.Cube, "Blanket", t, new Vector3(0f, 0.58f, -0.3f), new Vector3(1.34f, 0.06f, 1.3f), blanket);
        Shape(PrimitiveType.Cube, "Pillow", t, new Vector3(0f, 0.62f, 0.75f), new Vector3(0.9f, 0.12f, 0.35f), linen);
        return new Vector3(1.4f, 0.6f, 2.1f);
    }

    /// <summary>
    /// The back is at +z, so the seat faces -z. The back's top, 0.55 + 0.35, gives the box its
    /// height of 0.9.
    /// </summary>
    static Vector3 Sofa(Transform t)
    {
        Shape(PrimitiveType.Cube, "Seat", t, new Vector3(0f, 0.22f, 0f), new Vector3(2.2f, 0.44f, 0.9f), fabric);
        Shape(PrimitiveType.Cube, "Back", t, new Vector3(0f, 0.55f, 0.35f), new Vector3(2.2f, 0.7f, 0.2f), Hub.HubWidgets.Darker(fabric, 0.85f));
        Shape(PrimitiveType.Cube, "ArmL", t, new Vector3(-1.02f, 0.4f, 0f), new Vector3(0.16f, 0.4f, 0.9f), Hub.HubWidgets.Darker(fabric, 0.85f));
        Shape(PrimitiveType.Cube, "ArmR", t, new Vector3(1.02f, 0.4f, 0f), new Vector3(0.16f, 0.4f, 0.9f), Hub.HubWidgets.Darker(fabric, 0.85f));
        Shape(PrimitiveType.Cube, "Cushion", t, new Vector3(-0.5f, 0.5f, 0.15f), new Vector3(0.4f, 0.3f, 0.12f), linen);
        return new Vector3(2.2f, 0.9f, 0.9f);
    }

    static Vector3 Table(Transform t)
    {
        Shape(PrimitiveType.Cube, "Top", t, new Vector3(0f, 0.74f, 0f), new Vector3(1.4f, 0.06f, 0.9f), woodLight);
        foreach (var (x, z) in new[] { (-0.62f, -0.38f), (0.62f, -0.38f), (-0.62f, 0.38f), (0.62f, 0.38f) })
            Shape(PrimitiveType.Cube, "Leg", t, new Vector3(x, 0.36f, z), new Vector3(0.07f, 0.72f, 0.07f), woodDark);
        foreach (var z in new[] { -0.75f, 0.75f })
        {
            Shape(PrimitiveType.Cube, "Chair", t, new Vector3(0f, 0.42f, z), new Vector3(0.45f, 0.06f, 0.45f), woodDark);
            // Multiplying by 1.28 keeps the sign of z, so each back stands on the outer side of
            // its chair, at -0.96 or 0.96.
            Shape(PrimitiveType.Cube, "ChairBack", t, new Vector3(0f, 0.7f, z * 1.28f), new Vector3(0.45f, 0.55f, 0.05f), woodDark);
            Shape(PrimitiveType.Cube, "ChairLegs", t, new Vector3(0f, 0.2f, z), new Vector3(0.38f, 0.4f, 0.38f), Hub.HubWidgets.Darker(woodDark, 0.8f));
        }
        Shape(PrimitiveType.Cylinder, "Vase", t, new Vector3(0.3f, 0.87f, 0f), new Vector3(0.12f, 0.1f, 0.12f), toyColours[1]);
        // The depth of 2 takes in both chairs, whose backs end at 0.985 from the middle, not just
        // the 0.9 deep top. One solid box also means that nothing passes between the legs.
        return new Vector3(1.4f, 0.8f, 2f);
    }

    /// <summary>
    /// A cabinet with two doors on its -z side; it returns the size it was given, so the wardrobe
    /// can use the result as its footprint.
    /// </summary>
    static Vector3 Box(Transform t, Vector3 size, Color body, Color front)
    {
        Shape(PrimitiveType.Cube, "Body", t, new Vector3(0f, size.Y / 2f, 0f), size, body);
        // Each door is centred on its half of the front and 0.06 narrower than it. For the 1.2
        // wide wardrobe the right door spans 0.03 to 0.57, which leaves a 0.06 slit in the middle.
        // The extra 0.01 is half the door's thickness, so it lies on the body's face and not
        // inside it.
        Shape(PrimitiveType.Cube, "DoorL", t, new Vector3(-size.X / 4f, size.Y / 2f, -size.Z / 2f - 0.01f), new Vector3(size.X / 2f - 0.06f, size.Y - 0.1f, 0.02f), front);
        Shape(PrimitiveType.Cube, "DoorR", t, new Vector3(size.X / 4f, size.Y / 2f, -size.Z / 2f - 0.01f), new Vector3(size.X / 2f - 0.06f, size.Y - 0.1f, 0.02f), front);
        return size;
    }

    static Vector3 Counter(Transform t)
    {
        Box(t, new Vector3(2.4f, 0.9f, 0.6f), linen, woodLight);
        Shape(PrimitiveType.Cube, "Worktop", t, new Vector3(0f, 0.92f, 0f), new Vector3(2.45f, 0.05f, 0.64f), metal);
        Shape(PrimitiveType.Cylinder, "Pan", t, new Vector3(-0.6f, 0.98f, 0f), new Vector3(0.35f, 0.04f, 0.35f), screen);
        Shape(PrimitiveType.Cube, "Kettle", t, new Vector3(0.7f, 1.05f, 0f), new Vector3(0.18f, 0.22f, 0.18f), fabric);
        // Box's own result is dropped because the worktop raises the counter above 0.9, to 0.945.
        return new Vector3(2.4f, 1f, 0.6f);
    }

    static Vector3 Tub(Transform t)
    {
        Shape(PrimitiveType.Cube, "Tub", t, new Vector3(0f, 0.28f, 0f), new Vector3(1.6f, 0.56f, 0.8f), linen);
        Shape(PrimitiveType.Cube, "Water", t, new Vector3(0f, 0.52f, 0f), new Vector3(1.44f, 0.04f, 0.64f), new Color(0.55f, 0.8f, 0.95f));
        Shape(PrimitiveType.Sphere, "Duck", t, new Vector3(0.3f, 0.6f, 0f), new Vector3(0.14f), toyColours[2]);
        return new Vector3(1.6f, 0.6f, 0.8f);
    }

    static Vector3 Plant(Transform t)
    {
        Shape(PrimitiveType.Cylinder, "Pot", t, new Vector3(0f, 0.2f, 0f), new Vector3(0.4f, 0.2f, 0.4f), pot);
        Shape(PrimitiveType.Sphere, "Leaves", t, new Vector3(0f, 0.75f, 0f), new Vector3(0.65f, 0.8f, 0.65f), leaves);
        // Narrower than the leaves, which are 0.65 across, so their rim overhangs the blocking box
        // a little.
        return new Vector3(0.5f, 1.1f, 0.5f);
    }

    static Vector3 Tv(Transform t)
    {
        Shape(PrimitiveType.Cube, "Stand", t, new Vector3(0f, 0.25f, 0f), new Vector3(1.5f, 0.5f, 0.45f), woodDark);
        Shape(PrimitiveType.Cube, "Screen", t, new Vector3(0f, 0.95f, 0.05f), new Vector3(1.3f, 0.75f, 0.06f), screen);
        // The picture fills z 0 to 0.02 and the screen 0.02 to 0.08, so the picture lies in front,
        // towards -z. A yaw of 180 turns it to +z, as in the second house, where the set at z 6
        // faces the sofa at z 11.
        Shape(PrimitiveType.Cube, "Picture", t, new Vector3(0f, 0.95f, 0.01f), new Vector3(1.18f, 0.63f, 0.02f), new Color(0.3f, 0.55f, 0.85f));
        return new Vector3(1.5f, 1.3f, 0.45f);
    }

    static Vector3 Shelf(Transform t)
    {
        Shape(PrimitiveType.Cube, "Case", t, new Vector3(0f, 0.8f, 0.05f), new Vector3(1.6f, 1.6f, 0.3f), woodLight);
        // Three rows of six books, set to stick out 0.02 from the front of the case. Adding row to
        // b shifts the colours by one per row, so a book never has the colour of the one directly
        // above it.
        for (var row = 0; row < 3; row++)
            for (var b = 0; b < 6; b++)
                Shape(PrimitiveType.Cube, "Book", t, new Vector3(-0.6f + b * 0.24f, 0.3f + row * 0.5f, -0.1f), new Vector3(0.16f, 0.34f, 0.04f),
                    toyColours[(row + b) % toyColours.Length]);
        return new Vector3(1.6f, 1.6f, 0.4f);
    }

    static Vector3 Crib(Transform t)
    {
        Shape(PrimitiveType.Cube, "Base", t, new Vector3(0f, 0.35f, 0f), new Vector3(1.3f, 0.1f, 0.8f), woodLight);
        Shape(PrimitiveType.Cube, "Mattress", t, new Vector3(0f, 0.44f, 0f), new Vector3(1.22f, 0.08f, 0.72f), new Color(0.85f, 0.92f, 1f));
        // Each tuple is x, z, width and depth: two long rails along x, then two short ones along
        // z.
        foreach (var (x, z, w, d) in new[] { (0f, -0.4f, 1.3f, 0.05f), (0f, 0.4f, 1.3f, 0.05f), (-0.65f, 0f, 0.05f, 0.8f), (0.65f, 0f, 0.05f, 0.8f) })
            Shape(PrimitiveType.Cube, "Rail", t, new Vector3(x, 0.9f, z), new Vector3(w, 0.05f, d), woodLight);
        // Nine bars from x -0.6 to 0.6 on the two long sides. They span 0.345 to 0.895, so their
        // ends sink into the base and the rail and leave no gap.
        for (var i = 0; i < 9; i++)
            foreach (var z in new[] { -0.4f, 0.4f })
                Shape(PrimitiveType.Cube, "Bar", t, new Vector3(-0.6f + i * 0.15f, 0.62f, z), new Vector3(0.03f, 0.55f, 0.03f), woodLight);
        foreach (var (x, z) in new[] { (-0.63f, -0.38f), (0.63f, -0.38f), (-0.63f, 0.38f), (0.63f, 0.38f) })
            Shape(PrimitiveType.Cube, "Post", t, new Vector3(x, 0.47f, z), new Vector3(0.07f, 0.94f, 0.07f), woodDark);
        return new Vector3(1.3f, 0.95f, 0.8f);
    }

    static Vector3 Toys(Transform t)
    {
        // Two stacks of two: i % 2 picks the stack and i / 2 the level. Block 3 gets x 0.1, y 0.3
        // and z 0.1, resting on block 1, whose top is at 0.2.
        for (var i = 0; i < 4; i++)
            Shape(PrimitiveType.Cube, "Block", t, new Vector3(-0.2f + (i % 2) * 0.3f, 0.1f + (i / 2) * 0.2f, (i % 2) * 0.1f), new Vector3(0.2f), toyColours[i], 15f * i);
        Shape(PrimitiveType.Sphere, "Ball", t, new Vector3(0.25f, 0.14f, -0.2f), new Vector3(0.28f), toyColours[0]);
        return new Vector3(0.7f, 0.4f, 0.6f);
    }

    static Vector3 Rug(Transform t)
    {
        Shape(PrimitiveType.Cube, "Rug", t, new Vector3(0f, 0.045f, 0f), new Vector3(2.6f, 0.01f, 1.8f), rugColour);
        // The border is 0.1 wider on each side and its top is 0.002 lower than the rug's, so the
        // two faces do not flicker through each other.
        Shape(PrimitiveType.Cube, "Border", t, new Vector3(0f, 0.043f, 0f), new Vector3(2.8f, 0.01f, 2f), Hub.HubWidgets.Darker(rugColour, 0.7f));
        // Zero is the signal to Furniture to add no box.
        return Vector3.Zero;
    }
}
