/*
 * Moves a pet by a queue of target points, with its owner's position deciding the mode. InitPet
 * must bind it first. Update then drops a reached target and either heads for the hole, runs after
 * the owner, rests or wanders. goAroundPlayer is where targets are added, and setMove turns the
 * pet and shifts it by one frame's step. JumpInByPlayer and JumpOutByPlayer bracket a teleport,
 * and collisions clear the queue and force a rest.
 */
using Engine;

namespace tolvex.smasher;

/// <summary>
/// A pet that keeps its owner company: it wanders and idles near the owner, runs after it when left behind, follows
/// it through a teleport hole, and wanders round the place where a bot owner fell. A preview pet stands still.
/// </summary>
public sealed class PetController : Behaviour
{
    /// <summary>Wander draws tried before the pet settles for the last one.</summary>
    const int maxWanderDraws = 16;

    public Animator? mAnimPet;
    public Collider? mCollider;
    public Transform? mTransPlayer;
    /// <summary>
    /// Serves both as the spot where the pet is placed and as the hole it runs to and comes out of.
    /// </summary>
    public Transform? mTransInit;
    public PetItem? petItem;
    public Rigidbody? mPhysicBody;
    /// <summary>
    /// Where the pet stood when it last reached a target; it heads back there while it touches an
    /// obstacle.
    /// </summary>
    public Vector3 posBeforeMove;
    public Vector3 posPlayerDie;
    public float timeWaitIdle;
    public float rangeCheckFollow = 5f;
    public float distanceGoAround = 2f;
    /// <summary>
    /// NONE differs from both animations in use, so the first setAnim call takes effect.
    /// </summary>
    public Character_Anim currStateAnim = Character_Anim.NONE;
    public float distanceToTarget;
    public float targetAngle;
    public float SpeedMoveAround = 4f;
    public float SpeedMoveFollow = 6f;
    public float currSpeedMove;
    public bool IsDemo;
    public bool IsFollowPlayer;
    public List<Vector3> listTargetGo = new();
    public bool IsCollisionObstancle;
    public bool IsJumpByPlayer;

    protected override void Start() => mCollider = GetComponent<Collider>();

    public void setPetItem(PetItem item) => petItem = item;

    public void freePet() => petItem?.freePet(this);

    /// <summary>Binds the pet to its owner: beside it in the arena, or standing by the shop's preview.</summary>
    public void InitPet(Transform transPlayer, Transform? transInit, bool isDemo)
    {
        listTargetGo.Clear();
        IsDemo = isDemo;
        mTransPlayer = transPlayer;
        mTransInit = transInit;
        var anchor = transInit ?? transPlayer;
        if (isDemo)
        {
            Transform.SetParent(transPlayer, false);
            Transform.WorldRotation = anchor.WorldRotation;
        }
        else
        {
            // Made a sibling of the owner, not a child, so the owner's movement does not drag it
            // along.
            Transform.SetParent(transPlayer.Parent, false);
            Transform.WorldRotation = transPlayer.WorldRotation;
        }
        Transform.Position = anchor.Position;
        Transform.LocalScale = anchor.LocalScale;
        setLockConstraints(isDemo);
        currSpeedMove = SpeedMoveAround;
        posBeforeMove = Transform.Position;
        targetAngle = 0f;
        IsFollowPlayer = IsCollisionObstancle = IsJumpByPlayer = false;
        // Cleared so that setIdle starts the idle clip even if this pet was idle in its former
        // use.
        currStateAnim = Character_Anim.NONE;
        setIdle();
    }

    public void setPlayerDie(Vector3 posPlayer)
    {
        // Without an owner, Update skips the follow rules and wandering centres on the stored
        // position.
        mTransPlayer = null;
        posPlayerDie = posPlayer;
    }

    public void setLockConstraints(bool isLock)
    {
        if (mPhysicBody == null) return;
        // A free pet keeps its height and is not turned by physics; setMove sets its heading
        // directly.
        mPhysicBody.Constraints = isLock
            ? RigidbodyConstraints.FreezeAll
            : RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
    }

