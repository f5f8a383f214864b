namespace mygame.sdk;

/// <summary>The answer of the ad wait popup: true when an interstitial is ready, false when the wait timed out.</summary>
public delegate void onSHowPgr(bool state);
