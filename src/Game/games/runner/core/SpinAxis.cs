namespace OSK;

/// <summary>The axes a spinning item turns about.</summary>
public enum SpinAxis
{
    X = 0,
    Y = 1,
    Z = 2,
    XY = 3,
    XZ = 4,
    YZ = 5,
    XYZ = 6,
}
