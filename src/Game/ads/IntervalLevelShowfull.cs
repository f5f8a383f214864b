using Engine;

/// <summary>A level range and how many show calls must pass between two shown ads while the player's level is in it.</summary>
public sealed class IntervalLevelShowfull
{
    public int startlevel;
    public int endLevel;

    /// <summary>Calls between two shown ads; -1 marks an entry that did not parse or whose start is not below its end.</summary>
    public int deltal4Show = -1;

    /// <summary>Reads one "start,end,calls" entry; anything else leaves <see cref="deltal4Show"/> at -1.</summary>
    public void fromStringData(string? data)
    {
        deltal4Show = -1;
        if (data == null) return;
        var fields = data.Split(',');
        if (fields.Length != 3) return;
        if (!PolicyText.TryParseInt(fields[0], out var start) || !PolicyText.TryParseInt(fields[1], out var end)
            || !PolicyText.TryParseInt(fields[2], out var calls))
        {
            Debug.LogWarning("mysdk: fromStringData ex=interval entry is not three 32-bit integers: " + data);
            return;
        }
        startlevel = start;
        endLevel = end;
        deltal4Show = start < end ? calls : -1;
    }
}
