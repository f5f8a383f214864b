using Engine;

namespace tolvex.smasher;

/// <summary>
/// One of a Kestrom's three bombs: thrown in an arc, it kills the first unshielded fighter it touches (never its
/// thrower), bursts a crate, or comes to rest on the ground as a mine until it goes off.
/// </summary>
public sealed class WeaponBomb : Behaviour
{
    /// <summary>Upward speed of every throw and ground speed of the side throws, in units per second.</summary>
    public static float mSpeedThrow { get => mSpeedThrowValue.Value; set => mSpeedThrowValue.Value = value; }
    static readonly WorldValue<float> mSpeedThrowValue = new(10f);

    public AudioSource? mSound;
    public Rigidbody? mPhysicBody;
    public BaseCharacter? mBaseChar;
    public Transform? mTransBomb;

    public void initBomb(BaseCharacter transChar, Transform? transBomb)
    {
        mBaseChar = transChar;
        mTransBomb = transBomb;
    }

    float Facing => mBaseChar?.GetCurrAngle() ?? 0f;

    public void ThrowAhead() => bombard(Facing, 0.4f * mSpeedThrow);

    public void ThrowLeft()
    {
        var a = Facing + 30f;
        bombard(a > 360f ? a - 360f : a, mSpeedThrow);
    }

    public void ThrowRight()
    {
        var a = Facing - 30f;
        bombard(a < 0f ? a + 360f : a, mSpeedThrow);
    }

    public void bombard(float angle, float speedThrow)
    {
        GameObject.SetActive(true);
        setTransWhenThrow();
        if (mPhysicBody == null) return;
        mPhysicBody.IsKinematic = false;
        var rad = angle * Mathf.Deg2Rad;
        mPhysicBody.Velocity = new Vector3(MathF.Sin(rad) * speedThrow, mSpeedThrow, MathF.Cos(rad) * speedThrow);
    }

    public void setTransWhenThrow()
    {
        if (mBaseChar == null || mTransBomb == null) return;
        var at = mTransBomb.Position;
        Transform.SetParent(mBaseChar.Transform.Parent, true);
        Transform.Position = at;
        Transform.WorldRotation = Quaternion.Identity;
    }

    /// <summary>Back in the thrower's hand, hidden.</summary>
    public void reAddBombToChar()
    {
        if (mPhysicBody != null)
        {
            mPhysicBody.IsKinematic = false;
            mPhysicBody.Velocity = Vector3.Zero;
        }
        Transform.SetParent(mTransBomb, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.WorldRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
        GameObject.SetActive(false);
    }

    public void checkCollision(GameObject objCollider)
    {
        if (objCollider.Layer == StageLayers.Named(Constant.layerPlayer) && objCollider.GetComponent<BaseCharacter>() is { } c)
        {
            if (mBaseChar != null && c.IdCharacter == mBaseChar.IdCharacter) return;
            if (c.BeDamage(Type_Job.Kestrom, 1000f) > 0f) explode();
        }
        else if (objCollider.Layer == StageLayers.Named(Constant.layerBreakableObj) && objCollider.GetComponent<BreakableObj>() is { } crate)
        {
            crate.BeBreak();
            explode();
        }
        else if (objCollider.Layer == StageLayers.Named(Constant.layerLand) && mPhysicBody != null) mPhysicBody.IsKinematic = true;
    }

    public void explode()
    {
        // Played on the manager's sources: the bomb itself goes back into the hand at once.
        if (SmasherSoundManager.Instance is { IsEnableEffect: true } sound && mSound?.Clip is { } clip) sound.playSoundPrivate(clip, false, 0f, 0f);
        reAddBombToChar();
    }
}
