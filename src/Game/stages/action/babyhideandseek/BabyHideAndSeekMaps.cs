/*
 * Holds the level data as one static table, Houses, in which each entry describes a house in plain
 * numbers and builds nothing itself. Coordinates start at a corner of the house, so x runs from 0
 * to Width and z from 0 to Depth, and the records for rooms, walls and furniture share that frame.
 * Furniture items name a Prop, which BabyHideAndSeekTemplate.Furniture turns into shapes and a
 * blocking box. The floor colours and the helper P exist to keep the table short. The array and
 * its inner arrays are shared and can be written to, so treat them as read-only.
 */
using Engine;

namespace BHAS;

/// <summary>
/// The houses, one per map in play order: their rooms (floor rectangles), inner walls (door gaps are the spaces
/// between them), furniture, the grown-ups' waypoints, the baby's start and the clock. Metres on the house's floor
/// (x to the right, z away from the front door), seconds.
/// </summary>
public static class BabyHideAndSeekMaps
{
    /// <summary>
    /// Each name also becomes the name of the furniture object. A new member needs its own arm in
    /// the switch of BabyHideAndSeekTemplate.Furniture; without one it falls to the default there
    /// and appears as a rug that blocks nothing.
    /// </summary>
    public enum Prop { Bed, Sofa, Table, Wardrobe, Counter, Tub, Plant, Tv, Rug, Shelf, Crib, Toys }

    /// <summary>A room's floor, corner to corner, with its colour.</summary>
    public readonly record struct Room(float X0, float Z0, float X1, float Z1, Color Floor);

    /// <summary>A straight inner wall along x or z.</summary>
    public readonly record struct Wall(float X0, float Z0, float X1, float Z1);

    /// <summary>A piece of furniture at its centre, turned about y (degrees).</summary>
    public readonly record struct Item(Prop Kind, float X, float Z, float Yaw = 0f);

    /// <summary>
    /// In each house listed the rooms cover Width by Depth exactly, without overlap: the first has
    /// 6 x 10 and 8 x 10, which make its 14 x 10. Walls holds inner walls along room borders, so
    /// the outer ones follow from Width and Depth. A waypoint is a Vector2 whose Y is the floor's
    /// z, while Start is a full Vector3 with its height at 0. Enemies stays below the number of
    /// waypoints in each house.
    /// </summary>
    public sealed record House(float Width, float Depth, Room[] Rooms, Wall[] Walls, Item[] Items, Vector2[] Waypoints,
        Vector3 Start, int Enemies, int TimePlay);

    /// <summary>
    /// The floor colours must stay above Houses: static fields are initialised in the order they
    /// are written, so a colour moved below the table would still be unset when the rooms copy it.
    /// </summary>
    static readonly Color wood = new(0.7f, 0.5f, 0.32f);
    static readonly Color tiles = new(0.66f, 0.74f, 0.78f);
    static readonly Color carpet = new(0.48f, 0.58f, 0.78f);
    static readonly Color nursery = new(0.88f, 0.62f, 0.7f);
    static readonly Color stone = new(0.6f, 0.58f, 0.52f);

    /// <summary>
    /// The second number lands in Vector2.Y but means z: P(2.5f, 6f) is 2.5 to the right and 6
    /// deep.
    /// </summary>
    static Vector2 P(float x, float z) => new(x, z);

