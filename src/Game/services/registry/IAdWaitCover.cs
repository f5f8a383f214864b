namespace mygame.sdk;

/// <summary>The start-up manager's short wait overlay around an interstitial; the manager registers itself with its world.</summary>
public interface IAdWaitCover
{
    /// <summary>Shows the overlay before an interstitial starts.</summary>
    void showWait4ShowFull();

    /// <summary>Closes the overlay when the interstitial shows or ends.</summary>
    void closeWaitShowFull();
}
