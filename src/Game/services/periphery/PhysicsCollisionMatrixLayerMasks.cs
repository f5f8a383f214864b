using System.Text.Json;
using Engine;

namespace mygame.sdk;

/// <summary>Swaps the 3D physics layer collision matrix for one stored as a text asset under "PhysicMatrix/".</summary>
public static class PhysicsCollisionMatrixLayerMasks
{
    public const string ResourceFolder = "PhysicMatrix/";
    const int LayerCount = 32;

    /// <summary>
    /// Applies the grid "PhysicMatrix/" + fileName: cell [a][b] of 1 makes layers a and b ignore each other, 0 makes
    /// them collide. Every cell in the grid is applied in row order, so a later cell of a symmetric pair wins.
    /// A missing or malformed asset stops the load there with one log line; cells already applied stay.
    /// </summary>
    public static void LoadCollisionMatrix(string fileName)
    {
        var path = ResourceFolder + fileName;
        var text = Resources.LoadText(path);
        if (text == null)
        {
            Debug.LogWarning($"mysdk: collision matrix asset missing: {path}");
            return;
        }
        int[][]? grid;
        try
        {
            grid = JsonSerializer.Deserialize<int[][]>(text);
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"mysdk: collision matrix {path} unreadable: {e.Message}");
            return;
        }
        if (grid == null)
        {
            Debug.LogWarning($"mysdk: collision matrix {path} is empty");
            return;
        }
        for (var a = 0; a < grid.Length && a < LayerCount; a++)
        {
            var row = grid[a];
            if (row == null)
            {
                Debug.LogWarning($"mysdk: collision matrix {path} row {a} missing");
                return;
            }
            for (var b = 0; b < row.Length && b < LayerCount; b++)
                Physics.IgnoreLayerCollision(a, b, row[b] == 1);
        }
    }

    /// <summary>The current matrix as the 32 × 32 JSON grid that <see cref="LoadCollisionMatrix"/> reads.</summary>
    public static string SaveCollisionMatrix()
    {
        var grid = new int[LayerCount][];
        for (var a = 0; a < LayerCount; a++)
        {
            grid[a] = new int[LayerCount];
            for (var b = 0; b < LayerCount; b++)
                grid[a][b] = Physics.GetIgnoreLayerCollision(a, b) ? 1 : 0;
        }
        return JsonSerializer.Serialize(grid);
    }
}
