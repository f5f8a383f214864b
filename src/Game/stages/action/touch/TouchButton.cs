using Engine;

/// <summary>An on-screen press button: a one-shot press for <see cref="GetButtonDown"/> and a held state for <see cref="GetButton"/>.</summary>
public class TouchButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Set by a press; cleared when read by <see cref="GetButtonDown"/> or by the release.</summary>
    public bool buttonPressed;

    /// <summary>True between pointer-down and pointer-up.</summary>
    public bool buttonHeld;

    public void OnPointerDown(PointerEventData eventData)
    {
        buttonPressed = true;
        buttonHeld = true;
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>True once per press: reading it consumes the press.</summary>
    public bool GetButtonDown()
    {
        var pressed = buttonPressed;
        buttonPressed = false;
        return pressed;
    }

    public bool GetButton() => buttonHeld;

    /// <summary>Shows or hides the button; a hidden button receives no pointer events.</summary>
    public void SetActive(bool active) => GameObject.SetActive(active);

    // A button hidden while held hears no pointer-up; it must not stay held.
    protected override void OnDisable() => Release();

    void Release()
    {
        buttonPressed = false;
        buttonHeld = false;
    }
}
