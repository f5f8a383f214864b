namespace Engine;

/// <summary>The properties a clip's curves can drive on an object. Alpha is the object's canvas group alpha, else its graphic's colour alpha.</summary>
public enum AnimatedProperty
{
    LocalPositionX, LocalPositionY, LocalPositionZ,
    AnchoredPositionX, AnchoredPositionY,
    LocalScaleX, LocalScaleY, LocalScaleZ,
    LocalEulerX, LocalEulerY, LocalEulerZ,
    Alpha,
}
