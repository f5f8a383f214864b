using Engine;
using IG;

namespace AX;

/// <summary>
/// The player's input each frame: the move stick, the look pad and one-frame presses of the four actions. On the
/// phone they come from the in-game screen's controls; with keys and mouse, from the axes and keys F, G, E and the
/// mouse button.
/// </summary>
public sealed class InputHandle : Singleton<InputHandle>
{
    const float mouseLookScale = 10f;

    public Vector2 moveDirection;
    public Vector2 cameraDirection;
    public InputPlatform inputPlatform = InputPlatform.EDITOR;
    public bool interactingPressed, hidePressed, actionPressed, pickUpPressed;
    public TouchButton? interactBtn, hideBtn, actionBtn;
    public GrapItemButton? pickUpBtn;
    public IGJoystick? joystick;
    public TouchPad? touchPad;
    public IngameUI? ingameUI;

    public void Initialize(PlayerManager player)
    {
        ingameUI = player.manager?.uiManager?.GetScreen<IngameUI>(ScreenName.INGAME);
        moveDirection = Vector2.Zero;
        joystick = ingameUI?.joystick;
        touchPad = ingameUI?.touchPad;
        interactBtn = ingameUI?.interactButton;
        hideBtn = ingameUI?.hideButton;
        actionBtn = ingameUI?.actionButton;
        pickUpBtn = ingameUI?.pickUpButton;
        // This program is the phone: its mouse is the finger and its keys reach the stick and the buttons.
        inputPlatform = InputPlatform.MOBILE;
    }

    protected override void Update()
    {
        if (inputPlatform == InputPlatform.MOBILE)
        {
            moveDirection = joystick?.Direction ?? Vector2.Zero;
            cameraDirection = touchPad?.delta ?? Vector2.Zero;
            interactingPressed = ButtonDown(interactBtn) | Input.GetKeyDown(KeyCode.F);
            actionPressed = ButtonDown(actionBtn);
            hidePressed = ButtonDown(hideBtn) | Input.GetKeyDown(KeyCode.G);
            pickUpPressed = ButtonDown(pickUpBtn) | Input.GetKeyDown(KeyCode.E);
            return;
        }
        moveDirection = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        cameraDirection = new Vector2(Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y")) * mouseLookScale;
        interactingPressed = Input.GetKeyDown(KeyCode.F);
        actionPressed = Input.GetMouseButtonDown(0);
        hidePressed = Input.GetKeyDown(KeyCode.G);
        pickUpPressed = Input.GetKeyDown(KeyCode.E);
    }

    static bool ButtonDown(TouchButton? button) => button != null && button.GetButtonDown();

    public void ResetInput()
    {
        joystick?.ResetInput();
        touchPad?.ResetTouchPad();
    }
}
