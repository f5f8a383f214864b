namespace PlayHub;

/// <summary>
/// The presses and releases of one button or key in the order they happened, handed to the game one a frame: a
/// click shorter than a frame still reaches it as a press in one frame and a release in the next. A backlog is never
/// replayed: at most <see cref="MaxWaiting"/> transitions wait, the oldest whole click going first, so what the player
/// does now reaches the game within that many frames.
/// </summary>
public sealed class ButtonTransitions
{
    /// <summary>
    /// Transitions that may wait at once: six clicks, room for a double tap heard in one frame and for twenty clicks
    /// a second at thirty frames a second.
    /// </summary>
    public const int MaxWaiting = 12;

    readonly List<(bool Down, Vector2? At)> pending = new(MaxWaiting + 1);
    bool latest;

    /// <summary>Where the pointer was at the transition handed over by the last <see cref="Next"/>, when that was known.</summary>
    public Vector2? HandedAt { get; private set; }

    /// <summary>Notes a press (<paramref name="down"/> true) or a release, with where the pointer was if known.</summary>
    public void Add(bool down, Vector2? at = null)
    {
        pending.Add((down, at));
        latest = down;
        if (pending.Count > MaxWaiting) DropOldestClick();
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
        var (down, at) = (reportedDown, (Vector2?)null);
        if (pending.Count > 0)
        {
            (down, at) = pending[0];
            pending.RemoveAt(0);
        }
        HandedAt = at;
        if (pending.Count == 0) latest = down;
        return down;
    }

    // A press and its release go together, so the game never sees a release without its press or a press held on.
    void DropOldestClick()
    {
        for (var i = 0; i + 1 < pending.Count; i++)
            if (pending[i].Down && !pending[i + 1].Down)
            {
                pending.RemoveRange(i, 2);
                return;
            }
        pending.RemoveAt(0);
    }
}
