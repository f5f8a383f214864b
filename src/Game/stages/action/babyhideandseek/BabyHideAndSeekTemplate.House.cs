/*
 * Turns one House record into a game object tree: lawn, floors, walls, furniture, waypoints, start
 * point and grown-ups. Plan coordinates serve directly as local positions, with one corner of the
 * house at the origin and the house running along positive x and z. BuildHouse fills the
 * BHAS_MapController on the root as it goes, so the controller holds the waypoints, the start and
 * the grown-ups once it returns. Walls stand on HouseLayer, the one layer the navigation surface
 * is told to read.
 */
using Engine;
using static BHAS.BabyHideAndSeekMaps;
using static StageScene;

namespace BHAS;

public static partial class BabyHideAndSeekTemplate
{
    // ---- the house (metres) ----
    const float wallHeight = 2.3f;
    const float wallThickness = 0.2f;
    const float floorThickness = 0.04f;
    const float groundDepth = 0.5f;
    const float groundMargin = 4f;

    static readonly Color wallColour = new(0.95f, 0.91f, 0.84f);
    static readonly Color outerWallColour = new(0.86f, 0.8f, 0.72f);
    static readonly Color skirting = new(0.58f, 0.45f, 0.34f);
    static readonly Color lawn = new(0.45f, 0.68f, 0.36f);

    static GameObject BuildHouse(House house)
    {
        var go = new GameObject("House");
        var map = go.AddComponent<BHAS_MapController>();
        map.timePlay = house.TimePlay;

        // The lawn round the house holds the bodies that fall; the walkable area is the house's floor alone.
        var ground = Shape(PrimitiveType.Cube, "Lawn", go.Transform, new Vector3(house.Width / 2f, -groundDepth / 2f, house.Depth / 2f),
            new Vector3(house.Width + 2f * groundMargin, groundDepth, house.Depth + 2f * groundMargin), lawn);
        ground.AddComponent<BoxCollider>();
        // Each slab spans heights -0.005 to 0.035: its underside is sunk into the lawn, whose top
        // is at 0, so the two faces never coincide.
        foreach (var room in house.Rooms)
            Shape(PrimitiveType.Cube, "Floor", go.Transform, new Vector3((room.X0 + room.X1) / 2f, floorThickness / 2f - 0.005f, (room.Z0 + room.Z1) / 2f),
                new Vector3(room.X1 - room.X0, floorThickness, room.Z1 - room.Z0), room.Floor);

        var surface = go.AddComponent<NavMeshSurface>();
        // Centre and size cover the footprint alone, which leaves the 4 m lawn margin out of the
        // walkable area.
        surface.Center = new Vector3(house.Width / 2f, 0f, house.Depth / 2f);
        surface.Size = new Vector2(house.Width, house.Depth);
        surface.ColliderLayers = 1 << HouseLayer;

        var walls = Child("Walls", go.Transform);
        OuterWall(walls.Transform, new Wall(0f, 0f, house.Width, 0f));
        OuterWall(walls.Transform, new Wall(0f, house.Depth, house.Width, house.Depth));
        OuterWall(walls.Transform, new Wall(0f, 0f, 0f, house.Depth));
        OuterWall(walls.Transform, new Wall(house.Width, 0f, house.Width, house.Depth));
        foreach (var wall in house.Walls) WallPiece(walls.Transform, wall, wallColour);

        var furniture = Child("Furniture", go.Transform);
        foreach (var item in house.Items) Furniture(furniture.Transform, item);

        var points = Child("Waypoints", go.Transform);
        // Waypoints are plan points, so their Y becomes z here.
        map.enemyMovePos = house.Waypoints.Select((p, i) =>
        {
            var point = Child("Waypoint" + i, points.Transform);
            point.Transform.LocalPosition = new Vector3(p.X, 0f, p.Y);
            return point.Transform;
        }).ToArray();
        var start = Child("StartPoint", go.Transform);
        start.Transform.LocalPosition = house.Start;
        map.startPoint = start.Transform;

        var people = Child("GrownUps", go.Transform);
        for (var i = 0; i < house.Enemies; i++)
        {
            // Counts back from the last waypoint and wraps: with 5 waypoints, grown-up 0 takes the
            // last, 4 the first and 5 the last again. A house with grown-ups needs at least one
            // waypoint, as the remainder divides by their number.
            var p = house.Waypoints[^(1 + i % house.Waypoints.Length)];
            map.enemyAIs.Add(BuildGrownUp(people.Transform, new Vector3(p.X, 0f, p.Y), i));
        }
        return go;
    }

    static void OuterWall(Transform parent, Wall wall) => WallPiece(parent, wall, outerWallColour);

    /// <summary>A wall standing on its line, a little longer than it so that corners close, with a skirting board.</summary>
    static void WallPiece(Transform parent, Wall wall, Color colour)
    {
        // Boxes are never rotated, so a wall must run along x or z; its longer extent decides
        // which.
        var alongX = MathF.Abs(wall.X1 - wall.X0) >= MathF.Abs(wall.Z1 - wall.Z0);
        // The extra thickness adds 0.1 at either end: a wall from 0 to 8 spans -0.1 to 8.1 and
        // fills the corner square it shares with its neighbour.
        var length = (alongX ? MathF.Abs(wall.X1 - wall.X0) : MathF.Abs(wall.Z1 - wall.Z0)) + wallThickness;
        var centre = new Vector3((wall.X0 + wall.X1) / 2f, wallHeight / 2f, (wall.Z0 + wall.Z1) / 2f);
        var size = alongX ? new Vector3(length, wallHeight, wallThickness) : new Vector3(wallThickness, wallHeight, length);
        var piece = Shape(PrimitiveType.Cube, "Wall", parent, centre, size, colour);
        piece.Layer = HouseLayer;
        piece.AddComponent<BoxCollider>();
        // The board sticks out 0.02 on both faces of the wall, so it shows in either room.
        var board = alongX ? new Vector3(length, 0.12f, wallThickness + 0.04f) : new Vector3(wallThickness + 0.04f, 0.12f, length);
        Shape(PrimitiveType.Cube, "Skirting", parent, new Vector3(centre.X, 0.06f, centre.Z), board, skirting);
    }
}
