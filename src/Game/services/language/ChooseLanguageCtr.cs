using Engine;

namespace mygame.sdk;

/// <summary>Content of the first-run language popup; the choice itself is not kept.</summary>
public sealed class ChooseLanguageCtr : Behaviour
{
    public Button? DoneBtn;
    public List<Image> sprites = new();
}
