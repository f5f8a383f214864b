using Engine;

namespace Game.Tests.RandomPlay;

/// <summary>
/// A player that does anything a restless finger and keyboard can, chosen by a seeded generator: taps on the
/// buttons it sees and anywhere else, drags, long presses, held movement keys and the back key, with pauses
/// between. The same seed plays the same way.
/// </summary>
sealed class RandomPlayer(HeadlessRunner run, int seed, Func<Button, bool>? leaveAlone = null)
{
    static readonly KeyCode[] keys = [KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.UpArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.Space];

    readonly Random random = new(seed);

    /// <summary>Plays for <paramref name="seconds"/> of game-clock time.</summary>
    public void Play(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / run.FrameDelta);
        for (var frame = 0; frame < frames;)
        {
            var took = Act();
            run.Step(took);
            frame += took;
        }
    }

    // One action and the pause after it; the frames it takes.
    int Act()
    {
        var input = run.Input;
        var length = random.Next(1, 40);
        switch (random.Next(100))
        {
            case < 40 when VisibleButton() is { } button:
                input.Tap(button.ScreenRect.Center);
                return 2 + random.Next(30);
            case < 60:
                input.Tap(AnyPoint());
                return 2 + random.Next(20);
            case < 75:
                input.Drag(AnyPoint(), AnyPoint(), length);
                return length + 2;
            case < 85:
                input.Hold(AnyPoint(), length * 2);
                return length * 2 + 2;
            case < 97:
                input.PressKey(keys[random.Next(keys.Length)], length);
                return length + 1;
            default:
                input.PressKey(KeyCode.Escape);
                return 2 + random.Next(20);
        }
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
