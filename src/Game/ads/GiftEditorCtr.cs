using Engine;

namespace mygame.sdk;

/// <summary>References of the test rewarded panel.</summary>
public sealed class GiftEditorCtr : Behaviour
{
    public Text? txt;
}
