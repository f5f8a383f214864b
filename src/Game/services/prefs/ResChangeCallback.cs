namespace mygame.sdk;

/// <summary>
/// Told the outcome of a resource change: the amount before, the amount now stored,
/// and whether the change was made (false for a refused spend, which leaves the amount as it was).
/// </summary>
public delegate void ResChangeCallback(int vaBefore, int vaAfter, bool isChanged);
