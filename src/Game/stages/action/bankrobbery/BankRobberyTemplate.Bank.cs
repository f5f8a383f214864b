/*
 * Builds the bank from simple shapes and gives the game controller its tables. BuildBank lays the
 * ground, the walls and a front with a door gap, then calls BuildTable for each place in the grid,
 * which calls Bag for each look a table can show. The bankManager and tableMoneys arrays it leaves
 * on the controller share one order. The controller's Start reads both, so BuildBank has to run
 * before it.
 */
using Engine;
using static StageScene;

namespace BR;

public static partial class BankRobberyTemplate
{
    // ---- the bank (units) ----
    const float bankFront = 3f, bankBack = 21f, bankHalfWidth = 11f;
    const float doorHalfWidth = 2.2f;
    const float wallHeight = 2.2f;
    /// <summary>
    /// In the middle of the door gap and 1 unit inside the front at z 3; the robbers get it as
    /// their bankPos.
    /// </summary>
    static readonly Vector3 bankEntrance = new(0f, 0f, 4f);
    static readonly float[] tableX = { -6f, 0f, 6f };
    static readonly float[] tableZ = { 9f, 15f };
    static readonly Vector3 tableSize = new(2.4f, 0.9f, 1.4f);

    /// <summary>The tables' layer, which the player steers round.</summary>
    public const string TableLayer = "BankTables";

    /// <summary>How far ahead of it the player looks for a table to run round, units.</summary>
    const float swerveLookAhead = 0.5f;

    /// <summary>Where a robber stands to reach a table: this far in front of it.</summary>
    const float tableReach = 1.3f;

    /// <summary>Seconds before an emptied table gets a new bag.</summary>
    const float bagDelay = 3f;

    /// <summary>The bags a table may hold, drawn evenly: a bundle of notes, a sack, gold bars.</summary>
    static readonly int[] bagAmounts = { 20, 35, 50 };

    static readonly Color floorColor = new(0.85f, 0.8f, 0.7f);
    static readonly Color wallColor = new(0.93f, 0.9f, 0.82f);
    /// <summary>The front is a low sill under glass, so the player is seen through it on the way in and out.</summary>
    const float sillHeight = 0.5f;
    const float lintelHeight = 0.9f;
    static readonly Color glassColor = new(0.65f, 0.85f, 0.95f, 0.3f);
    static readonly Color columnColor = new(0.98f, 0.97f, 0.93f);
    static readonly Color tableColor = new(0.45f, 0.28f, 0.16f);
    static readonly Color noteColor = new(0.35f, 0.7f, 0.35f);
    static readonly Color sackColor = new(0.78f, 0.66f, 0.45f);
    static readonly Color goldColor = new(1f, 0.8f, 0.2f);

