using Engine;

namespace CrossRoad;

/// <summary>
/// The character of the crossing: walks straight ahead while the screen is held, dies on an obstacle or when the clock
/// runs out, and dances at the goal. Also sets the stage up and resets it.
/// </summary>
public sealed class PlayerController : Behaviour
{
    /// <summary>Index of the next map; one more per win, without bound.</summary>
    public const string MapKey = "Drelm_Map";

    const float turnSeconds = 0.5f;
    const float fadeSeconds = 0.1f;
    static readonly Vector3 walkAngles = Vector3.Zero;
    static readonly Vector3 faceCameraAngles = new(0f, 180f, 0f);

    public static PlayerController? Instance { get => instanceValue.Value; private set => instanceValue.Value = value; }
    static readonly WorldValue<PlayerController?> instanceValue = new();

    /// <summary>Units per second.</summary>
    public float speed;

    public Animator? animator;
    public ParticleSystem? bloodFalling;
    public CapsuleCollider? capsule;
    public bool allowAction;
    public bool allowMove;

    /// <summary>Alive: the clock, an obstacle or the goal may still end this play.</summary>
    public bool playerDie;

    /// <summary>The start pose a reset puts the character back to.</summary>
    public Transform? playerPos;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        AudioRoad.Instance?.Play("BackGround", false);
        LoadStoredMap();
        allowAction = true;
        allowMove = false;
        playerDie = true;
    }

    void LoadStoredMap()
    {
        var maps = GameManage.Instance;
        if (maps == null) return;
        var id = PlayerPrefs.GetInt(MapKey, 0);
        if (id >= 0 && id < maps.mapList.Count)
        {
            maps.LoadMap(id);
            SkyBoxControler.Instance?.HandlePlane(id);
        }
        else maps.LoadMapRandom();
    }

    protected override void Update()
    {
        var camera = CameraController.Instance;
        if (camera is { allowCameraFollow: true }) camera.CameraHandle(CameraController.MyCamera.follow);

        var clock = TimeRoad.Instance;
        if (clock != null && clock.time <= 0f && playerDie)
        {
            allowAction = allowMove = playerDie = false;
            Fall();
            AudioRoad.Instance?.PlayOneShot("Shotgun", 1f);
            AudioRoad.Instance?.PlayOneShot("Hurt", 1f);
        }

        if (allowMove) clock?.CountDown();

        var walking = Input.GetMouseButton(0) && allowAction && allowMove;
        if (walking)
        {
            HandleUI.Instance?.tutorialStart?.SetActive(false);
            Transform.Position += Transform.Forward * speed * Time.DeltaTime;
        }
        animator?.SetFloat("speed", walking ? 1f : 0f);
    }

    void Fall()
    {
        if (capsule != null) capsule.Enabled = false;
        CharacterAnim(3);
        if (bloodFalling != null)
        {
            bloodFalling.GameObject.SetActive(true);
            bloodFalling.Play();
        }
        AudioRoad.Instance?.Stop();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var layer = other.GameObject.Layer;
        if (layer == RoadLayers.Obs && playerDie)
        {
            allowAction = allowMove = playerDie = false;
            TimeRoad.Instance?.StopCountDown();
            Fall();
            AudioRoad.Instance?.PlayOneShot("Hurt", 1f);
            GameManage.Instance?.OnLose(other.GetComponentInParent<Boxing>() != null ? LoseReasons.KnockedDown : LoseReasons.HitByCar);
        }
        if (layer == RoadLayers.Win && playerDie)
        {
            playerDie = false;
            animator?.CrossFadeInFixedTime("RunningEndGame", fadeSeconds);
            if (CameraController.Instance is { } camera) camera.allowCameraFollow = false;
            allowAction = allowMove = false;
            TimeRoad.Instance?.StopCountDown();
            CharacterAction("end");
            CameraController.Instance?.CameraHandle(CameraController.MyCamera.end);
            AudioRoad.Instance?.Stop();
            AudioRoad.Instance?.PlayOneShot("Win", 1f);
            PlayerPrefs.SetInt(MapKey, PlayerPrefs.GetInt(MapKey, 0) + 1);
            GameManage.Instance?.OnWin();
        }
        if (layer == RoadLayers.Elevator) Elevator.Instance?.ElevatorManage("open");
    }

    public void CharacterAction(string action)
    {
        switch (action)
        {
            case "start":
                Transform.RotateTo(walkAngles, turnSeconds).OnComplete(() => allowMove = true);
                break;
            case "end":
                PlayerRotate();
                break;
        }
    }

    /// <summary>Turns to face the end shot, then dances.</summary>
    public void PlayerRotate() => Transform.RotateTo(faceCameraAngles, turnSeconds).OnComplete(() => CharacterAnim(4));

    public void CharacterAnim(int id)
    {
        if (animator == null) return;
        if (id == 3) animator.CrossFadeInFixedTime("Die", fadeSeconds);
        else if (id == 4) animator.CrossFadeInFixedTime("Dance" + Rng.Range(1, 4), fadeSeconds);
    }

    /// <summary>
    /// Back to the waiting screen on a fresh random map with a full clock: the character alive at its start pose, the
    /// start button and hint shown, so the reset stage plays like a new one.
    /// </summary>
    public void PlayerOnReset()
    {
        Tweens.Kill(Transform);
        var clock = TimeRoad.Instance;
        if (clock != null)
        {
            clock.countDown = true;
            clock.time = TimeRoad.ResetSeconds;
            clock.Show();
        }
        if (playerPos != null)
        {
            Transform.Position = playerPos.Position;
            Transform.WorldRotation = playerPos.WorldRotation;
        }
        GameManage.Instance?.LoadMapRandom();
        if (CameraController.Instance is { } camera)
        {
            camera.allowCameraFollow = false;
            camera.CameraStart();
        }
        AudioRoad.Instance?.Play("BackGround", false);
        if (capsule != null) capsule.Enabled = true;
        allowAction = true;
        allowMove = false;
        playerDie = true;
        animator?.Rebind();
        if (HandleUI.Instance is { } ui)
        {
            ui.GameObject.SetActive(true);
            ui.tutorial?.SetActive(true);
            ui.tutorialStart?.SetActive(false);
        }
        if (bloodFalling != null)
        {
            bloodFalling.Stop(true, true);
            bloodFalling.GameObject.SetActive(false);
        }
    }
}
