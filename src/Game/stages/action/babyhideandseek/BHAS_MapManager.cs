using Engine;

namespace BHAS;

/// <summary>Chooses the house for the hub's level and builds it under itself.</summary>
public sealed class BHAS_MapManager : Behaviour
{
    /// <summary>The first map a level beyond the last one may open, counted from 1.</summary>
    public const int FirstRepeatedMap = 5;

    /// <summary>One template per map, in level order.</summary>
    public Template[] listMap = [];

    public BHAS_MapController? curMap;

    public int Level => HubLink.Level;

    public void LoadMap()
    {
        if (curMap != null) Destroy(curMap.GameObject);
        curMap = null;
        var n = listMap.Length;
        if (n == 0) return;
        var level = Math.Max(1, Level);
        if (level > n) level = Rng.Range(Math.Min(FirstRepeatedMap, n), n + 1);
        curMap = Instantiate(listMap[level - 1], Transform).GetComponent<BHAS_MapController>();
    }
}
