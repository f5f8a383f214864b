namespace Engine;

/// <summary>How a rigid body is drawn between physics steps.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>Drawn where the last step left it: it moves in step-sized jerks when frames and steps differ.</summary>
    None,
    /// <summary>Drawn between its last two step poses by the time the frame stands at, so it moves every frame.</summary>
    Interpolate,
}