    public void setAnim(Character_Anim anim)
    {
        // Update asks for the run on each moving frame, and this keeps the clip from restarting
        // every time.
        if (anim == currStateAnim) return;
        currStateAnim = anim;
        if (anim == Character_Anim.Run) mAnimPet?.Play("Walk");
        else if (anim == Character_Anim.Idle) mAnimPet?.Play("Idle");
    }

    public void setIdle()
    {
        timeWaitIdle = Rng.Range(1f, 2f);
        setAnim(Character_Anim.Idle);
    }

    /// <summary>Near the owner: four times in six off to a wander point, else a rest.</summary>
    public void setWhenNearPlayer()
    {
        if (Rng.Range(0, 6) > 1) goAroundPlayer(false);
        else setIdle();
    }

    /// <summary>
    /// Appends one target, taking the first case that applies: the hole during a jump, the owner's
    /// position, the way back from an obstacle, or a random point. All of them use the pet's own
    /// height, so movement stays flat.
    /// </summary>
    public void goAroundPlayer(bool isPlayerMove)
    {
        timeWaitIdle = 0f;
        var y = Transform.Position.Y;
        if (IsJumpByPlayer && mTransInit != null) listTargetGo.Add(new Vector3(mTransInit.Position.X, y, mTransInit.Position.Z));
        else if (isPlayerMove && mTransPlayer != null) listTargetGo.Add(new Vector3(mTransPlayer.Position.X, y, mTransPlayer.Position.Z));
        else if (IsCollisionObstancle) listTargetGo.Add(new Vector3(posBeforeMove.X, y, posBeforeMove.Z));
        else
        {
            var around = mTransPlayer?.Position ?? posPlayerDie;
            var p = Transform.Position;
            for (var i = 0; i < maxWanderDraws; i++)
            {
                // Drawn from a square around the centre. A point less than 1 unit from the pet is
                // redrawn, as it would hardly make a walk, but the sixteenth draw is kept whatever
                // its distance.
                p = new Vector3(around.X + Rng.Range(-distanceGoAround, distanceGoAround), y, around.Z + Rng.Range(-distanceGoAround, distanceGoAround));
                if (Vector3.Distance(p, Transform.Position) >= 1f) break;
            }
            listTargetGo.Add(p);
        }
    }

    public float getAngleByTarget(Vector3 targetPos)
    {
        var d = targetPos - Transform.Position;
        var length = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        var s = 0f;
        // A target straight above, below or on the pet has no heading; s stays 0, which avoids
        // dividing by zero.
        if (length >= 1e-15f)
        {
            s = MathF.Acos(Math.Clamp(d.X / length, -1f, 1f)) * Mathf.Rad2Deg;
            if (d.Z < 0f) s = -s;
        }
        // Converts the angle from +X into a yaw. A target along +X has s = 0 and gives -90, which
        // setMove turns into 270; one along -Z has s = -90 and gives 0.
        return -90f - s;
    }

