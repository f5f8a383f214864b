namespace tolvex.smasher;

/// <summary>The kill-feed announcements of the player's blows.</summary>
public enum TYPE_KILL
{
    Great = 0,
    Good = 1,
    Perfect = 2,
    Double = 3,
    Multi = 4,
    Utra = 5,
}
