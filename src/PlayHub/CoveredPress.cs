namespace PlayHub;

/// <summary>
/// Keeps from the game a mouse button's press that began while something covered the window (a full-screen ad, a
/// paused world), and its release: the press that closes an ad is the ad's, even when the display hears it a frame
/// after the window library, once the ad has gone. The next press after the release is the game's again.
/// </summary>
public sealed class CoveredPress
{
    bool swallowing;
    bool releaseHeard;

    /// <summary>A press is being kept from the game.</summary>
    public bool Swallowing => swallowing;

    /// <summary>A press or release heard as it happened: true when it goes on to the game.</summary>
    public bool Pass(bool down, bool covered)
    {
        if (down && covered)
        {
            swallowing = true;
            releaseHeard = false;
            return false;
        }
        if (!swallowing) return true;
        if (!down)
        {
            releaseHeard = true;
            return false;
        }
        if (!releaseHeard) return false;
        // A fresh press once the covered one was let go.
        swallowing = false;
        return true;
    }

    /// <summary>
    /// The button as the window library reports it, as the game may see it. <paramref name="hearsButtons"/> says
    /// whether presses are also heard as they happen; then a kept press ends only once its release was heard too.
    /// </summary>
    public bool Reported(bool down, bool covered, bool hearsButtons)
    {
        if (down && covered && !swallowing)
        {
            swallowing = true;
            releaseHeard = false;
        }
        if (!swallowing) return down;
        if (!down && (releaseHeard || !hearsButtons)) swallowing = false;
        return false;
    }
}
