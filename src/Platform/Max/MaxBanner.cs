namespace Platform.Max;

/// <summary>One unit's banner view of the mediation SDK.</summary>
internal sealed class MaxBanner(string unit)
{
    public string Unit { get; } = unit;
    public int Position { get; set; }
    public float WidthDp { get; set; }
    public bool Adaptive { get; set; }
    public bool Shown { get; set; }
    public bool Loaded { get; set; }

    /// <summary>Counts creations and destructions, so that a load that a later one overtook is dropped.</summary>
    public int Generation { get; set; }
}
