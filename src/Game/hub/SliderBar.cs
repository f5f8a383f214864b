using Engine;

namespace Hub;

/// <summary>A labelled body slider of the avatar shop: the slider and the text of its amount.</summary>
public sealed class SliderBar : Behaviour
{
    public Slider? slider;
    public Text? amountText;
}
