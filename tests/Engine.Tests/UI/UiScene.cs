using Engine;

namespace Engine.Tests.UI;

/// <summary>Builds small UI trees for tests, the way screen templates do.</summary>
static class UiScene
{
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0, float match = 0f)
    {
        var go = new GameObject(name);
        RectTransform.Of(go);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>().MatchWidthOrHeight = match;
        return canvas;
    }

    public static RectTransform Rect(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        RectTransform.Of(UiBuilder.Rect(name, parent.Transform, anchorMin, anchorMax, pivot ?? new Vector2(0.5f, 0.5f), position, size));

    /// <summary>A centred rectangle at <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform Box(string name, Component parent, Vector2 position, Vector2 size) =>
        Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), position, size);

    public static Image Image(string name, Component parent, Vector2 position, Vector2 size)
    {
        var rt = Box(name, parent, position, size);
        return rt.GameObject.AddComponent<Image>();
    }

    public static Button Button(string name, Component parent, Vector2 position, Vector2 size, List<string>? clicks = null)
    {
        var image = Image(name, parent, position, size);
        var button = image.GameObject.AddComponent<Button>();
        if (clicks != null) button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>The screen point at the middle of a rectangle, as a player would aim.</summary>
    public static Vector2 Centre(Component c) => RectTransform.Of(c.GameObject).ScreenRect.Center;
}
