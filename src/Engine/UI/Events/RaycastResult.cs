namespace Engine;

/// <summary>One graphic under a screen point: the object hit, its graphic and sorting canvas, and its place in the hit order (0 = top).</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition, int Index, int SortingOrder);
