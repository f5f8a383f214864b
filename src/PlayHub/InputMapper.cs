using Engine;
using Raylib_cs;

namespace PlayHub;

/// <summary>
/// Feeds the window's mouse and keyboard to the engine's raw input: the left button is finger 0 and mouse
/// button 0, the right button finger 1 and mouse button 1, positions in pixels from the lower-left corner.
/// The window library reports a button only as it stands once a frame, so on X the buttons' presses and releases
/// are also heard as they happen, and every one reaches the game in order, however short the click.
/// </summary>
public static class InputMapper
{
    /// <summary>The raylib key behind every engine key.</summary>
    public static readonly IReadOnlyDictionary<KeyCode, KeyboardKey> Keys = BuildKeys();

    static readonly KeyValuePair<KeyCode, KeyboardKey>[] keyList = Keys.ToArray();
    static readonly ButtonTransitions[] keyTransitions = keyList.Select(_ => new ButtonTransitions()).ToArray();
    static readonly ButtonTransitions left = new(), middle = new(), right = new();
    static readonly CoveredPress leftCovered = new(), middleCovered = new(), rightCovered = new();
    static readonly List<KeyboardKey> pressedKeys = new();
    static readonly List<(int Button, bool Down)> heardButtons = new();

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
    /// <param name="display">The display connection that hears the buttons as they happen, if any.</param>
    /// <param name="covered">A full-screen ad or a pause covers the game: a press that begins now is not the game's.</param>
    public static void Apply(InputState input, X11Display? display, bool covered = false)
    {
        heardButtons.Clear();
        display?.ReadButtons(heardButtons);
        var pointerHere = Raylib.IsCursorOnScreen();
        // The window library hears the pointer's moves once a frame: a press made right after a move would land
        // where the pointer was before it, so a press heard takes where the pointer is now, in the frame it is handed over.
        Vector2? pressedAt = null;
        if (heardButtons.Exists(b => b.Down) && display?.Pointer() is { } onDisplay)
        {
            var at = onDisplay - Raylib.GetWindowPosition();
            pointerHere = at.X >= 0f && at.Y >= 0f && at.X < Raylib.GetScreenWidth() && at.Y < Raylib.GetScreenHeight();
            pressedAt = at;
        }
        // A click on another window, or with the pointer off this one, is not the game's.
        foreach (var (button, down) in heardButtons)
            if (pointerHere && Button(button) is { } transitions && Cover(button)!.Pass(down, covered)) transitions.Add(down, down ? pressedAt : null);
        var hears = display != null;
        var leftDown = left.Next(leftCovered.Reported(Raylib.IsMouseButtonDown(MouseButton.Left), covered, hears));
        var rightDown = right.Next(rightCovered.Reported(Raylib.IsMouseButtonDown(MouseButton.Right), covered, hears));
        var middleDown = middle.Next(middleCovered.Reported(Raylib.IsMouseButtonDown(MouseButton.Middle), covered, hears));
        var p = ToScreen(left.HandedAt ?? right.HandedAt ?? middle.HandedAt ?? Raylib.GetMousePosition(), Raylib.GetScreenHeight());
        input.SetPointer(0, leftDown, p);
        input.SetPointer(1, rightDown, p);
        input.SetMouse(p, leftDown, rightDown, middleDown, Raylib.GetMouseWheelMove());

        // Keys are reported as they stand and as a list of the presses since the last look.
        pressedKeys.Clear();
        for (int k; (k = Raylib.GetKeyPressed()) != 0;) pressedKeys.Add((KeyboardKey)k);
        for (var i = 0; i < keyList.Length; i++)
        {
            var (key, raylibKey) = keyList[i];
            var down = Raylib.IsKeyDown(raylibKey);
            var presses = 0;
            foreach (var pressed in pressedKeys)
                if (pressed == raylibKey) presses++;
            keyTransitions[i].AddPresses(presses, down);
            input.SetKey(key, keyTransitions[i].Next(down));
        }
    }

    static ButtonTransitions? Button(int x11Button) => x11Button switch
    {
        1 => left,
        2 => middle,
        3 => right,
        _ => null,
    };

    static CoveredPress? Cover(int x11Button) => x11Button switch
    {
        1 => leftCovered,
        2 => middleCovered,
        3 => rightCovered,
        _ => null,
    };
}
