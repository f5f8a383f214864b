/*
 * Runs one play from start to result. Start has MapManager lay the level's map first, because
 * facing and walking read the waypoints it leaves behind. Update polls the hold each frame and
 * sends it through HandlePlayer to Move, which steps toward the waypoint at nextPos and declares
 * the win when none is left; OnTriggerEnter ends the play the other way. Both ends clear isMove,
 * the flag they share, so a play reports a single result to HubLink.
 */
using CrossRoad;
using Engine;

namespace WaypointRoad;

/// <summary>
/// The character of the waypoint road: walks from waypoint to waypoint while the screen is held, wins at the last
/// one and falls as a ragdoll on an obstacle.
/// </summary>
public sealed class PlayerControllerRoad : Behaviour
{
    public enum PlayerController { move = 0, idle = 1, die = 2, dance = 3 }

    const float reachDistance = 0.5f;
    const float finalShotDelay = 1f;
    const float fade = 0.1f;

    public Transform? camEnd;
    public Transform? camStart;

    /// <summary>Units per second.</summary>
    public float speed;

    public Animator? animator;

    /// <summary>Alive with the goal still ahead.</summary>
    public bool isMove;

    public MapManager? mapManager;
    public int nextPos;
    public Transform? humanbase;
    public Rigidbody[] rigidbodies = [];
    public HumanoidRagdoll? ragdoll;
    public CapsuleCollider? capsule;
    public ParticleSystem? bloodFalling;
    public ParticleSystem? moneyFalling;
    public GameObject? tutorials;
    public float anglessss;

    /// <summary>
    /// Read afresh on each use, because GenMap replaces the manager's list; empty without a
    /// manager.
    /// </summary>
    List<Transform> Waypoints => mapManager?.posMoveList ?? [];

    protected override void Start()
    {
        nextPos = 0;
        isMove = true;
        HandlePlayer(PlayerController.idle);
        if (mapManager != null)
        {
            // With three maps, level 3 gives index 2, level 4 exceeds the count and draws a random
            // map, and level 0 is held at index 0.
            var level = HubLink.Level;
            if (mapManager.mapControllerList.Count < level) mapManager.GenMapRandom();
            else mapManager.GenMap(Math.Max(0, level - 1));
        }
        // The bodies are collected before EnableRagdoll, which loops over this array to freeze
        // them.
        rigidbodies = ragdoll?.Bodies.ToArray() ?? [];
        EnableRagdoll(false);
        if (humanbase != null && Waypoints.Count > 0) Face(Waypoints[0].Position);
        AudioRoad.Instance?.Play("BackGround", false);
    }

    protected override void Update()
    {
        if (isMove) CameraFollowRoad.Instance?.HandleCamera(CameraFollowRoad.CameraController.follow);
        if (Input.GetMouseButton(0) && isMove)
        {
            HandlePlayer(PlayerController.move);
            tutorials?.SetActive(false);
        }
        else HandlePlayer(PlayerController.idle);
    }

    public void HandlePlayer(PlayerController state)
    {
        switch (state)
        {
            case PlayerController.move:
                Move();
                break;
            case PlayerController.idle:
                // Only the blend value drops, so this call on every frame after the goal leaves a
                // running dance alone.
                animator?.SetFloat("speed", 0f);
                break;
            case PlayerController.dance:
                animator?.CrossFade("Dance" + Rng.Range(1, 4), fade);
                break;
        }
    }

    void Move()
    {
        var w = Waypoints;
        // A waypoint counts as reached within half a unit, and at most one is passed per frame. An
        // empty list falls through to the win on the first held frame.
        if (nextPos < w.Count && Vector3.Distance(Transform.Position, w[nextPos].Position) < reachDistance)
        {
            nextPos++;
            if (nextPos < w.Count) TurnTo(w[nextPos].Position);
        }
        if (nextPos < w.Count)
        {
            var to = w[nextPos].Position - Transform.Position;
            var distance = to.Length();
            // The step is capped at the distance left, so a long frame can't overshoot; the length
            // check avoids dividing by zero.
            if (distance > 0.00001f) Transform.Position += to / distance * MathF.Min(speed * Time.DeltaTime, distance);
            animator?.SetFloat("speed", 1f);
            return;
        }
        isMove = false;
        Invoke(nameof(FinalShot), finalShotDelay);
        AudioRoad.Instance?.Stop();
        AudioRoad.Instance?.PlayOneShot("Win", 1f);
        moneyFalling?.Play();
        HubLink.CompleteGame();
    }

    /// <summary>Faces the next waypoint and shifts the camera the way the road now runs.</summary>
    void TurnTo(Vector3 target)
    {
        var (dx, dz) = Face(target);
        var camera = CameraFollowRoad.Instance;
        if (camera == null) return;
        // The longer axis decides, and a tie counts as forward or back. From (0, 11.5) to (10,
        // 12), dx is 10 and dz 0.5, so the camera turns right.
        if (MathF.Abs(dx) > MathF.Abs(dz))
        {
            if (dx > 0f) camera.OnTurnRight(); else camera.OnTurnLeft();
        }
        else if (dz > 0f) camera.OnTurnForward();
        else camera.OnTurnBack();
    }

    (float dx, float dz) Face(Vector3 target)
    {
        var from = humanbase?.Position ?? Transform.Position;
        var dx = target.X - from.X;
        var dz = target.Z - from.Z;
        // The angle runs from +Z toward +X: dx 10 and dz 0 give 90 degrees.
        anglessss = MathF.Atan2(dx, dz) * 180f / MathF.PI;
        if (humanbase != null) humanbase.EulerAngles = new Vector3(0f, anglessss, 0f);
        return (dx, dz);
    }

    void FinalShot()
    {
        CameraFollowRoad.Instance?.HandleCamera(CameraFollowRoad.CameraController.action);
        HandlePlayer(PlayerController.dance);
    }

    /// <summary>
    /// Physics and animation trade places: enabling frees the bodies and stops the animator, which
    /// would otherwise keep posing the same limbs.
    /// </summary>
    public void EnableRagdoll(bool enable)
    {
        if (ragdoll != null)
        {
            if (enable) ragdoll.TurnOn(); else ragdoll.TurnOff();
        }
        foreach (var body in rigidbodies) body.IsKinematic = !enable;
        if (animator != null) animator.Enabled = !enable;
    }

    // Only a character still on its way dies: after the goal or a first death the play's result is already with the hub.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != StageLayers.Named("Obs") || !isMove) return;
        isMove = false;
        animator?.CrossFade("Die", fade);
        // With the capsule off, the fallen character sets off no more pads or bags.
        if (capsule != null) capsule.Enabled = false;
        EnableRagdoll(true);
        AudioRoad.Instance?.Stop();
        AudioRoad.Instance?.PlayOneShot("Hurt", 1f);
        if (bloodFalling != null)
        {
            bloodFalling.GameObject.SetActive(true);
            bloodFalling.Play();
        }
        HubLink.LoseGame();
    }
}
