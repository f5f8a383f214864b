using Engine;

namespace AX;

/// <summary>The pick-up button, whose label says whether a press takes or drops.</summary>
public sealed class GrapItemButton : TouchButton
{
    public Text? text;

    public void SetText(string value)
    {
        if (text != null) text.Value = value;
    }
}
