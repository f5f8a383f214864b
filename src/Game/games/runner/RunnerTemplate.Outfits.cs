/*
 * Builds the helmets and vests that characters wear and the track pickups that show them. Dress
 * finds the slots of a finished rig by name through Descendant and has Piece put a hidden base
 * model and two upgrades in each. OutfitPickup calls the same HelmetModel and VestModel once per
 * display set, or puts a flask in both sets for poison. Worn pieces and pickups must agree on ids
 * and colours: set 0 goes with pieceColors[1] and ids raised by 10, set 1 with pieceColors[0] and
 * the plain ids.
 */
using Engine;
using OSK;
using static StageScene;

namespace Orvan;

public static partial class RunnerTemplate
{
    // ---- outfit pieces and their pickups ----
    const int helmetId = 1;
    /// <summary>
    /// Base ids have to stay below secondSetIds: helmet 1 and vest 2 become 11 and 12 in the second
    /// set, so no two pieces share an id.
    /// </summary>
    const int vestId = 2;

    /// <summary>The second set's pieces are pieces of their own: their ids are the first set's plus this.</summary>
    const int secondSetIds = 10;
    const float helmetPower = 15f;
    const float vestPower = 20f;
    /// <summary>
    /// Negative because it goes into the same point field of the pickup that helmetPower and
    /// vestPower fill.
    /// </summary>
    const float poisonPower = -20f;

    /// <summary>Each character's colours for the pieces: the first set for every character but the second, which wears the other.</summary>
    static readonly Color[][] pieceColors =
    {
        new[] { new Color(0.25f, 0.45f, 0.95f), new Color(0.8f, 0.82f, 0.86f), new Color(1f, 0.78f, 0.15f) },
        new[] { new Color(0.95f, 0.4f, 0.7f), new Color(0.8f, 0.82f, 0.86f), new Color(1f, 0.78f, 0.15f) },
    };
    static readonly Color poisonColor = new(0.55f, 0.2f, 0.75f);
    static readonly Color pedestalColor = new(1f, 1f, 1f, 0.5f);

    /// <summary>The display set a character's pieces come from: 1 for every character but the second, 0 for it.</summary>
    static int SetOf(int character) => character == FruitItem.SecondSetCharacter ? 0 : 1;

    /// <summary>The helmet and the vest the character can wear, each with a silver and a gold upgrade.</summary>
    static void Dress(HumanoidRig rig, PlayerCharacter character, int characterIndex)
    {
        // The index is turned round because sets and colour rows run in opposite order: the second
        // character has set 0 and row 1, the others set 1 and row 0.
        var colors = pieceColors[1 - SetOf(characterIndex)];
        var ids = SetOf(characterIndex) == 0 ? secondSetIds : 0;
        var hairSlot = Descendant(rig.Transform, HumanoidRig.HairSlotName);
        // The hair is the first child of its slot; a missing or empty slot leaves null, so users
        // of this field must allow for a character without hair.
        character.hair = hairSlot is { ChildCount: > 0 } ? hairSlot.GetChild(0).GameObject : null;
        // A rig without the named slot still gets its piece, hung on the rig's root instead.
        var helmet = Piece("Helmet", Descendant(rig.Transform, HumanoidRig.HatSlotName) ?? rig.Transform, helmetId + ids, colors, HelmetModel);
        helmet.disableHair = true;
        var vest = Piece("Vest", Descendant(rig.Transform, HumanoidRig.TorsoName) ?? rig.Transform, vestId + ids, colors, VestModel);
        character.equipments = [helmet, vest];
    }

