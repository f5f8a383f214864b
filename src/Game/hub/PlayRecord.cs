namespace Hub;

/// <summary>
/// What the hub knows of the play that runs: which launch it is, whether its loss has begun (the stage plays its
/// finish before it hands the loss back) and whether that loss has reached the hub. A loss that has begun is the
/// player's: a retry, a launch or the way home settles it first, and the stage's own hand-back after that counts nothing.
/// </summary>
public sealed class PlayRecord
{
    /// <summary>Rises with every launch, so that a continuation can tell whether the play it was meant for still runs.</summary>
    public int Id { get; private set; }

    /// <summary>The stage said the play is lost; its hand-back may still be on its way.</summary>
    public bool LossBegun { get; private set; }

    /// <summary>The begun loss offers the stage's second chance.</summary>
    public bool SecondChance { get; private set; }

    /// <summary>Why the begun loss was lost, for the lose panel; empty when the stage gave no reason.</summary>
    public string Reason { get; private set; } = "";

    /// <summary>The begun loss has been counted.</summary>
    public bool LossHanded { get; private set; }

    /// <summary>A loss has begun and nothing has counted it yet.</summary>
    public bool LossOwed => LossBegun && !LossHanded;

    /// <summary>A new launch: a new id and nothing lost yet.</summary>
    public void Next()
    {
        Id++;
        Reopen();
    }

    /// <summary>The same launch plays on afresh (a revive, or the stage's own restart): its next loss counts again.</summary>
    public void Reopen()
    {
        LossBegun = false;
        LossHanded = false;
        SecondChance = false;
        Reason = "";
    }

    /// <summary>Notes the loss the stage has begun to play out; a second call keeps the first.</summary>
    public void BeginLoss(bool secondChance, string reason)
    {
        if (LossBegun) return;
        LossBegun = true;
        SecondChance = secondChance;
        Reason = reason;
    }

    /// <summary>
    /// A loss reaches the hub: true when it is to be counted. A loss the stage began is counted once, whoever hands
    /// it first; one it did not announce counts each time, as a stage that never announces its losses expects.
    /// </summary>
    public bool Hand()
    {
        if (!LossBegun) return true;
        if (LossHanded) return false;
        LossHanded = true;
        return true;
    }
}
