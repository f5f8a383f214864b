using Engine;

namespace mygame.sdk;

/// <summary>References of the test interstitial panel.</summary>
public sealed class FullEditorCtr : Behaviour
{
    public Button? bt;
    public Image? img;
    public Text? txt;
}
