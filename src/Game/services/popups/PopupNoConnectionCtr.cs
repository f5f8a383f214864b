using Engine;

namespace mygame.sdk;

/// <summary>The no-connection popup: a full-screen blocker with a title and a message, with fallbacks for texts too short to say anything.</summary>
public sealed class PopupNoConnectionCtr : Behaviour
{
    /// <summary>Title shown when the caller gives none of at least 6 characters.</summary>
    public const string DefaultTitle = "Warning!";

    /// <summary>Message shown when the caller gives none of at least 6 characters.</summary>
    public const string DefaultMessage = "Can't load new levels from server. Please check the connection and try again";

    /// <summary>The title label.</summary>
    public Text? title;

    /// <summary>The message label.</summary>
    public Text? msgtxt;

    /// <summary>Stretches the popup over the screen and shows the texts, each replaced by its default when missing or shorter than 6 characters.</summary>
    public void show(string? ti, string? msg)
    {
        RectTransform.Of(GameObject).Stretch();
        if (title != null) title.Value = ti is { Length: >= 6 } ? ti : DefaultTitle;
        if (msgtxt != null) msgtxt.Value = msg is { Length: >= 6 } ? msg : DefaultMessage;
    }
}
