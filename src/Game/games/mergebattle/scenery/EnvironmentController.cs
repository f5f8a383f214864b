using Engine;
using mygame.sdk;

/// <summary>
/// The ground around each level's track: square tiles in two facing columns along the track, a row across after a
/// turn, decorated and empty tiles in a chequerboard, half tiles where the track is not a whole number of tiles long.
/// The level's theme picks the fog and the sky.
/// </summary>
public sealed class EnvironmentController : Behaviour
{
    /// <summary>The side of a tile, in world units.</summary>
    public const float TileSize = 25f;

    const float half = TileSize / 2f;
    const float groundY = -0.1f;

    public static EnvironmentController? Instance => World.Registered<EnvironmentController>();

    public EnvironmentPooling? environmentPooling;
    public Color[] fogColors = [];

    /// <summary>The sky's colour per theme: what the camera clears to.</summary>
    public Color[] skyBoxs = [];

    /// <summary>The ground beyond the tiles, tinted to the theme's ground.</summary>
    public MeshRenderer? baseGround;
    public Color[] groundColors = [];

    protected override void Awake() => World.Current.Registry.Set(this);

    /// <summary>Lays the ground for a track whose arena stands at (<paramref name="xSpawn"/>, <paramref name="zSpawn"/>).</summary>
    public void DisplayElements(float xSpawn, float zSpawn)
    {
        var theme = PlayerPrefsUtil.countTheme;
        if (theme >= 0 && theme < fogColors.Length) RenderSettings.FogColor = fogColors[theme];
        if (theme >= 0 && theme < skyBoxs.Length && Camera.Main is { } sky) sky.ClearColor = skyBoxs[theme];
        if (theme >= 0 && theme < groundColors.Length && baseGround?.SharedMaterial is { } ground) ground.Color = groundColors[theme];
        if (environmentPooling == null) return;
        environmentPooling.HideAllElements();

        float b;
        float s;
        if (zSpawn % TileSize != 0f)
        {
            Tile(0f, half / 2f, 0f, false, true);
            Tile(0f, half / 2f, 180f, false, true);
            b = half;
            s = 2f;
        }
        else
        {
            b = 0f;
            s = 1f;
        }

        var c = zSpawn / TileSize - s;
        var k = 0;
        if (c > 0f)
            do
            {
                k++;
                var z = b + half;
                Tile(0f, z, 0f, k % 2 == 0, false);
                Tile(0f, z, 180f, k % 2 == 1, false);
                b += TileSize;
            }
            while (k < c);

        if (xSpawn == 0f)
        {
            for (var r = 0; r < 2; r++)
            {
                k++;
                var z = b + half;
                Tile(0f, z, 0f, k % 2 == 0, false);
                Tile(0f, z, 180f, k % 2 == 1, false);
                b += TileSize;
            }
            return;
        }

        // Past the turn the inner side is open ground where the track crosses, the outer side goes on.
        var right = xSpawn > 0f;
        for (var r = 0; r < 3; r++)
        {
            k++;
            var z = b + half;
            if (right) Tile(0f, z, 180f, k % 2 == 1, false);
            else Tile(0f, z, 0f, k % 2 == 0, false);
            Tile(right ? half : -half, z, right ? 180f : 0f, true, false);
            b += TileSize;
        }

        var crossZ = b - 2f * TileSize;
        var n = MathF.Abs(xSpawn) / TileSize + 1f;
        var m = 0;
        while (true)
        {
            var x = TileSize * m + half;
            if (!right) x = -x;
            Tile(x, crossZ, 90f, m % 2 == 0, false);
            Tile(x, crossZ, -90f, m % 2 == 1, false);
            if (m + 1 >= n) break;
            m++;
        }
    }

    void Tile(float x, float z, float yaw, bool isEmpty, bool isHalf) =>
        environmentPooling!.DisplayElement(new Vector3(x, groundY, z), Rotation.Euler(0f, yaw, 0f), isEmpty, isHalf);
}
