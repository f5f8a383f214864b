using Engine;

namespace HideAndSeek;

/// <summary>
/// The giant at the far end of the field: it sings while the light is green with its back to the runners, and turns
/// round to watch them while it is red. The hub's doll switch picks the doll or the monster, and its song.
/// </summary>
public sealed class MarrowenDoll : Behaviour
{
    const int turnLayer = 1;
    const float turnSeconds = 0.5f;

    /// <summary>The giant's view cone, turned with its head.</summary>
    public Transform? range;

    /// <summary>Turns the head on its second layer ("Empty", "RotateBehind", "RotateForward").</summary>
    public Animator? animator;

    public AudioSource? source;
    public AudioClip? dollCounterClip;
    public AudioClip? monsterCounterClip;

    /// <summary>The parts shown for the doll and for the monster.</summary>
    public List<GameObject> dollLook = new();
    public List<GameObject> monsterLook = new();

    public bool isOpen;

    protected override void Start()
    {
        var useDoll = HubLink.IsUseDoll;
        foreach (var part in dollLook) part.SetActive(useDoll);
        foreach (var part in monsterLook) part.SetActive(!useDoll);
        if (source != null) source.Clip = useDoll ? dollCounterClip : monsterCounterClip;
    }

    /// <summary>Sings from the start, as fast as the current light cycle runs.</summary>
    public void PlaySound()
    {
        if (source == null) return;
        source.Pitch = GameManager.Instance?.speed ?? 1f;
        source.Play();
    }

    /// <summary>Turns round to watch the field.</summary>
    public void OpenEyes()
    {
        if (isOpen) return;
        isOpen = true;
        Turn(new Vector3(0f, -180f, 0f), "RotateBehind");
    }

    /// <summary>Turns its back to the field again.</summary>
    public void CloseEyes()
    {
        isOpen = false;
        Turn(Vector3.Zero, "RotateForward");
    }

    /// <summary>Back to the start of a level: silent, not watching.</summary>
    public void Refesh()
    {
        source?.Stop();
        isOpen = false;
        animator?.CrossFadeInFixedTime("Empty", 0f, turnLayer);
    }

    public void PauseAnim() => source?.Pause();

    public void ResumeAnim() => source?.UnPause();

    void Turn(Vector3 euler, string state)
    {
        if (range != null)
        {
            Tweens.Kill(range);
            range.RotateLocalTo(euler, turnSeconds);
        }
        animator?.CrossFadeInFixedTime(state, 0f, turnLayer);
    }
}
