using System.Collections;
using Engine;

namespace Bumblerun;

/// <summary>
/// A bot: it idles, wanders to random tiles, runs for a tile of the announced colour, stops when it bumps into
/// someone, and tumbles aside when the player knocks it; a fall into the pit makes it a ragdoll.
/// </summary>
public sealed class BotCharacter : BaseCharacter, IControllerHitReceiver
{
    public const float RunSpeed = 2f;
    public const float ArriveDistance = 0.1f;
    public const float IdleMin = 2.5f;
    public const float IdleMax = 8f;
    const float knockSeconds = 0.7f;
    const float sweepJump = 1f;
    const float forwardJump = 1.2f;
    const float getUpDelay = 1.2f;
    const float getUpSeconds = 1f;
    const float standDelay = 0.8f;
    const float originDelay = 1f;

    /// <summary>How far the body sinks while knocked down; 0 for none.</summary>
    public float yOffSet;
    public Vector3 m_PosMove;
    public Vector3 m_Direction;
    public float m_TimeIdle;
    public float yOrigin;

    protected override void Start() => StartCoroutine(RecordOrigin());

    IEnumerator RecordOrigin()
    {
        yield return new WaitForSeconds(originDelay);
        if (bodyTransform != null) yOrigin = bodyTransform.LocalPosition.Y;
    }

    /// <summary>One frame of the bot's own plan; false when it wants a new destination.</summary>
    public bool CheckMove()
    {
        switch (botStatus)
        {
            case BotStatus.Idle:
                anim?.SetBool("IsRun", false);
                m_TimeIdle -= Time.DeltaTime;
                if (m_TimeIdle >= 0f) return true;
                m_TimeIdle = Rng.Range(IdleMin, IdleMax);
                return false;
            case BotStatus.Run:
                controller?.Move(m_Direction * RunSpeed * Time.DeltaTime);
                Face(m_Direction);
                anim?.SetBool("IsRun", true);
                if (Flat(Transform.Position - m_PosMove).Length() < ArriveDistance) botStatus = BotStatus.Idle;
                return true;
            default:
                return true;
        }
    }

    /// <summary>Heads for a point, while the game is on and the bot is on its feet.</summary>
    public void SetDirection(Vector3 _PosMove)
    {
        if (PerfectMatchManager.Instance?.GetStateGame() != PerfectMatchManager.StateGame.InGame) return;
        if (botStatus is BotStatus.Dead or BotStatus.Falling) return;
        m_PosMove = _PosMove;
        var way = Flat(_PosMove - Transform.Position);
        m_Direction = way.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(way);
        botStatus = BotStatus.Run;
    }

    public void ImpactPlayer(Vector3 _pos, Transform playerTf) => StartCoroutine(IEImpactPlayer(_pos, playerTf));

    /// <summary>The knock: a tumble to the target point, a pause on the ground, a kip-up and back to idle.</summary>
    public IEnumerator IEImpactPlayer(Vector3 _pos, Transform playerTf)
    {
        if (botStatus is BotStatus.Dead or BotStatus.Falling) yield break;
        HubLink.PlaySound("Punch" + Rng.Range(1, 3));
        botStatus = BotStatus.Dead;
        if (controller != null) controller.Enabled = false;
        var facing = bodyTransform != null && Vector3.Dot(playerTf.Forward, bodyTransform.Forward) < 0f;
        CrossFade(facing ? "SweepFall" : "Fall_forward");
        Tweens.Kill(Transform);
        Transform.JumpTo(_pos, facing ? sweepJump : forwardJump, 1, knockSeconds).OnComplete(() =>
        {
            if (controller != null) controller.Enabled = true;
        });
        if (yOffSet != 0f && bodyTransform != null) bodyTransform.MoveLocalYTo(yOrigin - yOffSet, knockSeconds);
        yield return new WaitForSeconds(getUpDelay);
        CrossFade("KipUp");
        bodyTransform?.MoveLocalYTo(yOrigin, getUpSeconds);
        yield return new WaitForSeconds(standDelay);
        if (botStatus == BotStatus.Falling) yield break;
        botStatus = BotStatus.Idle;
        CrossFade("Idle");
    }

    public void OnControllerColliderHit(ControllerColliderHit hit)
    {
        if (botStatus == BotStatus.Falling) return;
        var tag = hit.Collider.GameObject.Tag;
        if (tag == PerfectMatchManager.PlayerTag || tag == PerfectMatchManager.EnemyTag) botStatus = BotStatus.Idle;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(PerfectMatchManager.LoseTag))
        {
            CountPitEntry();
            HubLink.PlaySound("Woo_6", 0.2f);
            botStatus = BotStatus.Falling;
            PerfectMatchManager.Instance?.CheckWinWhenBotFall();
            GetRagdoll(false);
        }
        else if (other.GameObject.CompareTag(PerfectMatchManager.GroundTag)) Land(0.5f);
    }
}
