namespace Engine;

/// <summary>Nine anchor points of a rectangle, row by row from the top: used for text and child alignment.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
