using Engine;

namespace Game.Tests.Players;

/// <summary>
/// A careful first-time player for difficulty tests. It knows only what the screen shows (<see cref="Sight"/>), takes
/// in a cue no sooner than 0.3 s after it shows (<see cref="Noticed"/>), and acts only through the input simulator,
/// aiming a few pixels off and timing some 50 ms off. The same seed plays the same way.
/// </summary>
sealed class FirstTimePlayer
{
    /// <summary>One standard deviation of where a finger lands around its aim, in pixels.</summary>
    public const float AimSpreadPixels = 3f;

    /// <summary>A finger lands at most this far from its aim, in pixels.</summary>
    const float widestMissPixels = 8f;

    readonly HeadlessRunner run;
    readonly Random random;
    readonly Reaction reaction;
    readonly List<(double Due, Action Act)> plans = new();

    /// <summary>A player on this run's screen; <paramref name="camera"/> is the stage's camera when not the main one.</summary>
    public FirstTimePlayer(HeadlessRunner run, int seed, Func<Camera?>? camera = null)
    {
        this.run = run;
        random = new Random(seed);
        reaction = new Reaction(() => Now, random);
        Sight = new Sight(camera);
    }

    /// <summary>What the player sees now.</summary>
    public Sight Sight { get; }

    /// <summary>The time the player lives by, in seconds: the world's clock unscaled by slow motion.</summary>
    public double Now => run.World.Time.UnscaledSeconds;

    /// <summary>Whether a finger is held down by <see cref="Press"/>.</summary>
    public bool Holding { get; private set; }

    /// <summary>
    /// What the player has taken in of a cue that <paramref name="seen"/> says shows now: it turns a reaction time after
    /// the cue does. Ask every frame with what the screen shows; false until first taken in.
    /// </summary>
    public bool Noticed(string cue, bool seen) => reaction.Believes(cue, seen);

    /// <summary>Forgets every cue taken in, as at the start of a new play.</summary>
    public void Forget() => reaction.Forget();

    /// <summary>Lets frames pass, carrying out the plans that fall due.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            CarryOutPlans();
            run.Step();
        }
    }

    /// <summary>Lets <paramref name="seconds"/> pass.</summary>
    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / run.FrameDelta - 1e-9));

    /// <summary>Whether a planned act is still to come.</summary>
    public bool HasPlans => plans.Count > 0;

    /// <summary>
    /// Plans a tap near a point at a moment the player has judged from what it saw (a marker's arrival), some 50 ms
    /// off. Plan only from a cue taken in with <see cref="Noticed"/>, so no plan comes sooner than a reaction allows.
    /// </summary>
    public void TapAt(Vector2 aim, double when) => plans.Add((when + Jitter(), () => Tap(aim)));

    /// <summary>Drops every planned act.</summary>
    public void DropPlans() => plans.Clear();

    // An act is pressed into the frame whose time comes nearest its moment.
    void CarryOutPlans()
    {
        var next = Now + run.FrameDelta;
        for (var i = 0; i < plans.Count; i++)
        {
            if (plans[i].Due > next + run.FrameDelta / 2) continue;
            var act = plans[i].Act;
            plans.RemoveAt(i--);
            act();
        }
    }

    /// <summary>Waits until what is seen satisfies the condition, then a reaction time more; false when it never did.</summary>
    public bool WaitUntil(Func<bool> seen, double timeoutSeconds)
    {
        var until = Now + timeoutSeconds;
        while (!seen())
        {
            if (Now >= until) return false;
            Step();
        }
        Wait(reaction.Delay());
        return true;
    }

    /// <summary>Runs a policy's frames (each lets one frame pass) until the condition holds; false when it did not in time.</summary>
    public bool PlayUntil(Func<bool> condition, double timeoutSeconds, Action frame)
    {
        var until = Now + timeoutSeconds;
        while (!condition())
        {
            if (Now >= until) return false;
            frame();
        }
        return true;
    }

    /// <summary>Waits until the UI element is seen, reacts, taps it and lets the tap happen; false when it never showed.</summary>
    public bool TapWhenSeen(Component element, double timeoutSeconds = 10)
    {
        if (!WaitUntil(() => Sight.Sees(element), timeoutSeconds)) return false;
        if (!Tap(element)) return false;
        Step(3);
        return true;
    }

    /// <summary>Taps near the middle of a UI element it sees; false (and no tap) when it does not see it.</summary>
    public bool Tap(Component element)
    {
        if (!Sight.Sees(element)) return false;
        Tap(RectTransform.Of(element.GameObject).ScreenRect.Center);
        return true;
    }

    /// <summary>Taps near a seen part of a world object; false (and no tap) when no part of it is seen.</summary>
    public bool Tap(GameObject target)
    {
        if (Sight.ScreenPoint(target) is not { } point) return false;
        Tap(point);
        return true;
    }

    /// <summary>Taps near a screen point in the coming frame.</summary>
    public void Tap(Vector2 aim) => run.Input.Tap(Aim(aim));

    /// <summary>Holds a finger near a screen point for about <paramref name="seconds"/>, then lifts it.</summary>
    public void Hold(Vector2 aim, double seconds) => run.Input.Hold(Aim(aim), Frames(seconds));

    /// <summary>Drags from near one screen point to near another over about <paramref name="seconds"/>, then lifts.</summary>
    public void Drag(Vector2 from, Vector2 to, double seconds) => run.Input.Drag(Aim(from), Aim(to), Frames(seconds));

    /// <summary>Puts a finger down near a screen point and keeps it there (a joystick's or a hold's press).</summary>
    public void Press(Vector2 aim)
    {
        if (Holding) return;
        run.Input.Press(Aim(aim));
        Holding = true;
    }

    /// <summary>Moves the held finger to near a screen point (a joystick drag).</summary>
    public void MoveTo(Vector2 aim)
    {
        if (Holding) run.Input.MoveTo(Aim(aim));
    }

    /// <summary>Lifts the held finger.</summary>
    public void Release()
    {
        if (!Holding) return;
        run.Input.Release();
        Holding = false;
    }

    /// <summary>Presses a key for about <paramref name="seconds"/>.</summary>
    public void PressKey(KeyCode key, double seconds = 0.1) => run.Input.PressKey(key, Frames(seconds));

    /// <summary>Holds a key down until <see cref="KeyUp"/>.</summary>
    public void KeyDown(KeyCode key) => run.Input.KeyDown(key);

    public void KeyUp(KeyCode key) => run.Input.KeyUp(key);

    /// <summary>Where a finger aimed at a point lands: a seeded spread of a few pixels.</summary>
    public Vector2 Aim(Vector2 aim)
    {
        var off = new Vector2((float)Reaction.Gaussian(random), (float)Reaction.Gaussian(random)) * AimSpreadPixels;
        if (off.Length() > widestMissPixels) off = Vector2.Normalize(off) * widestMissPixels;
        return aim + off;
    }

    /// <summary>A duration held with the timing spread, in frames (at least one).</summary>
    int Frames(double seconds) => Math.Max(1, (int)Math.Round((seconds + Jitter()) / run.FrameDelta));

    /// <summary>How far off a timed act lands, in seconds: the timing spread, at most twice it either way.</summary>
    double Jitter() => Math.Clamp(Reaction.Gaussian(random), -2, 2) * Reaction.SpreadSeconds;
}
