namespace Engine;

/// <summary>Clips the children to this object's rectangle, for drawing and for pointers; its own graphic may be hidden.</summary>
public sealed class Mask : Behaviour
{
    bool showMaskGraphic = true;

    /// <summary>Whether the graphic on the mask's object is drawn (it takes pointers either way).</summary>
    public bool ShowMaskGraphic
    {
        get => showMaskGraphic;
        set
        {
            showMaskGraphic = value;
            UiSystem.DrawSettingsChanged();
        }
    }
}
