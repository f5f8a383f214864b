/*
 * Moves the stage camera between fixed views: ResetCamera jumps to the menu pose at once, while
 * the other three calls glide there through MoveTo. Positions come from the pose transforms but
 * angles from the constants here, so turning a pose transform changes nothing.
 */
using Engine;

namespace ML;

/// <summary>The stage camera's four views: the menu, the balls from above the player's shoulder, the win and the loss.</summary>
public sealed class MLCamera : Behaviour
{
    const float moveSeconds = 1f;
    static readonly Vector3 menuAngles = new(15f, 0f, 0f);
    static readonly Vector3 ingameAngles = new(35f, 0f, 0f);
    static readonly Vector3 endAngles = new(15f, 0f, 0f);
    static readonly Vector3 loseAngles = new(15f, -90f, 0f);

    public Camera? mainCam;
    public Transform? camPosMenu;
    public Transform? camPosIngame;
    public Transform? camPosEndGame;
    public Transform? camPosLose;

    public void ResetCamera()
    {
        if (mainCam == null || camPosMenu == null) return;
        var t = mainCam.Transform;
        // A glide still running would otherwise keep pulling the camera away after the jump.
        Tweens.Kill(t);
        t.Position = camPosMenu.Position;
        t.EulerAngles = menuAngles;
    }

    public void CamInGame() => MoveTo(camPosIngame, ingameAngles);

    public void CamEndGame() => MoveTo(camPosEndGame, endAngles);

    public void CamLose() => MoveTo(camPosLose, loseAngles);

    void MoveTo(Transform? pose, Vector3 angles)
    {
        if (mainCam == null || pose == null) return;
        var t = mainCam.Transform;
        // Ends any glide in progress, so that a loss called half a second into the one-second move
        // does not leave two tweens driving the camera.
        Tweens.Kill(t);
        t.MoveTo(pose.Position, moveSeconds).SetEase(Ease.Linear);
        t.RotateTo(angles, moveSeconds).SetEase(Ease.Linear);
    }
}
