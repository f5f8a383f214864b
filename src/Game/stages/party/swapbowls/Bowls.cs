using System.Collections;
using Engine;

namespace SwapBowl;

/// <summary>One bowl: upside down on the table, it holds the marbles as its children; pressed, it opens and glides away.</summary>
public sealed class Bowls : Behaviour, IPressable
{
    const float openSeconds = 0.35f;
    const float glideSpeed = 2f;
    static readonly Vector3 upsideDown = new(-180f, 0f, 0f);

    /// <summary>Where an opened bowl glides to.</summary>
    public Transform? positonOpenBowls;

    /// <summary>Where the open point stands from the bowl as it opens (m): up and back from where the shuffle left it, not its first place in the row.</summary>
    public Vector3 openOffset;

    /// <summary>The bowl has been opened.</summary>
    public bool IsCheckBowls;

    public Collider? press;

    /// <summary>The bowl's visible shape: it lifts off the table while the marbles roll under it.</summary>
    public Transform? body;

    /// <summary>How high the bowl lifts for the marbles (m), and the seconds of its lift, hold and drop.</summary>
    public float hideLift = 0.24f, hideLiftSeconds = 0.3f, hideHoldSeconds = 0.9f, hideDropSeconds = 0.35f;

    public BowlsController? controller;
    public Routine? Cor_Moving;

    Vector3 startPosition;

    protected override void Awake() => startPosition = Transform.Position;

    /// <summary>Back on its place upside down, its routines and turns stopped.</summary>
    public void ResetData()
    {
        StopAllCoroutines();
        Cor_Moving = null;
        Tweens.Kill(Transform);
        if (body != null)
        {
            Tweens.Kill(body);
            body.LocalPosition = Vector3.Zero;
        }
        IsCheckBowls = false;
        Transform.Position = startPosition;
        Transform.EulerAngles = upsideDown;
    }

    /// <summary>The marbles go under this bowl: it lifts so that they are seen rolling under it, then comes down over them.</summary>
    public void LiftForMarbles()
    {
        if (body == null) return;
        var shape = body;
        Tweens.Kill(shape);
        // Upside down, the bowl's own down is up from the table.
        shape.MoveLocalYTo(-hideLift, hideLiftSeconds).SetEase(Ease.OutQuad).OnComplete(() =>
            shape.MoveLocalYTo(0f, hideDropSeconds).SetDelay(hideHoldSeconds).SetEase(Ease.InQuad));
    }

    public void OnPress()
    {
        if (press == null || !press.Enabled || controller == null) return;
        var holdsMarbles = HoldsMarbles && !IsCheckBowls;
        Debug.Log(holdsMarbles ? "Win" : "Lose");
        Open();
        if (holdsMarbles) controller.Win();
        else controller.Lose();
    }

    /// <summary>The marbles are this bowl's children.</summary>
    public bool HoldsMarbles => controller != null && controller.listMarbles.Any(m => m.Parent == Transform);

    /// <summary>Turns up and glides away; marbles under it stay on the table, in sight.</summary>
    public void Open()
    {
        IsCheckBowls = true;
        RotWhenOpenBowl();
        if (controller != null)
            foreach (var marble in controller.listMarbles.Where(m => m.Parent == Transform).ToList()) marble.SetParent(controller.StageRoot, true);
        if (positonOpenBowls == null) return;
        positonOpenBowls.Position = Transform.Position + openOffset;
        Cor_Moving = StartCoroutine(IE_Moving(positonOpenBowls));
    }

    /// <summary>Turns from upside down to nearly upright: (350, a, b) with a and b the y and z parts of its rotation, taken as degrees.</summary>
    public void RotWhenOpenBowl()
    {
        var q = Transform.WorldRotation;
        Transform.RotateTo(Rotation.Euler(350f, q.Y, q.Z), openSeconds);
    }

    public IEnumerator IE_Moving(Transform target)
    {
        while (true)
        {
            yield return new WaitForEndOfFrame();
            Transform.Position = Mathf.MoveTowards(Transform.Position, target.Position, glideSpeed * Time.DeltaTime);
        }
    }
}
