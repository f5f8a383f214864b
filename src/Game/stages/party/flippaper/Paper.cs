using System.Collections;
using Engine;

namespace FP;

/// <summary>
/// A duellist's paper tile. Thrown, it flies to the aim marker and bounces the opponent's tile: a throw whose marker
/// lies on that tile turns it close to upside down, one beside it only tips it. Once the tile has settled the flip
/// test gives the thrower a slap or passes the turn.
/// </summary>
public sealed class Paper : Behaviour
{
    public const string PaperTag = "Paper";
    public const float FlipLow = 170f;
    public const float FlipHigh = 190f;
    const float reach = 0.6f;
    const float throwSeconds = 0.2f;
    const float pushForce = 150f;
    const float jumpHeight = 1.5f;
    const float missLift = 0.6f;

    public Character? character;
    public Paper? other;
    public Rigidbody? m_RbPaper;
    public bool checkGround;

    /// <summary>Half-width in degrees of the turn a well-aimed hit gives around 180.</summary>
    public int difficulty = 20;

    public Vector3 dir;
    public Vector3 rot;
    public int rand;
    public bool redDot;

    /// <summary>The random source of the bounce's draws: integers (upper bound exclusive) and floats (both ends included).</summary>
    public Func<int, int, int> randomInt = Rng.Range;
    public Func<float, float, float> randomFloat = Rng.Range;

    public Rigidbody Body => m_RbPaper ??= GetComponent<Rigidbody>() ?? throw new InvalidOperationException("a tile without a rigid body");

    protected override void OnEnable() => checkGround = false;

    public void SetCharacter(Character chr) => character = chr;

    public Character? GetCharacter() => character;

    /// <summary>True for a z angle strictly inside the upside-down band.</summary>
    public static bool IsUpsideDown(float zAngle)
    {
        var a = MathF.Abs(zAngle);
        return a > FlipLow && a < FlipHigh;
    }

    /// <summary>The throw: the tile flies to the marker, is pushed up and out from the centre, and the opponent's tile bounces.</summary>
    public void ThrowAt(Transform marker)
    {
        Tweens.Kill(Transform);
        Transform.JumpTo(marker.Position, 0f, 1, throwSeconds).SetTarget(Transform).OnComplete(() =>
        {
            Body.IsKinematic = false;
            var p = marker.Position;
            var flat = p.Length() <= 0.00001f ? Vector3.Zero : p / p.Length();
            dir = new Vector3(pushForce * flat.X, pushForce, pushForce * flat.Z);
            Body.AddForce(dir);
            other?.HandleBounce(marker);
        });
    }

    /// <summary>This tile reacts to a throw at <paramref name="pointer"/>.</summary>
    public void HandleBounce(Transform pointer)
    {
        redDot = false;
        FlipPaper.instance?.PlaySound("paper_collider");
        Tweens.Kill(Transform);
        if (Vector3.Distance(Transform.Position, pointer.Position) >= reach)
        {
            dir = new Vector3(0f, missLift, 0f);
            Transform.JumpTo(dir, 0f, 1, 0.3f).SetEase(Ease.Linear).SetTarget(Transform).OnComplete(() => Arm(1.5f));
            return;
        }
        // The thrown tile sits at the marker as the ray starts: only another tile under the marker counts.
        foreach (var hit in Physics.RaycastAll(new Ray(pointer.Position, pointer.Forward)))
            if (hit.Collider.GameObject.Tag == PaperTag && hit.Collider.GameObject != other?.GameObject) redDot = true;
        rand = randomInt(0, 2);
        float low = redDot ? 180f - difficulty : 10f, high = redDot ? 180f + difficulty : 89f;
        var x = rand == 1 ? randomFloat(low, high) : 0f;
        var y = randomFloat(low, high);
        var z = rand == 0 ? randomFloat(low, high) : 0f;
        rot = new Vector3(x, y, z);
        dir = new Vector3(pointer.Position.X, jumpHeight, pointer.Position.Z);
        Transform.JumpTo(dir, 0f, 1, 0.5f).SetEase(Ease.Linear).SetTarget(Transform);
        Transform.RotateLocalTo(rot, 0.6f).SetEase(Ease.Linear).SetTarget(Transform).OnComplete(() => Arm(2f));
    }

    void Arm(float delay)
    {
        checkGround = true;
        StartCoroutine(CheckFlip(delay));
    }

    /// <summary>After <paramref name="delay"/>: upside down gives the thrower its slap, anything else passes the turn to this tile's owner.</summary>
    public IEnumerator CheckFlip(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (!checkGround) yield break;
        checkGround = false;
        var z = Transform.LocalEulerAngles.Z;
        if (IsUpsideDown(Mathf.Repeat(z, 360f))) other?.character?.HandleSlap();
        else character?.HandleTake();
    }
}
