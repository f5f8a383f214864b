namespace Engine;

/// <summary>What both physics worlds keep of a pair across steps to tell its enter, stay and exit calls apart.</summary>
internal abstract class ContactPairState
{
    protected ContactPairState(long key)
    {
        Key = key;
    }

    public readonly long Key;
    public bool IsTrigger;
    public bool Solid;
    public int SeenStep = -1;
    public int ActiveStep = -10;
    public bool Entering;
}
