namespace PlayHub;

/// <summary>How a draw mixes into the picture: software GL prepares each program once for each of these.</summary>
public enum DrawBlend
{
    /// <summary>No blending, depth written.</summary>
    Opaque,

    /// <summary>Alpha blending, depth tested but not written.</summary>
    Alpha,

    /// <summary>Additive blending, depth tested but not written.</summary>
    Additive,
}
