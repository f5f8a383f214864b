using Engine;

/// <summary>
/// A loss the player sees before its panel: the play ends when the hit or the fall happens, the stage shows it for a
/// beat of game time, and only then does the hub hear the loss, once, with the reason its lose panel gives.
/// </summary>
public sealed class LossBeat : Behaviour
{
    /// <summary>Seconds of game time from the hit or the fall to the hub's lose panel, where a stage has no beat of its own.</summary>
    public const float Seconds = 1.2f;

    string reason = "";
    bool isShowSecondChance;

    /// <summary>The beat of the stage's object, added on first use.</summary>
    public static LossBeat Of(Behaviour stage) => stage.GetComponent<LossBeat>() ?? stage.GameObject.AddComponent<LossBeat>();

    /// <summary>True between the hit and the hub's lose panel.</summary>
    public bool Waiting { get; private set; }

    /// <summary>
    /// The play is lost now; the hub hears it after <paramref name="seconds"/>. A loss already on its way keeps its
    /// reason and its time: a second hit during the fall is the same loss.
    /// </summary>
    public void Begin(string reason, bool isShowSecondChance = false, float seconds = Seconds)
    {
        if (Waiting) return;
        Waiting = true;
        this.reason = reason;
        this.isShowSecondChance = isShowSecondChance;
        StageHubLink.LoseBegins(isShowSecondChance, reason);
        if (seconds > 0f) Invoke(nameof(HandNow), seconds);
        else HandNow();
    }

    /// <summary>Hands a waiting loss to the hub now (a retry pressed during the fall); nothing when none waits.</summary>
    public void HandNow()
    {
        if (!Waiting) return;
        CancelInvoke(nameof(HandNow));
        Waiting = false;
        StageHubLink.LoseGame(isShowSecondChance, reason);
    }
}