    /// <summary>
    /// Searches depth first and returns the first match, or null. The root itself is not tested,
    /// and a deep match under an early child wins over a shallow one under a later child.
    /// </summary>
    static Transform? Descendant(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name) return child;
            if (Descendant(child, name) is { } deeper) return deeper;
        }
        return null;
    }

    /// <summary>
    /// Makes one wearable piece under a slot by calling the model function three times, for the
    /// base, silver and gold colours, so each level has its own object.
    /// </summary>
    static Equipment Piece(string name, Transform slot, int id, Color[] colors, Func<Transform, Color, GameObject> model)
    {
        var go = Child(name, slot);
        var piece = go.AddComponent<Equipment>();
        piece.id = id;
        piece.baseModel = model(go.Transform, colors[0]);
        piece.levelModel = [model(go.Transform, colors[1]), model(go.Transform, colors[2])];
        foreach (var m in piece.levelModel)
        {
            // Upgrades are 12% larger than the base, so a dome 0.4 wide becomes 0.448 and stands
            // out past the base dome.
            m.Transform.LocalScale *= 1.12f;
            m.SetActive(false);
        }
        // The piece is hidden as a whole while its base model stays active inside it, so switching
        // the piece on shows the base alone until a level model is switched on too.
        go.SetActive(false);
        return piece;
    }

    /// <summary>
    /// Sizes are in slot units and the brim is pushed forward along +z. Worn pieces and pickups
    /// share this shape, so a change here alters both.
    /// </summary>
    static GameObject HelmetModel(Transform parent, Color color)
    {
        var go = Child("Model", parent);
        Shape(PrimitiveType.Sphere, "Dome", go.Transform, new Vector3(0f, -0.12f, 0f), new Vector3(0.4f, 0.3f, 0.4f), color);
        Shape(PrimitiveType.Cube, "Brim", go.Transform, new Vector3(0f, -0.2f, 0.14f), new Vector3(0.3f, 0.04f, 0.16f), Hub.HubWidgets.Darker(color, 0.6f));
        return go;
    }

    /// <summary>
    /// Built upward from the slot's origin, belt at 0.08 and plate centred on 0.3, so the slot is
    /// expected at the bottom of the torso.
    /// </summary>
    static GameObject VestModel(Transform parent, Color color)
    {
        var go = Child("Model", parent);
        Shape(PrimitiveType.Cube, "Plate", go.Transform, new Vector3(0f, 0.3f, 0f), new Vector3(0.44f, 0.42f, 0.28f), color);
        Shape(PrimitiveType.Cube, "Belt", go.Transform, new Vector3(0f, 0.08f, 0f), new Vector3(0.45f, 0.06f, 0.29f), Hub.HubWidgets.Darker(color, 0.6f));
        return go;
    }

    /// <summary>A pickup on a glowing pedestal: it shows the piece the shown character would put on, or a poison flask.</summary>
    static void OutfitPickup(Transform section, Vector3 at, TrackItemKind kind)
    {
        // The box is 2 high and centred 1 above the given point, so it stands on that point; the
        // children below are placed from its centre, which is why the pedestal sits at -0.95.
        var go = Volume(section, "FruitItem", at + new Vector3(0f, 1f, 0f), new Vector3(1.6f, 2f, 1.6f));
        var item = go.AddComponent<FruitItem>();
        Shape(PrimitiveType.Cylinder, "Pedestal", go.Transform, new Vector3(0f, -0.95f, 0f), new Vector3(1.4f, 0.05f, 1.4f), pedestalColor);
        var sets = new GameObject[2];
        for (var set = 0; set < 2; set++)
        {
            var holder = Child("OutfitCharacter" + set, go.Transform);
            var spin = holder.AddComponent<BaseRotation>();
            spin.spinningAxis = SpinAxis.Y;
            spin.timePerRound = 2f;
            sets[set] = holder;
        }
        item.outfitCharacter = sets;
        if (kind == TrackItemKind.Poison)
        {
            item.isObstacle = true;
            item.point = poisonPower;
            // Both holders get a flask, so poison looks the same whichever set is shown.
            foreach (var holder in sets)
            {
                Shape(PrimitiveType.Sphere, "Flask", holder.Transform, new Vector3(0f, 0.1f, 0f), new Vector3(0.7f), poisonColor);
                Shape(PrimitiveType.Cylinder, "Neck", holder.Transform, new Vector3(0f, 0.6f, 0f), new Vector3(0.22f, 0.2f, 0.22f), poisonColor);
            }
        }
        else
        {
            // Any kind other than poison and helmet is treated as a vest here.
            var helmet = kind == TrackItemKind.Helmet;
            item.point = helmet ? helmetPower : vestPower;
            Func<Transform, Color, GameObject> model = helmet ? HelmetModel : VestModel;
            var id = helmet ? helmetId : vestId;
            ItemOutfit Model(GameObject holder, Color color, int pieceId)
            {
                var shown = model(holder.Transform, color);
                shown.Transform.LocalScale = new Vector3(2f);
                // The offsets bring both doubled models near the middle of the box: the dome ends
                // at 0.6 - 2 × 0.12 = 0.36, the vest plate at -0.4 + 2 × 0.3 = 0.2.
                shown.Transform.LocalPosition = new Vector3(0f, helmet ? 0.6f : -0.4f, 0f);
                var outfit = shown.AddComponent<ItemOutfit>();
                outfit.id = pieceId;
                return outfit;
            }
            // Pairs set 0 with the second colour row and the raised id, as Dress does, so the
            // piece on show matches the one worn.
            item.meshGirl = Model(sets[0], pieceColors[1][0], id + secondSetIds);
            item.meshMen = [Model(sets[1], pieceColors[0][0], id)];
        }
        item.fx = StageBursts.Burst(go.Transform, "Fx", Color.White, new Color(1f, 0.9f, 0.4f), 20, 0.6f, 4f, 0.25f, 0f, 0.4f, true);
    }
}
