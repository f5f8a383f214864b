using System.Collections;
using Engine;

namespace IG;

/// <summary>
/// The impostor arena: a crowd of computer characters wanders and bites; the player wins when none is left and loses
/// when bitten or when the clock runs out. Every win brings three more characters to the next play, up to 22.
/// </summary>
public sealed class ImposterGame : Behaviour
{
    public const string OtherCountKey = "other_count_haha";
    public const int FirstOtherCount = 15;
    public const int MaxOtherCount = 22;
    public const int OthersPerWin = 3;
    public const string GroundLayerName = "Ground";
    const float victoryPause = 1.5f;
    const float loseClipLead = 0.3f;

    public static ImposterGame? Instance => World.Registered<ImposterGame>();

    public IGPlayer? player;
    public IGCameraHandle? cameraHandle;

    /// <summary>0 waiting for the start tap, 1 playing, 2 ended.</summary>
    public float gameState;

    public float levelTime;
    public int otherCount;
    public List<Texture2D> color = new();
    public List<Transform> posSpawns = new();
    public Template? otherTemplate;
    public Transform? otherHolder;
    public List<IGCharacter> otherGuys = new();
    public GameObject? startButton;
    public Text? timeDisplay;
    public Text? countOtherTxt;
    public AudioClip? winSound;
    public AudioClip? loseSound;
    public AudioSource? audioSource;

    NumberText shownTime;

    /// <summary>How many computer characters a play holds.</summary>
    public static int otherAmount
    {
        get => PlayerPrefs.GetInt(OtherCountKey, FirstOtherCount);
        set => PlayerPrefs.SetInt(OtherCountKey, value);
    }

    /// <summary>The layer named "Ground" (the arena's walls), named on first use when the game has not named it.</summary>
    public static int GroundLayer => StageLayers.Named(GroundLayerName);

    public static int GroundMask => 1 << GroundLayer;

    /// <summary>The whole seconds, a colon and the tenths as two digits: 12.3 s reads 12:03.</summary>
    public static string FormatTime(float seconds) => FormatTenths(Tenths(seconds));

    static int Tenths(float seconds)
    {
        var s = (int)seconds;
        return s * 10 + (int)((seconds - s) * 10f);
    }

    static string FormatTenths(int tenths) => string.Format("{0:00}", tenths / 10) + ":" + string.Format("{0:00}", tenths % 10);

    void ShowTime() => shownTime.Show(timeDisplay, Tenths(MathF.Max(0f, levelTime)), FormatTenths);

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        audioSource ??= GetComponent<AudioSource>();
    }

    protected override void Start() => SetUp();

    /// <summary>A fresh play: the start prompt, the clock, and a new crowd on the spawn points.</summary>
    void SetUp()
    {
        startButton?.SetActive(true);
        player?.joystick?.OnStart();
        gameState = 0f;
        levelTime = 5f * otherAmount - 15f;
        otherGuys = new List<IGCharacter>();
        var amount = Math.Min(otherAmount, posSpawns.Count);
        for (var i = 0; i < amount && otherTemplate != null && otherHolder != null; i++)
        {
            var other = otherTemplate.Instantiate(otherHolder).GetComponent<IGOtherRunAround>();
            if (other == null) continue;
            other.Transform.Position = posSpawns[i].Position;
            other.Transform.EulerAngles = new Vector3(0f, Rng.Range(-180, 180), 0f);
            other.Initialize(this, color.Count == 0 ? null : color[i % color.Count]);
            other.GameObject.Name = "E" + i;
            otherGuys.Add(other);
        }
        otherCount = otherGuys.Count;
        if (player != null) otherGuys.Add(player);
        ShowCount();
    }

    void ShowCount()
    {
        if (countOtherTxt != null) countOtherTxt.Value = otherCount.ToString();
    }

    protected override void Update()
    {
        if (gameState == 1f)
        {
            levelTime -= Time.DeltaTime;
            if (levelTime <= 0f) EndGame(false);
        }
        ShowTime();
        if (Input.GetMouseButtonDown(0)) ClickOnStart();
    }

    public void ClickOnStart()
    {
        if (gameState != 0f) return;
        HubLink.CloseIngameOverlay();
        gameState = 1f;
        startButton?.SetActive(false);
        foreach (var guy in otherGuys)
            if (guy is IGOtherRunAround other) other.SetStatus(true);
    }

    public void OnOtherGuyDie(IGCharacter character)
    {
        otherGuys.Remove(character);
        if (character != player) otherCount--;
        ShowCount();
        if (otherCount == 0) EndGame(true);
    }

    /// <summary>Bitten: the play is lost, and the hub hears it once the bite has been seen.</summary>
    public void OnDead()
    {
        if (gameState == 2f) return;
        gameState = 2f;
        LossBeat.Of(this).Begin(LoseReasons.Bitten);
    }

    public void EndGame(bool isWin)
    {
        if (gameState == 2f) return;
        gameState = 2f;
        StartCoroutine(IEEndGame(isWin));
    }

    public IEnumerator IEEndGame(bool isWin)
    {
        if (player != null) player.Transform.WorldRotation = Rotation.Euler(0f, 180f, 0f);
        if (isWin)
        {
            player?.animatorHandle?.SetSpeed(0f);
            player?.animatorHandle?.PlayAnimation("Victory", 0.1f);
            PlayOnce(winSound);
            yield return new WaitForSeconds(victoryPause);
            HubLink.ShowFireworks();
            yield return new WaitForSeconds(victoryPause);
            otherAmount = Math.Min(otherAmount + OthersPerWin, MaxOtherCount);
            HubLink.CompleteGame();
        }
        else
        {
            PlayOnce(loseSound);
            var clip = MathF.Max(0f, (loseSound?.Length ?? 0f) - loseClipLead);
            LossBeat.Of(this).Begin(LoseReasons.TimeUp, false, clip);
            yield return new WaitForSeconds(clip);
            player?.TriggerDie();
        }
    }

    void PlayOnce(AudioClip? clip)
    {
        if (clip != null) audioSource?.PlayOneShot(clip, 1f);
    }

    /// <summary>The replay button: an interstitial is asked for and the play restarts without waiting for it.</summary>
    public void OnClickReplay()
    {
        HubLink.ShowRetryAd();
        Replay();
    }

    /// <summary>Starts over in the same arena; every character of the earlier play goes, so none survives to bite.</summary>
    public void Replay()
    {
        StopAllCoroutines();
        player?.ResetPlayer();
        if (otherHolder != null)
            for (var i = otherHolder.ChildCount - 1; i >= 0; i--)
            {
                var child = otherHolder.GetChild(i).GameObject;
                if (child.GetComponent<IGOtherRunAround>() is { } old) old.isActive = false;
                Destroy(child);
            }
        otherGuys.Clear();
        SetUp();
    }
}
