using Engine;

namespace Bumblerun;

/// <summary>
/// A red band round the outside of the grid in play: it marks where the floor ends over the pit, and the side the
/// player comes near flashes, so walking off the edge is never a surprise.
/// </summary>
public sealed class FloorEdge : Behaviour
{
    public Transform? player;

    /// <summary>The bands along the left, right, near and far sides.</summary>
    public MeshRenderer[] bands = [];

    /// <summary>Half a tile's width, metres: the floor ends this far past the outer tiles' middles.</summary>
    public float tileHalf;
    public float bandWidth;

    /// <summary>Metres of one dark and one bright stripe along a band.</summary>
    public float stripeLength;

    /// <summary>A side flashes while the player's feet are this close to it, metres.</summary>
    public float warnDistance;
    public float flashesPerSecond;
    public Color restColour;
    public Color warnColour;
    public Color flashColour;

    Vector3 floorMin;
    Vector3 floorMax;
    readonly bool[] warned = new bool[4];

    /// <summary>True while the side (left, right, near, far) flashes.</summary>
    public bool Warns(int side) => warned[side];

    /// <summary>Lays the bands round the tiles whose middles span <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Fit(Vector3 min, Vector3 max)
    {
        floorMin = min - new Vector3(tileHalf, 0f, tileHalf);
        floorMax = max + new Vector3(tileHalf, 0f, tileHalf);
        if (bands.Length < 4) return;
        var middle = (floorMin + floorMax) / 2f;
        var width = floorMax.X - floorMin.X + 2f * bandWidth;
        var depth = floorMax.Z - floorMin.Z;
        var y = min.Y;
        // Each band runs along its own x, turned to its side, so its stripes run across it.
        Place(bands[0], new Vector3(floorMin.X - bandWidth / 2f, y, middle.Z), depth, 90f);
        Place(bands[1], new Vector3(floorMax.X + bandWidth / 2f, y, middle.Z), depth, 90f);
        Place(bands[2], new Vector3(middle.X, y, floorMin.Z - bandWidth / 2f), width, 0f);
        Place(bands[3], new Vector3(middle.X, y, floorMax.Z + bandWidth / 2f), width, 0f);
    }

    void Place(MeshRenderer band, Vector3 at, float length, float yaw)
    {
        band.Transform.Position = at;
        band.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        band.Transform.LocalScale = new Vector3(length, band.Transform.LocalScale.Y, bandWidth);
        band.Material.TextureScale = new Vector2(length / stripeLength, 1f);
    }

    protected override void Update()
    {
        if (player == null || bands.Length < 4) return;
        var p = player.Position;
        var onFloor = p.X > floorMin.X && p.X < floorMax.X && p.Z > floorMin.Z && p.Z < floorMax.Z;
        warned[0] = onFloor && p.X - floorMin.X < warnDistance;
        warned[1] = onFloor && floorMax.X - p.X < warnDistance;
        warned[2] = onFloor && p.Z - floorMin.Z < warnDistance;
        warned[3] = onFloor && floorMax.Z - p.Z < warnDistance;
        var flash = MathF.Sin((float)Time.Seconds * flashesPerSecond * MathF.Tau) > 0f ? flashColour : warnColour;
        for (var i = 0; i < 4; i++) bands[i].Material.Color = warned[i] ? flash : restColour;
    }
}