    public void setMove(Vector3 targetPos, float speed)
    {
        setAnim(Character_Anim.Run);
        var angle = getAngleByTarget(targetPos);
        // The angle is never below -270, so one added turn is enough to bring it to 0 or more.
        if (angle < 0f) angle += 360f;
        targetAngle = angle;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, angle, e.Z);
        moveByVector(targetPos, speed);
    }

    /// <summary>
    /// Here speed is the distance for this frame, already multiplied by the frame time, not a rate
    /// per second.
    /// </summary>
    public void moveByVector(Vector3 targetPos, float speed)
    {
        var p = Transform.Position;
        var d = targetPos - p;
        var length = d.Length();
        if (length <= 0f) return;
        Transform.Position = new Vector3(p.X + speed * d.X / length, p.Y, p.Z + speed * d.Z / length);
    }

    public void checkNearTarget()
    {
        // A target counts as reached once it lies within the collider's bounds, so nothing is
        // reached before Start has found the collider.
        if (listTargetGo.Count == 0 || mCollider == null || !mCollider.Bounds.Contains(listTargetGo[0])) return;
        posBeforeMove = Transform.Position;
        listTargetGo.RemoveAt(0);
        if (IsJumpByPlayer) ReadyToJumpIn();
    }

    /// <summary>At the hole with its owner: it shrinks away.</summary>
    public void ReadyToJumpIn()
    {
        setAnim(Character_Anim.Idle);
        // Tagged with its Transform so that JumpOutByPlayer can stop it.
        Transform.ScaleTo(0f, 0.1f).SetTarget(Transform);
    }

    public void JumpInByPlayer()
    {
        if (IsJumpByPlayer || mTransInit == null) return;
        // Must be set before goAroundPlayer, which picks the hole only while this flag is on.
        IsJumpByPlayer = true;
        listTargetGo.Clear();
        goAroundPlayer(false);
    }

    public void JumpOutByPlayer()
    {
        if (!IsJumpByPlayer || mTransInit == null) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(mTransInit.Position.X, p.Y, mTransInit.Position.Z);
        // A shrink still running would fight the growth over the same scale.
        Tweens.Kill(Transform);
        // The flag drops only when the growth ends, so following and wandering wait until the pet
        // has its full size.
        Transform.ScaleTo(1f, 0.2f).SetTarget(Transform).OnComplete(() => IsJumpByPlayer = false);
    }

    protected override void Update()
    {
        if (IsDemo) return;
        var t = Time.DeltaTime;
        checkNearTarget();
        if (mTransPlayer != null)
        {
            if (IsJumpByPlayer)
            {
                if (listTargetGo.Count > 0) setMove(listTargetGo[0], SpeedMoveFollow * 1.3f * t);
                return;
            }
            var d = Vector3.Distance(Transform.Position, mTransPlayer.Position);
            distanceToTarget = d;
            if (d > rangeCheckFollow)
            {
                // Adds the owner's position when the queue is empty, or behind a single leftover
                // wander point when the chase begins. Either way index 0 exists for the move
                // below.
                if (listTargetGo.Count == 0 || (listTargetGo.Count == 1 && !IsFollowPlayer)) goAroundPlayer(true);
                timeWaitIdle = 0f;
                IsFollowPlayer = true;
                // Gains 0.5 a frame, so with the default speeds it goes from 4 to 6 in four
                // frames.
                if (currSpeedMove < SpeedMoveFollow) currSpeedMove = MathF.Min(SpeedMoveFollow, currSpeedMove + 0.5f);
                setMove(listTargetGo[0], currSpeedMove * t);
                return;
            }
            // The chase starts beyond rangeCheckFollow and ends only within distanceGoAround. With
            // the defaults of 5 and 2, a pet at 3 units keeps its state and does not flicker
            // between the two.
            if (IsFollowPlayer && d <= distanceGoAround)
            {
                IsFollowPlayer = false;
                goAroundPlayer(false);
                return;
            }
        }
        if (timeWaitIdle > 0f)
        {
            timeWaitIdle -= t;
            if (timeWaitIdle <= 0f && listTargetGo.Count == 0) setWhenNearPlayer();
        }
        else if (listTargetGo.Count == 0) setWhenNearPlayer();
        else
        {
            // Eases back to wandering speed after a chase, by the same 0.5 a frame.
            if (currSpeedMove > SpeedMoveAround) currSpeedMove = MathF.Max(SpeedMoveAround, currSpeedMove - 0.5f);
            setMove(listTargetGo[0], currSpeedMove * t);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // While this is set, the next wander leads back to posBeforeMove, since a random point
        // could lie behind the obstacle.
        IsCollisionObstancle = true;
        listTargetGo.Clear();
        setIdle();
    }

    protected override void OnCollisionExit(Collision collision) => IsCollisionObstancle = false;
}
