using Engine;

/// <summary>The interstitial adapter order that applies inside an inclusive level range.</summary>
public sealed class StepLevelShowfull
{
    public int startlevel;
    public int endLevel;
    public readonly List<int> fullStepShowCircle = new();
    public readonly List<int> fullStepShowRe = new();

    public StepLevelShowfull()
    {
    }

    /// <summary>An entry read from "start;end;step string".</summary>
    public StepLevelShowfull(string? data) => fromStringData(data);

    /// <summary>Reads "start;end;step string"; an entry that does not parse ends with both lists empty.</summary>
    public void fromStringData(string? data)
    {
        Debug.Log("mysdk: StepLevelShowfull fromStringData data=" + data);
        fullStepShowCircle.Clear();
        fullStepShowRe.Clear();
        if (data == null) return;
        var fields = data.Split(';');
        if (fields.Length != 3) return;
        if (!PolicyText.TryParseInt(fields[0], out var start) || !PolicyText.TryParseInt(fields[1], out var end))
        {
            Debug.LogWarning("mysdk: StepLevelShowfull fromStringData ex=level range is not two 32-bit integers: " + data);
            return;
        }
        startlevel = start;
        endLevel = end;
        parSerStepFull(fields[2]);
    }

    /// <summary>Parses a step string into this entry's own lists, without the region rewrite.</summary>
    public void parSerStepFull(string? step) => PolicyText.ParseStep(step, fullStepShowCircle, fullStepShowRe);
}
