/*
 * Gives a room its look after BuildRoom has put up its floor and walls: tiles, wall seams,
 * skirting, trim, lights, a ceiling and a door frame. DressRoom works in the room's own frame,
 * where the floor top is y = 0, the entrance z = 0 and the far wall's face z = RoomLength. Wall
 * and door pieces stand a few hundredths of a unit proud of the surface behind them, because faces
 * in one plane would flicker. TileMaterial is built on first use and then shared between rooms.
 */
using Engine;
using static Portal.PortalLevels;
using static StageScene;

namespace Portal;

public static partial class PortalTemplate
{
    // ---- the test lab's dressing (units): none of it takes portals or stops anything ----
    const float tileSize = 2f;
    const int tilePixels = 32;
    /// <summary>
    /// One pixel of a 32-pixel tile that covers 2 units, so a grout line is 2 / 32 = 0.0625 units
    /// wide.
    /// </summary>
    const int groutPixels = 1;
    const float panelWidth = 3f;
    const float seamWidth = 0.06f;
    const float skirtingHeight = 0.35f;
    const float trimHeight = 0.25f;
    const float lightStripHeight = 0.18f;
    const float ceilingThickness = 0.3f;
    const float ceilingLightSpacing = 6f;
    static readonly Vector3 ceilingLightSize = new(2.4f, 0.02f, 1.2f);
    const float ceilingLightX = 3.6f;
    const float doorFrameWidth = 0.35f;
    const float exitSignWidth = 2.2f;

    static readonly Color tileColour = new(0.86f, 0.88f, 0.9f);
    static readonly Color groutColour = new(0.6f, 0.63f, 0.68f);
    static readonly Color seamColour = new(0.7f, 0.72f, 0.76f);
    static readonly Color skirtingColour = new(0.22f, 0.24f, 0.3f);
    static readonly Color trimColour = new(0.3f, 0.33f, 0.4f);
    static readonly Color lightColour = new(0.95f, 0.98f, 1f);
    static readonly Color ceilingColour = new(0.8f, 0.82f, 0.86f);
    static readonly Color doorFrameColour = new(0.2f, 0.22f, 0.27f);
    static readonly Color exitColour = new(0.3f, 0.95f, 0.45f);

    static Material? tileMaterial;

    /// <summary>White tiles with grey grout, one texture repeated across every floor.</summary>
    static Material TileMaterial()
    {
        if (tileMaterial != null) return tileMaterial;
        var texture = new Texture2D(tilePixels, tilePixels, "PortalFloorTile") { Repeat = true, Bilinear = false };
        // Grout is drawn on two edges, x = 0 and y = 0; where the texture repeats, the next tile's
        // line closes the other two.
        for (var y = 0; y < tilePixels; y++)
            for (var x = 0; x < tilePixels; x++)
                texture.SetPixel(x, y, x < groutPixels || y < groutPixels ? groutColour : tileColour);
        texture.Apply();
        // The scale is the number of tiles across and along the floor. One cached material fits
        // because rooms share RoomHalfWidth and RoomLength.
        return tileMaterial = new Material(Color.White, "PortalFloor") { Texture = texture, TextureScale = new Vector2(RoomHalfWidth * 2f / tileSize, RoomLength / tileSize) };
    }

    /// <summary>The lab round a room: tiled floor, panelled walls with skirting and trim, lit ceiling, a framed door with its exit light.</summary>
    static void DressRoom(Transform room, GameObject floor)
    {
        // Relies on Surface naming the visible cube "Slab"; the lookup has no fallback if that
        // name changes.
        floor.Transform.Find("Slab")!.GetComponent<MeshRenderer>()!.SharedMaterial = TileMaterial();

        var inner = RoomHalfWidth - 0.02f;
        foreach (var side in new[] { -1f, 1f })
        {
            // Starts one panel in and stops short of RoomLength, so no seam lands on the entrance
            // or in the far corner.
            for (var z = panelWidth; z < RoomLength; z += panelWidth)
                Shape(PrimitiveType.Cube, "Seam", room, new Vector3(side * inner, wallHeight / 2f, z), new Vector3(0.02f, wallHeight, seamWidth), seamColour);
            // Reaches 0.04 out from the wall against the seams' 0.03, so it covers their lower
            // ends.
            Shape(PrimitiveType.Cube, "Skirting", room, new Vector3(side * inner, skirtingHeight / 2f, RoomLength / 2f), new Vector3(0.04f, skirtingHeight, RoomLength), skirtingColour);
            Shape(PrimitiveType.Cube, "Trim", room, new Vector3(side * inner, wallHeight - trimHeight / 2f, RoomLength / 2f), new Vector3(0.04f, trimHeight, RoomLength), trimColour);
            // Centred at 7 - 0.25 - 0.18 = 6.57, the strip spans 6.48 to 6.66 and leaves a gap of
            // 0.09 under the trim.
            Light(room, new Vector3(side * (inner - 0.02f), wallHeight - trimHeight - lightStripHeight, RoomLength / 2f), new Vector3(0.02f, lightStripHeight, RoomLength - 1f));
        }

        // Raised by half its thickness so that its underside meets the wall tops, and widened to
        // roof over both walls' thickness.
        Shape(PrimitiveType.Cube, "Ceiling", room, new Vector3(0f, wallHeight + ceilingThickness / 2f, RoomLength / 2f),
            new Vector3(RoomHalfWidth * 2f + wallThickness * 2f, ceilingThickness, RoomLength), ceilingColour);
        // Two rows, one over each half of the room: down the middle they would stand behind the level's title.
        for (var z = ceilingLightSpacing / 2f; z < RoomLength; z += ceilingLightSpacing)
            foreach (var side in new[] { -1f, 1f })
                Light(room, new Vector3(side * ceilingLightX, wallHeight - 0.01f, z), ceilingLightSize);

        // The door to the next room: a dark frame and the green light over it that shows the way on.
        foreach (var side in new[] { -1f, 1f })
            Shape(PrimitiveType.Cube, "DoorPost", room, new Vector3(side * (doorWidth + doorFrameWidth) / 2f, doorHeight / 2f, RoomLength - 0.02f),
                new Vector3(doorFrameWidth, doorHeight, 0.1f), doorFrameColour);
        // Its underside is the top of the opening, and at 4.5 + 2 * 0.35 = 5.2 wide it caps both
        // posts.
        Shape(PrimitiveType.Cube, "DoorHead", room, new Vector3(0f, doorHeight + doorFrameWidth / 2f, RoomLength - 0.02f),
            new Vector3(doorWidth + doorFrameWidth * 2f, doorFrameWidth, 0.1f), doorFrameColour);
        Light(room, new Vector3(0f, doorHeight + doorFrameWidth + 0.35f, RoomLength - 0.03f), new Vector3(exitSignWidth, 0.4f, 0.02f), exitColour);
    }

    static void Light(Transform parent, Vector3 at, Vector3 size, Color? colour = null)
    {
        // Unlit keeps the piece at full colour whatever light falls on it; the flag is on the
        // shared material, so it reaches whatever else uses that material.
        var go = Shape(PrimitiveType.Cube, "Light", parent, at, size, colour ?? lightColour);
        go.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
    }
}
