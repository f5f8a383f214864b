namespace Orvan;

/// <summary>
/// The battle table as data: one row per player level, each enemy by its template's name and its place in the
/// arena (x across, z along; the player fights from z 14, the far wall is at z 32). Past the last row the battles
/// cycle from the sixth.
/// </summary>
public static class BattleLevels
{
    const string B = "Brawler", S = "Sniper", U = "Bruiser";

    static (string Name, float X, float Z) E(string name, float x, float z) => (name, x, z);

    static readonly (string Name, float X, float Z)[][] rows =
    {
        new[] { E(B, 0f, 25f) },
        new[] { E(B, -3f, 24f), E(S, 0f, 29f) },
        new[] { E(RunnerTemplate.BomberName, 0f, 26f) },
        new[] { E(B, -4f, 24f), E(B, 4f, 24f), E(S, 0f, 29f) },
        new[] { E(U, 0f, 25f), E(B, -5f, 23f) },
        new[] { E(B, -4f, 24f), E(B, 4f, 24f), E(U, 0f, 27f) },
        new[] { E(RunnerTemplate.NinjaName, 0f, 26f), E(B, -6f, 23f) },
        new[] { E(U, -4f, 25f), E(U, 4f, 25f), E(B, 0f, 22f) },
        new[] { E(B, -6f, 23f), E(B, 0f, 25f), E(B, 6f, 23f), E(S, 0f, 29f) },
        new[] { E(RunnerTemplate.FlameName, 0f, 26f) },
        new[] { E(U, 0f, 25f), E(S, -6f, 29f), E(S, 6f, 29f) },
        new[] { E(B, -6f, 22f), E(B, -2f, 25f), E(B, 2f, 25f), E(B, 6f, 22f) },
        new[] { E(RunnerTemplate.NovaName, 0f, 26f), E(S, -7f, 29f) },
        new[] { E(B, -5f, 23f), E(B, 5f, 23f), E(U, 0f, 26f), E(S, 0f, 29f) },
        new[] { E(RunnerTemplate.MagicName, 0f, 27f) },
        new[] { E(U, -6f, 25f), E(U, 0f, 27f), E(U, 6f, 25f) },
        new[] { E(RunnerTemplate.GrivvakName, 0f, 26f), E(S, 6f, 29f) },
        new[] { E(B, -6f, 22f), E(B, 0f, 24f), E(B, 6f, 22f), E(U, 0f, 27f) },
        new[] { E(U, -5f, 25f), E(U, 5f, 25f), E(S, -7f, 29f), E(S, 7f, 29f) },
        new[] { E(RunnerTemplate.DinoName, 0f, 27f) },
    };

    /// <summary>The table in the form the battle reads, levels counted from 1.</summary>
    public static LevelData Table() => new()
    {
        enemyLevelDatas = rows.Select((row, i) => new EnemyLevelData(i + 1)
        {
            enemies = row.Select(e => new EnemyData { objPath = EndGameBattle.EnemyPath(e.Name), positionSpawn = new SpawnPosition { x = e.X, z = e.Z } }).ToArray(),
        }).ToList(),
    };
}
