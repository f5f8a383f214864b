using Engine;

namespace FP;

/// <summary>
/// One duellist: takes its own tile in hand while the opponent's is laid at its throwing spot, throws, slaps and
/// is slapped. The turn order runs on its animation's events: Throw at the release, Slap at the impact, GoBack after
/// the slap and Stand when the exchange is over.
/// </summary>
public abstract class Character : Behaviour
{
    public const int FullHealth = 100;
    public const float WalkDistance = 2f;
    const float tileSeconds = 0.5f;
    static readonly Vector3 tileScale = new(0.5f, 0.05f, 0.5f);

    public Animator? m_Animator;
    public Transform? startPoint;
    public Transform? rightHand;
    public Transform? posInHand;
    public Character? other;
    public Paper? paper;
    public Pointer? pointer;
    public int dame;
    public int hp;
    public bool myTurn;
    public float percent = 1f;
    public ParticleSystem? fxDie;
    public HumanoidRagdoll? ragdoll;

    /// <summary>The random source of the duel's draws (integers, upper bound exclusive); tests put their own here.</summary>
    public Func<int, int, int> randomInt = Rng.Range;

    protected FlipPaper? Duel => FlipPaper.instance;

    protected override void OnEnable()
    {
        SetRagdoll(false);
        paper?.SetCharacter(this);
        myTurn = false;
        dame = 10;
        hp = FullHealth;
        percent = 1f;
    }

    /// <summary>The turn begins: the own tile shrinks into the hand, the opponent's onto the floor at the throwing spot.</summary>
    public void HandleTake()
    {
        CameraCtrl.instance?.ReturnFromBounce();
        UICtrl.instance?.ShowTurn(this is PlayerCtrl ? UICtrl.PlayerTurnText : UICtrl.BotTurnText);
        if (paper != null && posInHand != null)
        {
            var own = paper.Transform;
            Tweens.Kill(own);
            own.ScaleTo(0f, tileSeconds).OnComplete(() =>
            {
                paper.Body.IsKinematic = true;
                own.SetParent(null, true);
                own.Position = posInHand.Position;
                own.WorldRotation = posInHand.WorldRotation;
                own.ScaleTo(tileScale, tileSeconds).OnComplete(() =>
                {
                    own.SetParent(rightHand, true);
                    OnTileInHand();
                }).SetTarget(own);
            }).SetTarget(own);
        }
        var target = other?.paper;
        if (target != null && startPoint != null)
        {
            var laid = target.Transform;
            Tweens.Kill(laid);
            laid.ScaleTo(0f, tileSeconds).OnComplete(() =>
            {
                laid.SetParent(null, true);
                laid.Position = startPoint.Position;
                laid.WorldRotation = startPoint.WorldRotation;
                laid.ScaleTo(tileScale, tileSeconds).OnComplete(() =>
                {
                    laid.SetParent(startPoint, true);
                    target.Body.IsKinematic = false;
                }).SetTarget(laid);
            }).SetTarget(laid);
        }
    }

    /// <summary>The own tile is in hand: the player waits for a tap, the bot throws at once.</summary>
    protected abstract void OnTileInHand();

    public abstract void HandleThrow();

    public abstract void HandleSlap();

    /// <summary>Release, called by the throw animation: the tile leaves the hand for the throw.</summary>
    public virtual void Throw()
    {
        Duel?.PlaySound("paper_throw");
        UICtrl.instance?.ShowTurn(null);
        if (paper == null || startPoint == null) return;
        paper.Transform.SetParent(startPoint, true);
        paper.Transform.LocalRotation = Quaternion.Identity;
        paper.ThrowAt(pointer!.Transform);
        CameraCtrl.instance?.Move2Bounce();
    }

    /// <summary>Impact, called by the slap animation.</summary>
    public abstract void Slap();

    /// <summary>After the slap: a jump back to the own place.</summary>
    public void GoBack() => StartCoroutine(IE_GoBack());

    System.Collections.IEnumerator IE_GoBack()
    {
        yield return new WaitForSeconds(0.5f);
        m_Animator?.CrossFadeInFixedTime("JumpBack", 0.1f);
        Duel?.PlaySound("jump");
        Transform.MoveLocalZTo(Transform.LocalPosition.Z - WalkDirection * WalkDistance, 0.5f).SetEase(Ease.Linear).SetTarget(Transform);
    }

    /// <summary>The exchange is over: the throw view again, then this character's next turn.</summary>
    public void Stand()
    {
        if (Duel != null && Duel.IsOver) return;
        var camera = CameraCtrl.instance;
        if (camera == null)
        {
            AfterStand();
            return;
        }
        camera.Move2Throw(AfterStand);
    }

    void AfterStand()
    {
        UICtrl.instance?.UpdateHpBar();
        HandleTake();
    }

    /// <summary>+1 when the slap walk goes along +z (the player), −1 the other way (the bot).</summary>
    protected abstract float WalkDirection { get; }

    /// <summary>The walk to the opponent, ending with the punch sound; the slap animation follows.</summary>
    protected void WalkToSlap()
    {
        m_Animator?.CrossFadeInFixedTime("Walk", 0.2f);
        Transform.MoveLocalZTo(Transform.LocalPosition.Z + WalkDirection * WalkDistance, 1f).SetEase(Ease.Linear).SetTarget(Transform)
            .OnComplete(() => Duel?.PlaySound("punch"));
    }

    /// <summary>Slapped for <paramref name="d"/>: hurt while health is left, knocked out as a ragdoll at zero.</summary>
    public void TakeDame(int d)
    {
        hp -= d;
        var ui = UICtrl.instance;
        if (hp > 0)
        {
            percent = hp / (float)FullHealth;
            ui?.UpdateHpBar();
            m_Animator?.CrossFadeInFixedTime("Hurt", 0.1f);
            return;
        }
        hp = 0;
        fxDie?.Play();
        percent = 0f;
        ui?.UpdateHpBar();
        other?.m_Animator?.CrossFadeInFixedTime("Win", 0.1f);
        SetRagdoll(true);
        OnKnockedOut();
    }

    protected abstract void OnKnockedOut();

    /// <summary>On: the animator stops and the bones fall, struck from the opponent's side; off: the rig animates again.</summary>
    public void SetRagdoll(bool on)
    {
        if (ragdoll == null) return;
        if (!on)
        {
            if (ragdoll.IsOn) ragdoll.TurnOff();
            if (m_Animator != null) m_Animator.Enabled = true;
            return;
        }
        if (m_Animator != null) m_Animator.Enabled = false;
        var blow = ragdoll.Hips?.Position ?? Transform.Position;
        ragdoll.TurnOn(new Vector3(0f, 1.5f, -WalkDirection * 4f), blow + Vector3.UnitY * 0.4f);
    }
}
