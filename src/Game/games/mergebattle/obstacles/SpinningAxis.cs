namespace TolvexMerge;

/// <summary>The local axis a self-spinner turns about.</summary>
public enum SpinningAxis
{
    x = 0,
    y = 1,
    z = 2,
}