    static void BuildBank(Transform root, BRGameController gc)
    {
        var bank = Child("Bank", root);
        var depth = bankBack - bankFront;
        // Centre and length both come from roadFar and bankFront, so the slab fills the gap
        // between them. Its top lies at 0, and the bank floor's at 0.05.
        Shape(PrimitiveType.Cube, "Sidewalk", bank.Transform, new Vector3(0f, -0.1f, (roadFar + bankFront) / 2f), new Vector3(30f, 0.2f, bankFront - roadFar), pavement).AddComponent<BoxCollider>();
        Shape(PrimitiveType.Cube, "Floor", bank.Transform, new Vector3(0f, -0.05f, (bankFront + bankBack) / 2f), new Vector3(2f * bankHalfWidth, 0.2f, depth), floorColor).AddComponent<BoxCollider>();
        // A front piece runs from the door's edge to the side wall: 11 - 2.2 = 8.8 long, centred
        // 2.2 + 4.4 = 6.6 from the middle.
        var side = bankHalfWidth - doorHalfWidth;
        foreach (var (name, x) in new[] { ("FrontLeft", -(doorHalfWidth + side / 2f)), ("FrontRight", doorHalfWidth + side / 2f) })
        {
            var front = Wall(bank.Transform, name, new Vector3(x, 0f, bankFront), new Vector3(side, wallHeight, 0.4f));
            // The full-height piece stays only as a collider. The sill and the glass are what is
            // seen, and no collider is added to them here.
            front.GetComponent<MeshRenderer>()!.Enabled = false;
            Shape(PrimitiveType.Cube, name + "Sill", bank.Transform, new Vector3(x, sillHeight / 2f, bankFront), new Vector3(side, sillHeight, 0.4f), wallColor);
            // Glass fills the space from the sill's top at 0.5 to the wall's top at 2.2, so it is
            // 1.7 high and centred at 1.35.
            var glass = Shape(PrimitiveType.Cube, name + "Glass", bank.Transform, new Vector3(x, (wallHeight + sillHeight) / 2f, bankFront), new Vector3(side, wallHeight - sillHeight, 0.2f), glassColor);
            glass.GetComponent<MeshRenderer>()!.SharedMaterial!.Transparent = true;
        }
        Wall(bank.Transform, "Back", new Vector3(0f, 0f, bankBack), new Vector3(2f * bankHalfWidth, wallHeight * 2f, 0.4f));
        Wall(bank.Transform, "Left", new Vector3(-bankHalfWidth, 0f, (bankFront + bankBack) / 2f), new Vector3(0.4f, wallHeight, depth));
        Wall(bank.Transform, "Right", new Vector3(bankHalfWidth, 0f, (bankFront + bankBack) / 2f), new Vector3(0.4f, wallHeight, depth));
        foreach (var x in new[] { -doorHalfWidth, doorHalfWidth })
            Shape(PrimitiveType.Cylinder, "Column", bank.Transform, new Vector3(x, wallHeight * 0.75f, bankFront - 0.4f), new Vector3(0.6f, wallHeight * 0.75f, 0.6f), columnColor);
        // The sign stands on a lintel over the door, where it shows from the trucks.
        Shape(PrimitiveType.Cube, "Lintel", bank.Transform, new Vector3(0f, wallHeight + lintelHeight / 2f, bankFront - 0.4f), new Vector3(2f * doorHalfWidth + 1.2f, lintelHeight, 0.3f), columnColor);
        var sign = Child("Sign", bank.Transform);
        // The lintel's front face is at bankFront - 0.55, so the text stands 0.05 in front of it
        // and is not buried in the block.
        sign.Transform.LocalPosition = new Vector3(0f, wallHeight + lintelHeight / 2f, bankFront - 0.6f);
        var text = sign.AddComponent<TextMesh>();
        text.Text = "BANK";
        text.FontSize = 80;
        text.CharacterSize = 0.25f;
        text.Color = new Color(0.75f, 0.55f, 0.1f);
        text.Anchor = TextAnchor.MiddleCenter;
        text.Alignment = TextAlignment.Center;

        var spots = new List<BankManager>();
        var tables = new List<Vector3>();
        foreach (var z in tableZ)
            foreach (var x in tableX)
            {
                // The count is read before the new spot is added, so k runs from 0 to 5, along x
                // first: the table at x -6, z 9 is 0 and the one at x -6, z 15 is 3. The
                // controller sizes checkMoneyInTable from tableMoneys and BankManager writes it at
                // k, so both lists must grow together.
                spots.Add(BuildTable(bank.Transform, new Vector3(x, 0f, z), spots.Count));
                tables.Add(new Vector3(x, 0f, z - tableReach));
            }
        gc.bankManager = spots.ToArray();
        gc.tableMoneys = tables.ToArray();
    }

    static GameObject Wall(Transform parent, string name, Vector3 foot, Vector3 size)
    {
        // The foot is the middle of the wall's base, so the centre goes up by half the height: a
        // wall 2.2 high is centred at 1.1.
        var wall = Shape(PrimitiveType.Cube, name, parent, foot + new Vector3(0f, size.Y / 2f, 0f), size, wallColor);
        wall.AddComponent<BoxCollider>();
        return wall;
    }

