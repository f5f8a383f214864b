using Engine;

namespace Game.Tests.RandomPlay;

/// <summary>
/// A player that does anything a restless hand on a mouse, a touch screen and a keyboard can, chosen by a seeded
/// generator: taps on the buttons it sees and anywhere else, drags, long presses, the right button (the desktop's
/// second finger), a second finger tapping while the first drags, bursts of quick clicks, held movement keys and the
/// back key, with pauses between. The same seed plays the same way.
/// </summary>
sealed class RandomPlayer(HeadlessRunner run, int seed, Func<Button, bool>? leaveAlone = null)
{
    static readonly KeyCode[] keys = [KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.UpArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.Space];

    readonly Random random = new(seed);

    /// <summary>Plays for <paramref name="seconds"/> of game-clock time.</summary>
    public void Play(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / run.FrameDelta);
        for (var frame = 0; frame < frames;) frame += Act();
    }

    // One action and the pause after it, played; the frames it took.
    int Act()
    {
        var input = run.Input;
        var length = random.Next(1, 40);
        switch (random.Next(100))
        {
            case < 32 when VisibleButton() is { } button:
                input.Tap(button.ScreenRect.Center);
                return Pause(2 + random.Next(30));
            case < 46:
                input.Tap(AnyPoint());
                return Pause(2 + random.Next(20));
            case < 58:
                input.Drag(AnyPoint(), AnyPoint(), length);
                return Pause(length + 2);
            case < 66:
                input.Hold(AnyPoint(), length * 2);
                return Pause(length * 2 + 2);
            case < 72:
                return RightPress(AnyPoint(), random.Next(1, 20)) + Pause(2 + random.Next(10));
            case < 78:
                return DragWithSecondFinger(length);
            case < 86:
                return Burst() + Pause(2 + random.Next(10));
            case < 97:
                input.PressKey(keys[random.Next(keys.Length)], length);
                return Pause(length + 1);
            default:
                input.PressKey(KeyCode.Escape);
                return Pause(2 + random.Next(20));
        }
    }

    int Pause(int frames)
    {
        run.Step(frames);
        return frames;
    }

    // As the desktop hands the right button over: the second finger and the mouse's second button, together.
    int RightPress(Vector2 at, int frames)
    {
        var state = run.World.Input;
        state.SetPointer(1, true, at);
        state.SetMouse(at, false, true, false);
        run.Step(frames);
        state.SetPointer(1, false, at);
        state.SetMouse(at, false, false, false);
        return Pause(1) + frames;
    }

    // A thumb on a stick or a drag while the other hand taps, as on a phone.
    int DragWithSecondFinger(int length)
    {
        run.Input.Drag(AnyPoint(), AnyPoint(), length);
        var taps = 1 + random.Next(3);
        var stepped = 0;
        for (var i = 0; i < taps && stepped < length; i++)
        {
            stepped += Pause(1 + random.Next(Math.Max(1, length / taps)));
            run.Input.Tap(VisibleButton()?.ScreenRect.Center ?? AnyPoint(), finger: 1);
        }
        return stepped + Pause(Math.Max(0, length - stepped) + 3);
    }

    // Quick clicks, as fast as frames can tell them apart, on one button or one spot, with either button.
    int Burst()
    {
        var at = random.Next(2) == 0 && VisibleButton() is { } button ? button.ScreenRect.Center : AnyPoint();
        var right = random.Next(4) == 0;
        var clicks = 3 + random.Next(10);
        var frames = 0;
        for (var i = 0; i < clicks; i++)
        {
            if (right) frames += RightPress(at, 1);
            else
            {
                run.Input.Tap(at);
                frames += Pause(2);
            }
        }
        return frames;
    }

    Vector2 AnyPoint() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

    RectTransform? VisibleButton()
    {
        Canvas.ForceUpdateCanvases();
        var buttons = EngineObject.FindObjectsOfType<Button>()
            .Where(b => b.IsActiveAndEnabled && b.IsInteractable() && leaveAlone?.Invoke(b) != true)
            .Select(b => b.GameObject.GetComponent<RectTransform>())
            .OfType<RectTransform>()
            .ToList();
        return buttons.Count == 0 ? null : buttons[random.Next(buttons.Count)];
    }
}
