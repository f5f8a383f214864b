namespace Engine;

/// <summary>
/// The input of one frame. The host (or a simulator) sets raw pointer and key states before the frame;
/// the frame start turns them into touch phases and pressed/released edges.
/// </summary>
public sealed class InputState
{
    const int MaxFingers = 10;
    readonly bool[] rawDown = new bool[MaxFingers];
    readonly Vector2[] rawPos = new Vector2[MaxFingers];
    readonly bool[] wasDown = new bool[MaxFingers];
    readonly Vector2[] lastPos = new Vector2[MaxFingers];
    readonly Touch[] touches = new Touch[MaxFingers];
    readonly HashSet<KeyCode> rawKeys = new();
    readonly HashSet<KeyCode> heldKeys = new();
    readonly HashSet<KeyCode> downKeys = new();
    readonly HashSet<KeyCode> upKeys = new();
    readonly bool[] mouseHeld = new bool[3];
    readonly bool[] mouseDown = new bool[3];
    readonly bool[] mouseUp = new bool[3];
    readonly bool[] rawMouse = new bool[3];
    readonly List<Action> beforeFrame = new();
    readonly bool[] unreported = new bool[MaxFingers];
    readonly bool[] swallowed = new bool[MaxFingers];
    readonly bool[] swallowedMouse = new bool[3];
    int primaryFinger = -1;

    public int TouchCount { get; private set; }
    public Vector2 MousePosition { get; private set; }
    public float ScrollDelta { get; private set; }
    float rawScroll;
    Vector2 rawMousePos;
    float mouseMotionX;
    float mouseMotionY;

    /// <summary>Screen pixels of pointer motion per unit of the "Mouse X" and "Mouse Y" axes.</summary>
    public const float MouseAxisPixels = 10f;

    /// <summary>
    /// Whether every finger is reported (on, the default) or only the one that went down first: with it off, a
    /// further finger stays unreported until it lifts, and one already held when it is switched off is reported
    /// cancelled once. A stage that changes it restores it when it ends.
    /// </summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Frame whose edges this state holds.</summary>
    public int Frame { get; private set; }

    /// <summary>Sets finger <paramref name="finger"/> down or up at a screen point for the coming frame.</summary>
    public void SetPointer(int finger, bool down, Vector2 position)
    {
        if (finger < 0 || finger >= MaxFingers) return;
        rawDown[finger] = down;
        rawPos[finger] = position;
    }

    /// <summary>Lifts a finger where it last was.</summary>
    public void ReleasePointer(int finger)
    {
        if (finger >= 0 && finger < MaxFingers) rawDown[finger] = false;
    }

    public void SetMouse(Vector2 position, bool left, bool right, bool middle, float scroll = 0f)
    {
        rawMousePos = position;
        rawMouse[0] = left;
        rawMouse[1] = right;
        rawMouse[2] = middle;
        rawScroll += scroll;
    }

    public void SetKey(KeyCode key, bool down)
    {
        if (down) rawKeys.Add(key);
        else rawKeys.Remove(key);
    }

    /// <summary>
    /// Fingers and mouse buttons held now are not the game's until they lift: they began on something that covered
    /// the game (a full-screen ad, another app), and the release that closed it must not reach the game as a touch.
    /// </summary>
    public void SwallowHeld()
    {
        for (var f = 0; f < MaxFingers; f++)
            if (rawDown[f]) swallowed[f] = true;
        for (var b = 0; b < 3; b++)
            if (rawMouse[b]) swallowedMouse[b] = true;
    }

    /// <summary>Runs work just before the next frame's input is read (simulators script through this).</summary>
    public void BeforeNextFrame(Action action) => beforeFrame.Add(action);

