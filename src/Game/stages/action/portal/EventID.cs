namespace Portal;

/// <summary>The events of the portal stage's bus.</summary>
public enum EventID
{
    None = 0,
    onLose = 1,
    onWin = 2,
}
