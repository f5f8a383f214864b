using Engine;

namespace QVT;

/// <summary>
/// The supply crate that flies back and forth over the arena during a preparation; a tap on it while it flies opens
/// the coin offer. It flies out when the fight starts.
/// </summary>
public sealed class SupplyCoin : Behaviour, IPressable
{
    // In the arena's space: high over the enemy side, in the camera's view during the preparation.
    static readonly Vector3 startPosition = new(-9f, 6f, 16f);
    const float flightX = 6.5f;
    const float outX = 14f;
    const float flightSeconds = 10f;
    const float turnSeconds = 1f;
    const float bobHeight = 1f;
    const float bobSeconds = 1f;

    /// <summary>The crate hanging below, which bobs.</summary>
    public Transform? hand;

    /// <summary>The carrier, which turns to the way it flies.</summary>
    public Transform? targetRotate;

    public BattleController? battleController;
    public bool active;
    public Tween? tween;
    float? handRest;

    public void Active(BattleController battleController)
    {
        GameObject.SetActive(true);
        active = true;
        tween?.Kill();
        Transform.LocalPosition = startPosition;
        if (hand != null)
        {
            // Each activation bobs from the same rest height, wherever the last bob was stopped.
            Tweens.Kill(hand);
            handRest ??= hand.LocalPosition.Y;
            hand.LocalPosition = hand.LocalPosition with { Y = handRest.Value };
            hand.MoveLocalYTo(handRest.Value + bobHeight, bobSeconds).SetLoops(-1, LoopType.Yoyo);
        }
        this.battleController = battleController;
        Move();
    }

    public void Move() => Fly(flightX, new Vector3(0f, 90f, 0f), Back);

    public void Back() => Fly(-flightX, new Vector3(0f, -90f, 0f), Move);

    public void MoveOut()
    {
        active = false;
        Fly(outX, new Vector3(0f, 90f, 0f), Deactive);
    }

    public void Deactive()
    {
        active = false;
        GameObject.SetActive(false);
    }

    public void OnPress()
    {
        if (active) battleController?.CallSupply();
    }

    void Fly(float x, Vector3 facing, Action then)
    {
        tween?.Kill();
        tween = Transform.MoveLocalXTo(x, flightSeconds).SetEase(Ease.Linear).OnComplete(then);
        targetRotate?.RotateLocalTo(facing, turnSeconds);
    }
}
