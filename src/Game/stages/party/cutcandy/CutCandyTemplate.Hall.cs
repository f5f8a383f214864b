/*
 * Raises the set round the candies: the hall with its painted shapes, the table, and the people
 * with the guard. Build calls BuildHall, BuildTable and BuildPeople with the stage's root; the
 * last also fills the manager's mainCharacter, blood and othersChar, so the manager must exist
 * before it runs. Each human comes from Person, which puts one of the two animator controllers on
 * a built body. Everything is placed from a floor at y 0 and a table centred on x 0 and z 0.
 */
using Engine;
using static StageScene;

namespace CutCandy;

public static partial class CutCandyTemplate
{
    // ---- the hall (world units): the intro flies in from its near end ----
    const float hallHalfWidth = 7f;
    const float hallNear = -18f, hallFar = 7.5f;
    const float hallHeight = 7f;
    const float wallPaintScale = 2.6f;
    const float wallPaintHeight = 4.3f;
    static readonly Color floorColor = new(0.36f, 0.62f, 0.6f);
    static readonly Color wallColor = new(0.93f, 0.62f, 0.7f);
    static readonly Color paintColor = new(1f, 0.93f, 0.75f);

    // ---- the table: its top just under the candies ----
    public const float TableTop = 1.28f;
    static readonly Vector2 tableSize = new(3f, 2.6f);
    const float tableThickness = 0.08f;
    static readonly Color tableWood = new(0.55f, 0.34f, 0.2f);
    static readonly Color tableCloth = new(0.95f, 0.95f, 0.9f);

    // ---- the people: scaled so that the table stands at their waist ----
    const float peopleScale = 1.3f;
    static readonly Vector3 playerAt = new(0f, 0f, -2.75f);
    /// <summary>
    /// Each yaw turns its person to the table: yaw 0 looks along +z, so 90 serves the one at x -2.1
    /// and 180 those beyond the table. The order sets the index in othersChar.
    /// </summary>
    static readonly (Vector3 At, float Yaw, Color Shirt, int Number)[] contestants =
    {
        (new(-2.1f, 0f, -0.2f), 90f, new Color(0.2f, 0.55f, 0.45f), 67),
        (new(2.1f, 0f, 0.3f), -90f, new Color(0.2f, 0.55f, 0.45f), 218),
        (new(-0.8f, 0f, 2.6f), 180f, new Color(0.2f, 0.55f, 0.45f), 101),
        (new(0.9f, 0f, 2.7f), 180f, new Color(0.2f, 0.55f, 0.45f), 240),
    };
    static readonly Vector3 guardAt = new(1.3f, 0f, -4.6f);
    static readonly Color guardSuit = new(0.88f, 0.2f, 0.45f);
    static readonly Color guardMask = new(0.08f, 0.08f, 0.1f);
    static readonly Color blood = new(0.55f, 0.02f, 0.04f);

    static void BuildHall(Transform root)
    {
        var hall = Child("Hall", root);
        var length = hallFar - hallNear;
        var middle = (hallFar + hallNear) / 2f;
        Shape(PrimitiveType.Cube, "Floor", hall.Transform, new Vector3(0f, -0.05f, middle), new Vector3(2f * hallHalfWidth, 0.1f, length), floorColor);
        Shape(PrimitiveType.Cube, "FarWall", hall.Transform, new Vector3(0f, hallHeight / 2f, hallFar), new Vector3(2f * hallHalfWidth, hallHeight, 0.2f), wallColor);
        Shape(PrimitiveType.Cube, "NearWall", hall.Transform, new Vector3(0f, hallHeight / 2f, hallNear), new Vector3(2f * hallHalfWidth, hallHeight, 0.2f), wallColor);
        foreach (var side in new[] { -1f, 1f })
            Shape(PrimitiveType.Cube, "SideWall", hall.Transform, new Vector3(side * hallHalfWidth, hallHeight / 2f, middle), new Vector3(0.2f, hallHeight, length), Hub.HubWidgets.Darker(wallColor, 0.9f));

        // The four shapes painted large on the far wall, as the players will meet them.
        var paint = Child("WallPaint", hall.Transform);
        for (var i = 0; i < CandyShapes.All.Length; i++)
        {
            var holder = Child(CandyShapes.All[i].Name, paint.Transform);
            // The offset of 1.5 centres a row of four, at x -4.8, -1.6, 1.6 and 4.8; another
            // number of shapes needs another offset. The wall's front face lies at hallFar - 0.1,
            // so the paint stands 0.01 before it and is not hidden.
            holder.Transform.LocalPosition = new Vector3((i - 1.5f) * 3.2f, wallPaintHeight, hallFar - 0.11f);
            // Prism builds a shape lying flat, top up. This turn points the top at the near end
            // and the shape's z upwards, while its thickness sinks into the wall.
            holder.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
            holder.Transform.LocalScale = new Vector3(wallPaintScale);
            foreach (var part in CandyShapes.All[i].Parts) Prism("Paint", holder.Transform, part, 0.01f, paintColor);
        }
    }

