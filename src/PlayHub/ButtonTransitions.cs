namespace PlayHub;

/// <summary>
/// The presses and releases of one button or key in the order they happened, handed to the game one a frame: a
/// click shorter than a frame still reaches it as a press in one frame and a release in the next.
/// </summary>
public sealed class ButtonTransitions
{
    readonly Queue<(bool Down, Vector2? At)> pending = new();
    bool latest;

    /// <summary>Where the pointer was at the transition handed over by the last <see cref="Next"/>, when that was known.</summary>
    public Vector2? HandedAt { get; private set; }

    /// <summary>Notes a press (<paramref name="down"/> true) or a release, with where the pointer was if known.</summary>
    public void Add(bool down, Vector2? at = null)
    {
        pending.Enqueue((down, at));
        latest = down;
    }

    /// <summary>
    /// Notes what a window that only counts presses reports: <paramref name="presses"/> since the last look and
    /// whether the button is down now. A press of a button that is down was preceded by its release.
    /// </summary>
    public void AddPresses(int presses, bool downNow)
    {
        for (var i = 0; i < presses; i++)
        {
            if (latest) Add(false);
            Add(true);
        }
        if (presses > 0 && !downNow) Add(false);
    }

    /// <summary>
    /// The button as the game sees it this frame: the oldest transition not handed over yet, or, with none
    /// waiting, the button as the window reports it now.
    /// </summary>
    public bool Next(bool reportedDown)
    {
        var (down, at) = pending.Count > 0 ? pending.Dequeue() : (reportedDown, null);
        HandedAt = at;
        if (pending.Count == 0) latest = down;
        return down;
    }
}