    /// <summary>A table with its three possible bags, the bag zone round it and its spot.</summary>
    static BankManager BuildTable(Transform parent, Vector3 at, int k)
    {
        var table = Child("Table" + k, parent);
        table.Transform.LocalPosition = at;
        // The player's swerve takes its blockers mask from this layer; on another layer the table
        // would drop out of that mask.
        table.Layer = StageLayers.Named(TableLayer);
        Shape(PrimitiveType.Cube, "Top", table.Transform, new Vector3(0f, tableSize.Y, 0f), new Vector3(tableSize.X, 0.12f, tableSize.Z), tableColor);
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Shape(PrimitiveType.Cube, "Leg", table.Transform, new Vector3(x * (tableSize.X / 2f - 0.15f), tableSize.Y / 2f, z * (tableSize.Z / 2f - 0.15f)), new Vector3(0.12f, tableSize.Y, 0.12f), tableColor);
        // The table carries two boxes: this solid one the size of the table, and a larger trigger
        // that marks where a racer is close enough for the bag.
        var solid = table.AddComponent<BoxCollider>();
        solid.Size = tableSize;
        solid.Center = new Vector3(0f, tableSize.Y / 2f, 0f);
        var zone = table.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        // Along z the zone reaches 1.6 from the table's centre, so a robber standing tableReach,
        // 1.3, in front is 0.3 inside it.
        zone.Size = new Vector3(tableSize.X + 0.6f, 2f, 2f * tableReach + 0.6f);
        zone.Center = new Vector3(0f, 1f, 0f);
        table.Tag = BankManager.SpotTag;

        var spot = table.AddComponent<BankManager>();
        spot.k = k;
        spot.timeDuration = bagDelay;
        // The board is 0.12 thick and centred at 0.9, so its upper face, on which the bags rest,
        // is at 0.96.
        var top = tableSize.Y + 0.06f;
        spot.moneyBanks = new[]
        {
            Bag(table.Transform, "Notes", bagAmounts[0], look =>
            {
                for (var i = 0; i < 3; i++)
                    Shape(PrimitiveType.Cube, "Bundle", look, new Vector3(-0.5f + 0.5f * i, top + 0.08f, 0f), new Vector3(0.42f, 0.16f, 0.24f), noteColor, 10f * i);
            }),
            Bag(table.Transform, "Sack", bagAmounts[1], look =>
            {
                Shape(PrimitiveType.Sphere, "Sack", look, new Vector3(0f, top + 0.35f, 0f), new Vector3(0.8f, 0.7f, 0.8f), sackColor);
                Shape(PrimitiveType.Cube, "Mark", look, new Vector3(0f, top + 0.38f, -0.4f), new Vector3(0.25f, 0.3f, 0.02f), noteColor);
            }),
            Bag(table.Transform, "Gold", bagAmounts[2], look =>
            {
                // Bars 0 and 1 lie side by side at x -0.3 and 0.3; for bar 2, i / 2 is 1, which
                // puts it 0.2 higher, on top of bar 0.
                for (var i = 0; i < 3; i++)
                    Shape(PrimitiveType.Cube, "Bar", look, new Vector3(-0.3f + 0.6f * (i % 2), top + 0.1f + 0.2f * (i / 2), 0f), new Vector3(0.55f, 0.2f, 0.3f), goldColor);
            }),
        };
        return spot;
    }

    /// <summary>
    /// Draws a look under an object of its own, so that BankManager shows or hides the whole bag
    /// with one SetActive. It starts hidden, since a table shows nothing until BagStep picks a bag.
    /// </summary>
    static MoneyBank_Drelm Bag(Transform table, string name, int amount, Action<Transform> draw)
    {
        var look = Child(name, table);
        draw(look.Transform);
        look.SetActive(false);
        return new MoneyBank_Drelm { moneyObject = look, amountMoney = amount };
    }
}
