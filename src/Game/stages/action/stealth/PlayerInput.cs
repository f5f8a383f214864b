using Engine;
using IG;

namespace Escape;

/// <summary>Feeds the player the joystick every frame: its direction while it is held, nothing otherwise.</summary>
public sealed class PlayerInput : Behaviour
{
    public PlayerController? playerCtrl;
    public IGJoystick? joystick;
    public float xDir, zDir;

    protected override void Start()
    {
        playerCtrl = GetComponent<PlayerController>();
        joystick ??= FindObjectOfType<IGJoystick>();
    }

    protected override void Update()
    {
        // The keys that drive the on-screen joystick on the desktop count as holding it.
        if (joystick != null && joystick.IsHeld)
        {
            xDir = joystick.Horizontal;
            zDir = joystick.Vertical;
        }
        else xDir = zDir = 0f;
        playerCtrl?.Run(xDir, zDir);
    }
}
