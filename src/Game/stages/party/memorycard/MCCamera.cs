using Engine;

namespace MC;

/// <summary>The stage camera's views: the table from the player's side, the board from above, the win and the loss.</summary>
public sealed class MCCamera : Behaviour
{
    const float moveSeconds = 1f;
    static readonly Vector3 menuPosition = new(0f, 5f, -15f);
    static readonly Vector3 menuAngles = new(20f, 0f, 0f);
    static readonly Vector3 topPosition = new(0f, 8f, 0f);
    static readonly Vector3 topAngles = new(90f, 0f, 0f);
    // Behind the player's shoulder and high: the fall in front, and beyond it the board with the cards left open.
    static readonly Vector3 losePosition = new(-1.8f, 5.2f, -9.6f);
    static readonly Vector3 loseAngles = new(37f, 17f, 0f);

    public void ResetCamera()
    {
        Tweens.Kill(Transform);
        Transform.Position = menuPosition;
        Transform.EulerAngles = menuAngles;
    }

    public void InGameCamera() => MoveTo(topPosition, topAngles);

    public void EndGameCamera() => MoveTo(menuPosition, menuAngles);

    public void EndgameLose() => MoveTo(losePosition, loseAngles);

    void MoveTo(Vector3 position, Vector3 angles)
    {
        Tweens.Kill(Transform);
        Transform.MoveTo(position, moveSeconds).SetEase(Ease.Linear);
        Transform.RotateTo(angles, moveSeconds).SetEase(Ease.Linear);
    }
}
