namespace Engine;

/// <summary>Clips the children to this object's rectangle without needing a graphic of its own.</summary>
public sealed class RectMask2D : Behaviour
{
}