    /// <summary>
    /// TableTop is the wood's upper face, with the cloth lying on it from 1.28 to 1.284. The tins
    /// stand at TableTop too, but the candy discs take their height from CutCandyManager.DotHeight,
    /// so moving the table alone would part the candies from their tins.
    /// </summary>
    static void BuildTable(Transform root)
    {
        var table = Child("Table", root);
        Shape(PrimitiveType.Cube, "Top", table.Transform, new Vector3(0f, TableTop - tableThickness / 2f, 0f), new Vector3(tableSize.X, tableThickness, tableSize.Y), tableWood);
        Shape(PrimitiveType.Cube, "Cloth", table.Transform, new Vector3(0f, TableTop + 0.002f, 0f), new Vector3(tableSize.X - 0.2f, 0.004f, tableSize.Y - 0.2f), tableCloth);
        foreach (var x in new[] { -1f, 1f })
            foreach (var z in new[] { -1f, 1f })
                Shape(PrimitiveType.Cube, "Leg", table.Transform, new Vector3(x * (tableSize.X / 2f - 0.12f), TableTop / 2f, z * (tableSize.Y / 2f - 0.12f)),
                    new Vector3(0.1f, TableTop, 0.1f), tableWood);
    }

    /// <summary>The three states the stage plays on its people.</summary>
    static AnimatorController PeopleController()
    {
        var controller = new AnimatorController("CutCandyPeople");
        controller.BaseLayer.AddState("Idle", 3f, true);
        controller.BaseLayer.AddState("Dead", 1.2f, false);
        controller.BaseLayer.AddState("Victory", 2f, true);
        return controller;
    }

    /// <summary>The guard only ever aims.</summary>
    static AnimatorController GuardController()
    {
        var controller = new AnimatorController("CutCandyGuard");
        controller.BaseLayer.AddState("Shoot", 0.5f, true);
        return controller;
    }

    /// <summary>
    /// The holder carries place, yaw and scale, and the body with the animator is built below it.
    /// Callers reach the holder as the returned animator's parent, so no object may come between
    /// the two.
    /// </summary>
    static Animator Person(Transform parent, string name, Vector3 at, float yaw, HumanoidOutfit outfit, AnimatorController controller)
    {
        var holder = Child(name, parent);
        holder.Transform.LocalPosition = at;
        holder.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        holder.Transform.LocalScale = new Vector3(peopleScale);
        var rig = HumanoidBuilder.Build("Body", outfit, holder.Transform);
        var animator = rig.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    static void BuildPeople(Transform root, CutCandyManager manager)
    {
        var people = Child("People", root);
        var controller = PeopleController();
        var player = Person(people.Transform, "Player", playerAt, 0f, new HumanoidOutfit
        {
            Shirt = new Color(0.2f, 0.55f, 0.45f), Trousers = new Color(0.2f, 0.55f, 0.45f), BackNumber = 45, NumberColor = Color.White,
        }, controller);
        manager.mainCharacter = player;

        // Hung on the player's holder and not on the body, the stain keeps its place at the feet
        // while the body is animated.
        var stain = Child("Blood", player.Transform.Parent!);
        Shape(PrimitiveType.Cylinder, "Pool", stain.Transform, new Vector3(0f, 0.005f, 0f), new Vector3(1f, 0.004f, 1.4f), blood);
        // The burst is switched on before the stain around it is switched off, so activating the
        // stain later brings up pool and burst together.
        StageBursts.Death(stain.Transform).GameObject.SetActive(true);
        stain.SetActive(false);
        manager.blood = stain;

        manager.othersChar = new GameObject[contestants.Length];
        for (var i = 0; i < contestants.Length; i++)
        {
            var c = contestants[i];
            // Unlike mainCharacter, which is an animator, these entries are the holders' objects.
            // The number is cut to its last two digits: 218 becomes 18 and 101 becomes 1.
            manager.othersChar[i] = Person(people.Transform, "Contestant" + i, c.At, c.Yaw, new HumanoidOutfit
            {
                Shirt = c.Shirt, Trousers = c.Shirt, BackNumber = c.Number % 100, NumberColor = Color.White,
                Hair = i % 2 == 0 ? new Color(0.1f, 0.08f, 0.06f) : new Color(0.5f, 0.3f, 0.12f),
            }, controller).Transform.Parent!.GameObject;
        }

        // Atan2 takes x before z because yaw 0 looks along +z: here the way to the player is
        // (-1.3, 1.85), a yaw of about -35 degrees. Moving either person keeps the guard turned to
        // the player.
        var toPlayer = playerAt - guardAt;
        Person(people.Transform, "Guard", guardAt, MathF.Atan2(toPlayer.X, toPlayer.Z) * Mathf.Rad2Deg, new HumanoidOutfit
        {
            Shirt = guardSuit, Trousers = guardSuit, Skin = guardMask, WithHair = false, ShortSleeves = false,
        }, GuardController());
    }
}
