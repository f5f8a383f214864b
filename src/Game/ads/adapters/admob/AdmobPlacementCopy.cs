namespace mygame.sdk;

/// <summary>How an AdMob adapter keeps a twin placement (a "_more" native or a "full_2_default") in step with the placement it copies.</summary>
internal static class AdmobPlacementCopy
{
    /// <summary>
    /// Copies the source into the twin again with <paramref name="copy"/> and gives it back its name. Ids the twin had and still
    /// has keep their per-id state; its ids the source lacks follow the copied ones in their old order. Returns how many followed.
    /// </summary>
    public static int recopy(AdPlacementBase twin, Action copy, string name)
    {
        var before = new List<AdECPMItem>(twin.adECPM.list);
        copy();
        twin.placement = name;
        var list = twin.adECPM.list;
        var copiedCount = list.Count;
        var appended = 0;
        foreach (var item in before)
        {
            var match = list.FindIndex(0, copiedCount, i => i.adsId == item.adsId);
            if (match >= 0) list[match].coppyFrom(item);
            else
            {
                list.Add(item);
                appended++;
            }
        }
        return appended;
    }
}
