using Engine;
using Raylib_cs;

namespace PlayHub;

/// <summary>
/// Feeds the window's mouse and keyboard to the engine's raw input: the left button is finger 0 and mouse
/// button 0, the right button finger 1 and mouse button 1, positions in pixels from the lower-left corner.
/// </summary>
public static class InputMapper
{
    /// <summary>The raylib key behind every engine key.</summary>
    public static readonly IReadOnlyDictionary<KeyCode, KeyboardKey> Keys = BuildKeys();

    static readonly KeyValuePair<KeyCode, KeyboardKey>[] keyList = Keys.ToArray();

    static Dictionary<KeyCode, KeyboardKey> BuildKeys()
    {
        var map = new Dictionary<KeyCode, KeyboardKey>();
        for (var k = KeyCode.A; k <= KeyCode.Z; k++) map[k] = KeyboardKey.A + (k - KeyCode.A);
        for (var k = KeyCode.Alpha0; k <= KeyCode.Alpha9; k++) map[k] = KeyboardKey.Zero + (k - KeyCode.Alpha0);
        for (var k = KeyCode.F1; k <= KeyCode.F12; k++) map[k] = KeyboardKey.F1 + (k - KeyCode.F1);
        map[KeyCode.Space] = KeyboardKey.Space;
        map[KeyCode.Return] = KeyboardKey.Enter;
        map[KeyCode.Escape] = KeyboardKey.Escape;
        map[KeyCode.Backspace] = KeyboardKey.Backspace;
        map[KeyCode.Tab] = KeyboardKey.Tab;
        map[KeyCode.LeftShift] = KeyboardKey.LeftShift;
        map[KeyCode.RightShift] = KeyboardKey.RightShift;
        map[KeyCode.LeftControl] = KeyboardKey.LeftControl;
        map[KeyCode.RightControl] = KeyboardKey.RightControl;
        map[KeyCode.UpArrow] = KeyboardKey.Up;
        map[KeyCode.DownArrow] = KeyboardKey.Down;
        map[KeyCode.LeftArrow] = KeyboardKey.Left;
        map[KeyCode.RightArrow] = KeyboardKey.Right;
        return map;
    }

    /// <summary>A window point (pixels from the top-left) in engine screen pixels (from the lower-left).</summary>
    public static Vector2 ToScreen(Vector2 window, int windowHeight) => new(window.X, windowHeight - window.Y);

    /// <summary>Reads the window's input into the state the next frame turns into touches, buttons and keys.</summary>
    public static void Apply(InputState input)
    {
        var p = ToScreen(Raylib.GetMousePosition(), Raylib.GetScreenHeight());
        var left = Raylib.IsMouseButtonDown(MouseButton.Left);
        var right = Raylib.IsMouseButtonDown(MouseButton.Right);
        var middle = Raylib.IsMouseButtonDown(MouseButton.Middle);
        input.SetPointer(0, left, p);
        input.SetPointer(1, right, p);
        input.SetMouse(p, left, right, middle, Raylib.GetMouseWheelMove());
        foreach (var (key, raylibKey) in keyList) input.SetKey(key, Raylib.IsKeyDown(raylibKey));
    }
}