    internal void BeginFrame(int frame)
    {
        if (beforeFrame.Count > 0)
        {
            var pending = beforeFrame.ToArray();
            beforeFrame.Clear();
            foreach (var a in pending) a();
        }
        Frame = frame;
        TouchCount = 0;
        for (var f = 0; f < MaxFingers; f++)
        {
            if (!rawDown[f]) swallowed[f] = false;
            var down = rawDown[f] && !swallowed[f];
            TouchPhase? phase = null;
            if (down && !wasDown[f]) phase = TouchPhase.Began;
            else if (down) phase = rawPos[f] == lastPos[f] ? TouchPhase.Stationary : TouchPhase.Moved;
            else if (wasDown[f]) phase = TouchPhase.Ended;
            if (phase is TouchPhase raw) phase = Filter(f, raw);
            if (phase is TouchPhase p)
            {
                var delta = p == TouchPhase.Began ? Vector2.Zero : rawPos[f] - lastPos[f];
                touches[TouchCount++] = new Touch(f, rawPos[f], delta, p);
            }
            wasDown[f] = down;
            lastPos[f] = rawPos[f];
        }
        var movedX = rawMousePos.X - MousePosition.X;
        var movedY = rawMousePos.Y - MousePosition.Y;
        MousePosition = rawMousePos;
        ScrollDelta = rawScroll;
        rawScroll = 0f;
        for (var b = 0; b < 3; b++)
        {
            if (!rawMouse[b]) swallowedMouse[b] = false;
            var held = rawMouse[b] && !swallowedMouse[b];
            mouseDown[b] = held && !mouseHeld[b];
            mouseUp[b] = !held && mouseHeld[b];
            mouseHeld[b] = held;
        }
        // A finger that lands jumps the pointer there; that jump is no motion.
        mouseMotionX = mouseDown[0] ? 0f : movedX;
        mouseMotionY = mouseDown[0] ? 0f : movedY;
        downKeys.Clear();
        upKeys.Clear();
        foreach (var k in rawKeys)
            if (!heldKeys.Contains(k)) downKeys.Add(k);
        foreach (var k in heldKeys)
            if (!rawKeys.Contains(k)) upKeys.Add(k);
        heldKeys.Clear();
        // Not UnionWith, which walks the other set through its interface and so boxes an enumerator every frame.
        foreach (var k in rawKeys) heldKeys.Add(k);
    }

    /// <summary>The phase reported for a finger this frame, or null when the multi-touch switch hides it.</summary>
    TouchPhase? Filter(int finger, TouchPhase phase)
    {
        var ending = phase is TouchPhase.Ended or TouchPhase.Canceled;
        if (unreported[finger])
        {
            if (ending) unreported[finger] = false;
            return null;
        }
        if (primaryFinger == finger || (primaryFinger < 0 && !ending))
        {
            primaryFinger = ending ? -1 : finger;
            return phase;
        }
        if (MultiTouchEnabled || ending) return phase;
        unreported[finger] = true;
        return phase == TouchPhase.Began ? null : TouchPhase.Canceled;
    }

    public Touch GetTouch(int index) =>
        index >= 0 && index < TouchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public bool GetMouseButton(int b) => b is >= 0 and < 3 && mouseHeld[b];
    public bool GetMouseButtonDown(int b) => b is >= 0 and < 3 && mouseDown[b];
    public bool GetMouseButtonUp(int b) => b is >= 0 and < 3 && mouseUp[b];
    public bool GetKey(KeyCode k) => heldKeys.Contains(k);
    public bool GetKeyDown(KeyCode k) => downKeys.Contains(k);
    public bool GetKeyUp(KeyCode k) => upKeys.Contains(k);

    /// <summary>"Horizontal" (A/D, left/right) or "Vertical" (S/W, down/up) in -1..1; "Mouse X" and "Mouse Y", the pointer's motion this frame (y up).</summary>
    public float GetAxis(string axis) => axis switch
    {
        "Mouse X" => mouseMotionX / MouseAxisPixels,
        "Mouse Y" => mouseMotionY / MouseAxisPixels,
        "Horizontal" => Axis(KeyCode.D, KeyCode.RightArrow) - Axis(KeyCode.A, KeyCode.LeftArrow),
        "Vertical" => Axis(KeyCode.W, KeyCode.UpArrow) - Axis(KeyCode.S, KeyCode.DownArrow),
        _ => 0f,
    };

    float Axis(KeyCode a, KeyCode b) => GetKey(a) || GetKey(b) ? 1f : 0f;
}
