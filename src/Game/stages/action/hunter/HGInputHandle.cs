using System.Numerics;
using Engine;
using AX;
using IG;

namespace HG;

/// <summary>Turns the keys and mouse (or the on-screen stick) into the hunter's move, look and attack input each frame.</summary>
public sealed class HGInputHandle : Behaviour
{
    const float mouseLookScale = 10f;

    public Vector2 moveDirection;
    public Vector2 cameraDirection;
    public InputPlatform inputPlatform = InputPlatform.EDITOR;
    public IGJoystick? joystick;
    public TouchPad? touchPad;
    public bool attackPressed;
    public bool isActive;

    /// <summary>The desktop is never a mobile platform, so the handle stays on keys and mouse.</summary>
    public void Initialize() => moveDirection = Vector2.Zero;

    protected override void Update()
    {
        if (inputPlatform == InputPlatform.MOBILE)
        {
            moveDirection = joystick?.Direction ?? Vector2.Zero;
            cameraDirection = touchPad?.delta ?? Vector2.Zero;
            return;
        }
        moveDirection = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        cameraDirection = new Vector2(Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y")) * mouseLookScale;
        attackPressed = Input.GetMouseButtonDown(0);
    }

    public void ResetInput()
    {
        joystick?.ResetInput();
        touchPad?.ResetTouchPad();
    }
}
