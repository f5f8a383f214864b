namespace Engine;

/// <summary>Scripts taps, holds, drags, swipes and keys frame by frame for tests and bots.</summary>
public sealed class InputSimulator
{
    readonly Dictionary<int, List<Action<InputState>>> script = new();
    readonly InputState input;
    int frame;

    public InputSimulator(InputState input)
    {
        this.input = input;
    }

    /// <summary>Applies what the script holds for the coming frame; the headless runner calls it before each frame.</summary>
    public void Apply()
    {
        if (script.Remove(frame, out var actions))
            foreach (var a in actions) a(input);
        frame++;
    }

    public bool Idle => script.Count == 0;

    void At(int offset, Action<InputState> a)
    {
        var f = frame + offset;
        if (!script.TryGetValue(f, out var list)) script[f] = list = new();
        list.Add(a);
    }

    static void Pointer(InputState s, int finger, bool down, Vector2 p)
    {
        s.SetPointer(finger, down, p);
        if (finger == 0) s.SetMouse(p, down, s.GetMouseButton(1), false);
    }

    /// <summary>Presses at a point in the coming frame and releases one frame later.</summary>
    public void Tap(Vector2 p, int finger = 0) => Hold(p, 1, finger);

    /// <summary>Presses at a point for <paramref name="frames"/> frames, then releases.</summary>
    public void Hold(Vector2 p, int frames, int finger = 0)
    {
        At(0, s => Pointer(s, finger, true, p));
        At(Math.Max(1, frames), s => Pointer(s, finger, false, p));
    }

    /// <summary>Presses at <paramref name="from"/>, moves in a straight line to <paramref name="to"/> over the frames, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames, int finger = 0)
    {
        frames = Math.Max(1, frames);
        At(0, s => Pointer(s, finger, true, from));
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            At(i, s => Pointer(s, finger, true, p));
        }
        At(frames + 1, s => Pointer(s, finger, false, to));
    }

    /// <summary>A quick drag over a few frames.</summary>
    public void Swipe(Vector2 from, Vector2 to, int finger = 0) => Drag(from, to, 4, finger);

    public void Press(Vector2 p, int finger = 0) => At(0, s => Pointer(s, finger, true, p));
    public void MoveTo(Vector2 p, int finger = 0) => At(0, s => Pointer(s, finger, true, p));
    public void Release(int finger = 0) => At(0, s =>
    {
        s.ReleasePointer(finger);
        if (finger == 0) s.SetMouse(s.MousePosition, false, s.GetMouseButton(1), false);
    });

    /// <summary>Holds a key for <paramref name="frames"/> frames.</summary>
    public void PressKey(KeyCode key, int frames = 1)
    {
        At(0, s => s.SetKey(key, true));
        At(Math.Max(1, frames), s => s.SetKey(key, false));
    }

    public void KeyDown(KeyCode key) => At(0, s => s.SetKey(key, true));
    public void KeyUp(KeyCode key) => At(0, s => s.SetKey(key, false));
}
