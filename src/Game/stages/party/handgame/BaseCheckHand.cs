using Engine;

namespace HandGame;

/// <summary>
/// One hand panel: an arrow swinging between -76 and +76 degrees over three zones (paper, rock, scissors) every
/// physics step until it is stopped; the zone under the arrow is the panel's hand.
/// </summary>
public abstract class BaseCheckHand : Behaviour
{
    public const float ANGLE_ARROW_MAX = 76f;

    /// <summary>Rock lies within this many degrees of the middle.</summary>
    public const float RockHalfAngle = 32f;

    /// <summary>Added to every arrow's speed: 0 at the start of a match, more after each draw (degrees per second).</summary>
    public static float SPEED_BONUS_TIME { get => sPEED_BONUS_TIMEValue.Value; set => sPEED_BONUS_TIMEValue.Value = value; }
    static readonly WorldValue<float> sPEED_BONUS_TIMEValue = new();

    public Transform? Arrow;
    public Image[] IconTypeHands = Array.Empty<Image>();
    public Image? CurrentIconHand;
    public Text? TextCurrentHand;

    /// <summary>The hand under the arrow, kept when it stops.</summary>
    public TypeHand typeHand = TypeHand.Scissors;

    public float m_Speed;
    public float m_CurrentPoin;
    public bool m_IsStop;
    public bool m_IsMoveRight;

    public virtual void Init()
    {
        m_IsStop = false;
        SetupLevelDifficult();
    }

    protected override void FixedUpdate()
    {
        if (m_IsStop) return;
        MoveArrow();
        CheckAngleMaxArrow();
        CheckHandType();
    }

    public virtual void SetupLevelDifficult() =>
        m_Speed = SPEED_BONUS_TIME + HandGameLevels.SpeedOf(HandGameController.levelOfDifficult);

    /// <summary>Maps the angle to a hand; at or beyond the ends the hand stays the one of the zone the arrow came from.</summary>
    public virtual void CheckHandType()
    {
        var a = m_CurrentPoin;
        if (a > -ANGLE_ARROW_MAX && a < -RockHalfAngle) HandTypePaper();
        else if (a >= -RockHalfAngle && a <= RockHalfAngle) HandTypeRock();
        else if (a > RockHalfAngle && a < ANGLE_ARROW_MAX) HandTypeScissors();
    }

    public virtual void HandTypeScissors() => Show("Scissors", TypeHand.Scissors);

    public virtual void HandTypeRock() => Show("Rock", TypeHand.Rock);

    public virtual void HandTypePaper() => Show("Paper", TypeHand.Paper);

    void Show(string name, TypeHand hand)
    {
        typeHand = hand;
        if (TextCurrentHand != null) TextCurrentHand.Value = name;
        var i = (int)hand;
        if (CurrentIconHand != null && i < IconTypeHands.Length) CurrentIconHand.Sprite = IconTypeHands[i].Sprite;
    }

    public virtual void MoveArrow()
    {
        var step = m_Speed * Time.FixedDeltaTime;
        m_CurrentPoin += m_IsMoveRight ? step : -step;
        if (Arrow != null) Arrow.LocalEulerAngles = new Vector3(0f, 0f, m_CurrentPoin);
    }

    public virtual void CheckAngleMaxArrow()
    {
        if (m_CurrentPoin >= ANGLE_ARROW_MAX) m_IsMoveRight = false;
        else if (m_CurrentPoin <= -ANGLE_ARROW_MAX) m_IsMoveRight = true;
    }

    public virtual void StopArowCheckHand() => m_IsStop = true;

    public void DisablePanel() => GameObject.SetActive(false);
}
