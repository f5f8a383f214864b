using Engine;

namespace IG;

/// <summary>
/// What the player and the computer characters share: an animator, a capsule, a walking speed and the bite, which
/// starts when another character stands within reach inside a narrow cone ahead and lands half a second later on
/// everyone in the cone or very close.
/// </summary>
public abstract class IGCharacter : Behaviour
{
    /// <summary>Closer than this a character is bitten whatever its direction, units.</summary>
    public const float SplashDistance = 2f;
    const float growScale = 0.05f;
    const float growReach = 0.5f;
    const float biteVolume = 0.7f;

    public IGAnimator? animatorHandle;
    public CharacterController? characterController;
    public float speed = 10f;
    public float moveAmount;

    public float angleView = 20f;
    public float maxDistance = 5f;
    public float eatingTriggerTimer;
    public float eatingTriggerTime = 0.5f;

    /// <summary>The bite bar: its x scale shows the running bite from 0 to 1.</summary>
    public Transform? fillImg;

    public AudioSource? biteSource;

    /// <summary>The bite's reach and cone drawn on the ground; one unit long at the character's own scale.</summary>
    public Transform? biteCone;

    public virtual void Die() { }

    /// <summary>Stretches the drawn cone to the reach, which grows with every bite.</summary>
    protected void ShowReach()
    {
        if (biteCone != null) biteCone.LocalScale = new Vector3(maxDistance / Transform.LocalScale.X);
    }

    /// <summary>Whether this character may bite <paramref name="other"/>.</summary>
    protected abstract bool Hunts(IGCharacter other);

    /// <summary>The angle between this character's forward and the way to a point, degrees; 0 when either is zero.</summary>
    public float AngleTo(Vector3 point)
    {
        var to = point - Transform.Position;
        var forward = Transform.Forward;
        if (to.LengthSquared() < 1e-12f || forward.LengthSquared() < 1e-12f) return 0f;
        var cos = Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(forward));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>Starts a bite on the first character of the list in reach and in the cone, while none runs.</summary>
    protected void TargetCheck(List<IGCharacter> guys)
    {
        if (eatingTriggerTimer > 0f) return;
        foreach (var other in guys)
        {
            if (other == this || !Hunts(other)) continue;
            if (Vector3.Distance(other.Transform.Position, Transform.Position) > maxDistance) continue;
            if (AngleTo(other.Transform.Position) >= angleView) continue;
            eatingTriggerTimer = eatingTriggerTime;
            if (biteSource?.Clip is { } clip) biteSource.PlayOneShot(clip, biteVolume);
            animatorHandle?.PlayAnimation("Bite", 0.1f);
            return;
        }
    }

    /// <summary>Runs the bite; when it lands, everyone in reach inside the cone or within the splash dies and the biter grows.</summary>
    protected void Bite(List<IGCharacter> guys)
    {
        if (eatingTriggerTimer <= 0f)
        {
            ShowFill(0f);
            return;
        }
        eatingTriggerTimer -= Time.DeltaTime;
        ShowFill((eatingTriggerTime - eatingTriggerTimer) / eatingTriggerTime);
        if (eatingTriggerTimer > 0f) return;
        // Landed: the bar goes now, since the last victim's death can end the play before another frame runs.
        ShowFill(0f);
        var victims = new List<IGCharacter>();
        foreach (var other in guys)
        {
            if (other == this || !Hunts(other)) continue;
            var d = Vector3.Distance(other.Transform.Position, Transform.Position);
            if (d > maxDistance) continue;
            if (AngleTo(other.Transform.Position) < angleView || d <= SplashDistance) victims.Add(other);
        }
        foreach (var victim in victims)
        {
            victim.Die();
            Transform.LocalScale += new Vector3(growScale);
            maxDistance += growReach;
        }
    }

    /// <summary>The bar shows only while a bite runs: an empty bar over every head says nothing.</summary>
    void ShowFill(float amount)
    {
        if (fillImg == null) return;
        fillImg.LocalScale = new Vector3(Math.Clamp(amount, 0f, 1f), 1f, 1f);
        fillImg.Parent?.GameObject.SetActive(amount > 0f);
    }

    /// <summary>Moves on the ground through the capsule and keeps the character at height 0.</summary>
    protected void Walk(Vector3 motion)
    {
        characterController?.Move(motion);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, 0f, p.Z);
    }
}
