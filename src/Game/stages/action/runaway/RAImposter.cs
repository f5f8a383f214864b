/*
 * Runs one monster's attack as a chain of tweens and a countdown. Attack lunges forward, the end
 * of the lunge arms attackTimer, and HandleAttack, driven by Update while gameState is 1, counts
 * it down, bites and starts the retreat. Die swaps this chain for a run to the wall, and
 * ResetCharacter clears the state of both; Initialize comes first because it supplies the manager.
 */
using Engine;

namespace RA;

/// <summary>A monster behind the runner in one lane: lunges on the manager's call, warns, bites its lane and falls back.</summary>
public sealed class RAImposter : Behaviour
{
    const float lungeDistance = 5.5f;
    const float lungeSeconds = 0.85f;
    const float backSeconds = 0.5f;
    const float biteReach = 2f;

    public RunAway? manager;
    public RAAnimationHandle? animationHandle;
    public ParticleSystem? deathObj;

    /// <summary>Length of the bite warning (seconds).</summary>
    public float attackTime = 0.9f;

    public Image? fillWaring;
    public bool isPerfomingAction;
    /// <summary>
    /// Seconds left until the bite. Zero or less means none is pending: -1 after a reset, 0 after a
    /// bite.
    /// </summary>
    public float attackTimer = -1f;
    public bool isDie;
    public Rigidbody[] rigidbodies = [];
    public HumanoidRagdoll? ragdoll;

    GameObject? Warning => fillWaring?.Transform.Parent?.GameObject;

    public void Initialize(RunAway runAway)
    {
        manager = runAway;
        animationHandle?.Initialize();
        isDie = false;
        rigidbodies = animationHandle?.GetComponentsInChildren<Rigidbody>() ?? [];
        ActiveRagdoll(false);
        ResetCharacter();
    }

    public void ActiveRagdoll(bool status)
    {
        if (status && ragdoll == null && animationHandle != null)
        {
            // Built when first needed: bodies following the run's animation cost more than the rest of the stage.
            ragdoll = animationHandle.GameObject.AddComponent<HumanoidRagdoll>();
            rigidbodies = ragdoll.Bodies.ToArray();
        }
        // With no ragdoll built yet there is nothing to turn off, so resets before the first
        // collapse stop here.
        if (ragdoll == null) return;
        if (status) ragdoll.TurnOn();
        else ragdoll.TurnOff();
    }

    public void ResetCharacter()
    {
        Tweens.Kill(Transform);
        // Drops a start still pending from an earlier reset, which would otherwise set speed to 1
        // ahead of the new random delay.
        CancelInvoke();
        ActiveRagdoll(false);
        isDie = false;
        isPerfomingAction = false;
        animationHandle?.animator?.Rebind();
        animationHandle?.animator?.SetFloat("speed", 0f);
        Invoke(nameof(DelayStuff), Rng.Range(0f, 1f));
        Warning?.SetActive(false);
        attackTimer = -1f;
        deathObj?.Stop(true, true);
    }

    /// <summary>Starts the run out of step with the other monsters.</summary>
    public void DelayStuff() => animationHandle?.animator?.SetFloat("speed", 1f);

    public void Attack()
    {
        if (isDie || isPerfomingAction) return;
        // Held until the retreat ends, about 0.85 + 0.9 + 0.5 = 2.25 seconds with the default
        // attackTime.
        isPerfomingAction = true;
        Transform.MoveZTo(Transform.Position.Z + lungeDistance, lungeSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            Warning?.SetActive(true);
            if (fillWaring != null) fillWaring.FillAmount = 0f;
            animationHandle?.PlayAnimation("Bite", 0.1f);
            attackTimer = attackTime;
        });
    }

    protected override void Update()
    {
        if (manager is { gameState: 1 }) HandleAttack();
    }

    public void HandleAttack()
    {
        if (isDie || attackTimer <= 0f) return;
        attackTimer -= Time.DeltaTime;
        // Fills from 0 to 1 as time runs out: with 0.45 of 0.9 seconds left it shows 0.5.
        if (fillWaring != null) fillWaring.FillAmount = (attackTime - attackTimer) / attackTime;
        if (attackTimer > 0f) return;
        attackTimer = 0f;
        Warning?.SetActive(false);
        manager?.PlaySound("Monster Bite", 1f);
        var x = Transform.Position.X;
        // Only the sideways distance counts. A runner one full lane away (3.5) escapes, but one
        // halfway through a change (1.75) is still bitten.
        if (manager?.player is { } runner && MathF.Abs(runner.Transform.Position.X - x) <= biteReach) runner.Die();
        animationHandle?.PlayAnimation("Run", 0.1f);
        Transform.MoveZTo(Transform.Position.Z - lungeDistance, backSeconds).SetEase(Ease.Linear).OnComplete(() => isPerfomingAction = false);
    }

    /// <summary>A won run: the monster runs into the wall at <paramref name="pos"/> and collapses.</summary>
    public void Die(Vector3 pos)
    {
        // Set before anything else so that HandleAttack drops a running countdown and Attack
        // starts no new lunge.
        isDie = true;
        Warning?.SetActive(false);
        Tweens.Kill(Transform);
        Transform.MoveZTo(pos.Z - 1f, Rng.Range(0.8f, 1.2f)).SetEase(Ease.Linear).OnComplete(() =>
        {
            manager?.PlaySound("Death", 1f);
            ActiveRagdoll(true);
            if (deathObj != null)
            {
                deathObj.GameObject.SetActive(true);
                deathObj.Play();
            }
        });
    }
}
