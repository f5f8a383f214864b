namespace Engine;

/// <summary>Overrides the sizes a layout group reads for this object (a negative value leaves the measured one), or takes it out of the layout.</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>When set, layout groups skip this object and leave its rectangle alone.</summary>
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1f;
    public float MinHeight { get; set; } = -1f;
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Share of the spare room this object takes, relative to its siblings.</summary>
    public float FlexibleWidth { get; set; } = -1f;
    public float FlexibleHeight { get; set; } = -1f;
}
