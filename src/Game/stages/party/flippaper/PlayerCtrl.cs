using System.Collections;
using Engine;

namespace FP;

/// <summary>The player's duellist: a tap throws at the wandering aim marker; a flip brings up the power bar for the slap.</summary>
public sealed class PlayerCtrl : Character
{
    public const float MarkerSpeedStep = 0.5f;
    public const float MarkerSpeedCap = 3f;

    public static PlayerCtrl? instance => World.Registered<PlayerCtrl>();

    /// <summary>The power bar is up: taps do not throw.</summary>
    public bool isShowingPB;

    protected override float WalkDirection => 1f;

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void OnEnable()
    {
        base.OnEnable();
        isShowingPB = false;
    }

    protected override void OnTileInHand()
    {
        pointer?.GameObject.SetActive(true);
        UICtrl.instance?.throwHint?.SetActive(true);
        myTurn = true;
    }

    protected override void Update()
    {
        if (Duel == null || Duel.gameState != FlipPaper.GameState.Play || !myTurn || isShowingPB) return;
        if (Input.GetMouseButtonDown(0)) HandleThrow();
    }

    public override void HandleThrow()
    {
        myTurn = false;
        UICtrl.instance?.throwHint?.SetActive(false);
        pointer?.StopMoving();
        m_Animator?.CrossFadeInFixedTime("Throw", 0.2f);
    }

    public override void Throw()
    {
        base.Throw();
        pointer?.GameObject.SetActive(false);
    }

    public override void HandleSlap()
    {
        isShowingPB = true;
        if (pointer != null && pointer.speed < MarkerSpeedCap) pointer.speed += MarkerSpeedStep;
        var camera = CameraCtrl.instance;
        if (camera == null) ShowPowerBar();
        else camera.Move2Slap(ShowPowerBar);
    }

    void ShowPowerBar()
    {
        var ui = UICtrl.instance;
        ui?.UpdateHpBar();
        ui?.powerBar?.GameObject.SetActive(true);
    }

    /// <summary>The power bar stopped on <paramref name="_dame"/>: the walk to the slap.</summary>
    public void GetDame(int _dame)
    {
        isShowingPB = false;
        dame = _dame;
        WalkToSlap();
    }

    public override void Slap() => other?.TakeDame(dame);

    protected override void OnKnockedOut()
    {
        Duel?.PlaySound("AppError");
        Duel?.OnGameLose();
    }
}
