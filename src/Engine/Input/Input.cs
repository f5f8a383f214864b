/*
 * Forwards every call to the input state of World.Current, looked up anew on each access, so
 * nothing is stored here and the answers follow whichever world is current.
 */
namespace Engine;

/// <summary>Static access to the current world's input.</summary>
public static class Input
{
    static InputState S => World.Current.Input;

    /// <summary>Whether more than one finger is reported; see <see cref="InputState.MultiTouchEnabled"/>.</summary>
    public static bool MultiTouchEnabled { get => S.MultiTouchEnabled; set => S.MultiTouchEnabled = value; }

    public static int TouchCount => S.TouchCount;
    /// <summary>
    /// The index counts this frame's reported touches, not finger numbers; outside 0 to TouchCount
    /// - 1 it throws.
    /// </summary>
    public static Touch GetTouch(int index) => S.GetTouch(index);
    public static Vector2 MousePosition => S.MousePosition;
    public static float ScrollDelta => S.ScrollDelta;
    public static bool GetMouseButton(int b) => S.GetMouseButton(b);
    public static bool GetMouseButtonDown(int b) => S.GetMouseButtonDown(b);
    public static bool GetMouseButtonUp(int b) => S.GetMouseButtonUp(b);
    public static bool GetKey(KeyCode k) => S.GetKey(k);
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);
    /// <summary>
    /// An unknown axis name gives 0.
    /// </summary>
    public static float GetAxis(string axis) => S.GetAxis(axis);
}
