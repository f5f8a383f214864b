using Engine;

namespace Orvan;

/// <summary>One skin of the skin panel: its name, the shirt colour it gives and its price in gold.</summary>
public sealed class SkinTile : Behaviour
{
    public string skinName = "";
    public Color shirt;
    public int price;

    public ButtonController? button;
    public Text? caption;
    public Text? status;
    public GameObject? coin;

    /// <summary>The frame around the skin that is worn.</summary>
    public GameObject? worn;
}
