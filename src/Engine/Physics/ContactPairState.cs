namespace Engine;

/// <summary>What both physics worlds keep of a pair across steps to tell its enter, stay and exit calls apart.</summary>
internal abstract class ContactPairState
{
    protected ContactPairState(long key)
    {
        Key = key;
    }

    public long Key { get; private set; }
    public bool IsTrigger;
    public bool Solid;
    public int SeenStep = -1;
    public int ActiveStep = -10;
    public bool Entering;

    /// <summary>Makes a forgotten pair stand for a new one, as it was when made.</summary>
    protected void ResetState(long key)
    {
        Key = key;
        IsTrigger = false;
        Solid = false;
        SeenStep = -1;
        ActiveStep = -10;
        Entering = false;
    }
}
