/*
 * Builds the scene of the fight as one object tree, with everything placed from the ring's centre.
 * BuildArena creates the FTBattle first, then the scenery, then hands the battle to the entrance
 * trigger and fills in its enemy and anchors. A living runner who crosses the entrance is passed
 * to that battle. Mark makes the anchors here and also serves the ziplines in the course half of
 * this class.
 */
using Engine;
using Hub;
using static StageScene;

namespace FT;

public static partial class FightingCourseTemplate
{
    // ---- the arena (units, from its centre) ----
    const float ringSize = 14f;
    const float entranceZ = -17f;
    const float arenaFloorStart = -20f;
    // A fist's reach apart: a jab ends on the other's chest, not in the air between them.
    static readonly Vector3 playerMark = new(0f, 0f, -0.36f);
    static readonly Vector3 enemyMark = new(0f, 0f, 0.36f);
    static readonly Vector3 sideCamera = new(8f, 2.3f, 0f);
    /// <summary>
    /// The yaw is six degrees off the straight -90 because this camera stands one unit to the side:
    /// over the 9 units to the ring's middle line the view swings about 0.95 along z, nearly back
    /// to the centre. The enemy's pair mirrors it.
    /// </summary>
    static readonly Vector3 playerBlowCamera = new(9f, 2.4f, -1f), playerBlowAngles = new(8f, -84f, 0f);
    static readonly Vector3 enemyBlowCamera = new(9f, 2.4f, 1f), enemyBlowAngles = new(8f, -96f, 0f);
    static readonly Vector3 winMark = new(0f, 0f, 12f);
    static readonly Color ringColor = new(0.25f, 0.3f, 0.55f), canvasColor = new(0.88f, 0.88f, 0.92f), ropeColor = new(0.95f, 0.2f, 0.2f);
    static readonly Color postColor = new(0.85f, 0.85f, 0.9f), standColor = new(0.35f, 0.35f, 0.42f);

    /// <summary>The arena: the ring with its entrance, the opponent and the fighters' and camera's marks.</summary>
    public static Template Arena { get; } = new("Arena", BuildArena);

    static GameObject BuildArena()
    {
        var root = new GameObject("Arena");
        var battle = root.AddComponent<FTBattle>();
        var t = root.Transform;
        Shape(PrimitiveType.Cube, "Approach", t, new Vector3(0f, -0.25f, (arenaFloorStart - ringSize / 2f) / 2f), new Vector3(LaneWidth, 0.5f, ringSize / 2f - arenaFloorStart), FloorColor);
        Shape(PrimitiveType.Cube, "Ring", t, new Vector3(0f, -0.2f, 0f), new Vector3(ringSize, 0.6f, ringSize), ringColor);
        Shape(PrimitiveType.Cube, "Canvas", t, new Vector3(0f, 0.11f, 0f), new Vector3(ringSize - 1f, 0.02f, ringSize - 1f), canvasColor);
        Shape(PrimitiveType.Cube, "Exit", t, new Vector3(0f, -0.25f, ringSize / 2f + 4f), new Vector3(LaneWidth, 0.5f, 8f), FloorColor);
        var h = ringSize / 2f - 0.4f;
        foreach (var (x, z) in new[] { (-h, -h), (h, -h), (-h, h), (h, h) })
            Shape(PrimitiveType.Cylinder, "Post", t, new Vector3(x, 1f, z), new Vector3(0.3f, 1f, 0.3f), postColor);
        // Ropes hang at 0.7, 1.15 and 1.6, along the -x and +z sides only: the -z side stays open
        // for the runner coming in, and the +x side for the view from the camera marks.
        for (var k = 0; k < 3; k++)
        {
            var y = 0.7f + k * 0.45f;
            Shape(PrimitiveType.Cube, "Rope", t, new Vector3(-h, y, 0f), new Vector3(0.06f, 0.06f, 2f * h), ropeColor);
            Shape(PrimitiveType.Cube, "Rope", t, new Vector3(0f, y, h), new Vector3(2f * h, 0.06f, 0.06f), ropeColor);
        }
        // The rows stand 10, 12 and 14 units out and are 1, 3 and 5 high; each centre lies at half
        // the height, so all of them start at floor level.
        for (var side = -1; side <= 1; side += 2)
            for (var row = 0; row < 3; row++)
                Shape(PrimitiveType.Cube, "Stand", t, new Vector3(side * (ringSize / 2f + 3f + row * 2f), 0.5f + row, 0f), new Vector3(2f, 1f + row * 2f, ringSize + 6f), HubWidgets.Darker(standColor, 1f - row * 0.12f));

        var entrance = Child("Entrance", t);
        entrance.Transform.LocalPosition = new Vector3(0f, 1f, entranceZ);
        var box = entrance.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // As wide as the lane, so that the runner cannot pass beside it.
        box.Size = new Vector3(LaneWidth, 2f, 1f);
        entrance.AddComponent<FTTriggerBattle>().battle = battle;

        battle.enemy = BuildEnemy(t);
        battle.playerAnchor = Mark(t, "PlayerAnchor", playerMark, Vector3.Zero);
        battle.enemyAnchor = Mark(t, "EnemyAnchor", enemyMark, Vector3.Zero);
        battle.camAnchor = Mark(t, "CamAnchor", sideCamera, new Vector3(0f, -90f, 0f));
        battle.playerEndBlowAnchor = Mark(t, "PlayerEndBlow", playerBlowCamera, playerBlowAngles);
        battle.enemyEndBlowAnchor = Mark(t, "EnemyEndBlow", enemyBlowCamera, enemyBlowAngles);
        battle.endAnchor = Mark(t, "EndAnchor", winMark, Vector3.Zero);
        return root;
    }

    static Transform Mark(Transform parent, string name, Vector3 position, Vector3 angles)
    {
        var mark = Child(name, parent);
        mark.Transform.LocalPosition = position;
        mark.Transform.LocalEulerAngles = angles;
        return mark.Transform;
    }
}