    /// <summary>
    /// A door is a gap left between two wall pieces: in the first house the wall at x = 6 runs from
    /// z 0 to 4 and from 6 to 10, which leaves a door from 4 to 6. Each gap in the table is 2 m
    /// wide, against the 1 m that a grown-up's agent radius of 0.5 takes up. Each waypoint also
    /// lies outside the boxes of the blocking furniture, so check both when moving a wall, an item
    /// or a point.
    /// </summary>
    public static readonly House[] Houses =
    {
        // A flat: the nursery and one living room.
        new(14f, 10f,
            [new(0f, 0f, 6f, 10f, nursery), new(6f, 0f, 14f, 10f, wood)],
            [new(6f, 0f, 6f, 4f), new(6f, 6f, 6f, 10f)],
            [new(Prop.Crib, 1.2f, 8.6f), new(Prop.Toys, 3.5f, 2f), new(Prop.Rug, 3f, 5f), new(Prop.Shelf, 5.4f, 8.8f, 90f),
             new(Prop.Sofa, 10f, 8.9f), new(Prop.Tv, 10f, 0.5f), new(Prop.Table, 10f, 5f), new(Prop.Plant, 13.3f, 0.7f)],
            [P(2f, 2f), P(2.5f, 6f), P(4.5f, 8f), P(8f, 2f), P(8f, 7.5f), P(12.5f, 7f), P(12.5f, 2.5f)],
            new(3f, 0f, 4f), 2, 60),
        // Nursery, kitchen and living room.
        new(16f, 12f,
            [new(0f, 0f, 6f, 6f, nursery), new(0f, 6f, 6f, 12f, tiles), new(6f, 0f, 16f, 12f, wood)],
            [new(0f, 6f, 2f, 6f), new(4f, 6f, 6f, 6f), new(6f, 0f, 6f, 2f), new(6f, 4f, 6f, 8f), new(6f, 10f, 6f, 12f)],
            [new(Prop.Crib, 1.2f, 1.3f), new(Prop.Toys, 4.4f, 4f), new(Prop.Counter, 3f, 11.4f), new(Prop.Table, 3f, 8.6f),
             new(Prop.Sofa, 11f, 11f), new(Prop.Tv, 11f, 6f, 180f), new(Prop.Rug, 11f, 8.5f), new(Prop.Shelf, 15.4f, 3f, 90f),
             new(Prop.Plant, 8f, 0.8f)],
            [P(2.5f, 3f), P(4.5f, 1.5f), P(1.5f, 9.5f), P(5f, 10f), P(8.5f, 3f), P(13f, 2f), P(8.5f, 9.5f), P(14.5f, 8.5f), P(12f, 4f)],
            new(3f, 0f, 3.5f), 3, 70),
        // Four rooms round a hall.
        new(18f, 14f,
            [new(0f, 0f, 7f, 6f, nursery), new(0f, 6f, 7f, 14f, carpet), new(7f, 0f, 11f, 14f, stone), new(11f, 0f, 18f, 7f, tiles), new(11f, 7f, 18f, 14f, wood)],
            [new(0f, 6f, 3f, 6f), new(5f, 6f, 7f, 6f), new(7f, 0f, 7f, 2f), new(7f, 4f, 7f, 9f), new(7f, 11f, 7f, 14f),
             new(11f, 0f, 11f, 3f), new(11f, 5f, 11f, 10f), new(11f, 12f, 11f, 14f), new(11f, 7f, 14f, 7f), new(16f, 7f, 18f, 7f)],
            [new(Prop.Crib, 1.2f, 1.3f), new(Prop.Toys, 5f, 4f), new(Prop.Bed, 2f, 11.5f), new(Prop.Wardrobe, 6.3f, 12.5f, 90f),
             new(Prop.Plant, 9f, 13.3f), new(Prop.Plant, 9f, 0.7f), new(Prop.Counter, 14.5f, 0.6f), new(Prop.Table, 14.5f, 3.8f),
             new(Prop.Sofa, 15f, 13f), new(Prop.Tv, 15f, 8f, 180f), new(Prop.Rug, 15f, 10.5f)],
            [P(3f, 3f), P(5.5f, 1.5f), P(4f, 9f), P(1.5f, 8f), P(9f, 3f), P(9f, 11f), P(13f, 2f), P(16.5f, 5f), P(13f, 10f), P(17f, 9f)],
            new(3.5f, 0f, 3.5f), 3, 75),
        // A long house: bedroom, bathroom, kitchen, living room.
        new(20f, 12f,
            [new(0f, 0f, 6f, 12f, carpet), new(6f, 0f, 10f, 5f, tiles), new(6f, 5f, 10f, 12f, stone), new(10f, 0f, 20f, 6f, tiles), new(10f, 6f, 20f, 12f, wood)],
            [new(6f, 0f, 6f, 2f), new(6f, 4f, 6f, 8f), new(6f, 10f, 6f, 12f), new(6f, 5f, 8f, 5f), new(10f, 0f, 10f, 3f),
             new(10f, 5f, 10f, 8f), new(10f, 10f, 10f, 12f), new(10f, 6f, 13f, 6f), new(15f, 6f, 20f, 6f)],
            [new(Prop.Bed, 2f, 9.5f), new(Prop.Wardrobe, 0.5f, 4f, 90f), new(Prop.Crib, 4.8f, 1.2f), new(Prop.Tub, 8f, 1f),
             new(Prop.Plant, 9.3f, 11.3f), new(Prop.Counter, 15f, 0.6f), new(Prop.Table, 16f, 3.5f), new(Prop.Sofa, 15f, 11.4f),
             new(Prop.Tv, 19.4f, 9f, 270f), new(Prop.Rug, 15f, 9f), new(Prop.Shelf, 10.6f, 9f, 90f)],
            [P(3f, 2f), P(3f, 6.5f), P(4.5f, 11f), P(8f, 3f), P(8f, 8.5f), P(12f, 2f), P(18.5f, 2.5f), P(12.5f, 8f), P(17.5f, 7.5f), P(13f, 11f)],
            new(3f, 0f, 4f), 4, 85),
        // The big house: six rooms.
        new(22f, 16f,
            [new(0f, 0f, 7f, 8f, nursery), new(0f, 8f, 7f, 16f, carpet), new(7f, 0f, 15f, 8f, wood), new(7f, 8f, 15f, 16f, stone),
             new(15f, 0f, 22f, 8f, tiles), new(15f, 8f, 22f, 16f, carpet)],
            [new(0f, 8f, 3f, 8f), new(5f, 8f, 7f, 8f), new(7f, 0f, 7f, 3f), new(7f, 5f, 7f, 11f), new(7f, 13f, 7f, 16f),
             new(7f, 8f, 10f, 8f), new(12f, 8f, 15f, 8f), new(15f, 0f, 15f, 2f), new(15f, 4f, 15f, 12f), new(15f, 14f, 15f, 16f),
             new(15f, 8f, 17f, 8f), new(19f, 8f, 22f, 8f)],
            [new(Prop.Crib, 1.2f, 1.3f), new(Prop.Toys, 5f, 5f), new(Prop.Bed, 2f, 13.5f), new(Prop.Wardrobe, 6.3f, 14.5f, 90f),
             new(Prop.Sofa, 11f, 7.4f, 180f), new(Prop.Tv, 11f, 0.5f), new(Prop.Rug, 11f, 4f), new(Prop.Table, 11f, 12f),
             new(Prop.Shelf, 14.4f, 15f, 90f), new(Prop.Counter, 18.5f, 0.6f), new(Prop.Table, 19f, 4f), new(Prop.Tub, 20.5f, 14.5f),
             new(Prop.Plant, 16f, 15.2f), new(Prop.Plant, 8f, 15.2f)],
            [P(3f, 3f), P(5.5f, 6.5f), P(3.5f, 10.5f), P(1.5f, 15f), P(9f, 2.5f), P(13.5f, 5f), P(9f, 10f), P(13.5f, 14.5f),
             P(17f, 2.5f), P(21f, 6.5f), P(17.5f, 11f), P(20.5f, 10f)],
            new(3.5f, 0f, 4f), 5, 100),
    };
}
