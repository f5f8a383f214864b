using Engine;

namespace HideAndSeek;

/// <summary>
/// The race clock and the light cycle. Each cycle is a green phase, shortened by the cycle's speed factor from season 2
/// on, then a red phase; the giant turns 0.6 s before green ends and turns back 0.1 s before red ends. When the clock
/// runs out, the field's guards clear the field.
/// </summary>
public sealed class Timer : Behaviour
{
    const float turnLead = 0.6f;
    const float turnBackLead = 0.1f;
    const float labelTurnsRed = 0.25f;
    const float fillHold = 0.3f;
    const float warnBelow = 10f;
    const float countdownBelow = 3f;

    static readonly Color warnColor = new(1f, 0f, 0f, 1f);
    static readonly Color clockColor = Color.White;

    /// <summary>The countdown sound of the last seconds.</summary>
    public AudioSource? source;

    /// <summary>The light label; its two child decorations show while it reads red.</summary>
    public Text? colorText;

    /// <summary>How far the green phase has gone.</summary>
    public Image? fillImage;

    public Text? timeText;
    public Text? timeTick;
    public Text? twoDots;

    public float moveStateTime;
    public float killStateTime;

    public float totalTime;
    public float moveTime;
    public float killTime;
    public bool isStart;
    public bool isRedState;

    /// <summary>0: nothing done this cycle; 1: the giant has turned to watch; 2: it has turned back.</summary>
    public int stateLockAt;

    protected override void Start() => totalTime = 0f;

    /// <summary>Starts a play's clock with <paramref name="second"/> seconds and the first light cycle.</summary>
    public void StartTiming(float second)
    {
        ResetTime();
        isStart = true;
        isRedState = false;
        totalTime += second;
        stateLockAt = 0;
        source?.Stop();
    }

    public void AddTime(float time) => totalTime += time;

    /// <summary>Starts a light cycle: the racers plan it, then its speed factor is drawn (season 2 on).</summary>
    public void ResetTime()
    {
        GameManager.Instance?.OnAIUpdateMoving();
        moveTime = moveStateTime;
        killTime = killStateTime;
        stateLockAt = 0;
        var r = Rng.Range(0, 100);
        if (HubLink.Season <= 1) return;
        var factor = RedLightLevels.SpeedFactor(r);
        moveTime /= factor;
        if (GameManager.Instance != null) GameManager.Instance.speed = factor;
    }

    /// <summary>A new light cycle from its green, the clock kept.</summary>
    public void RestartCycle()
    {
        ResetTime();
        ChangeState(false);
    }

    protected override void Update()
    {
        if (!(GameManager.Instance?.IsPlaying() ?? false))
        {
            if (source is { IsPlaying: true }) source.Stop();
            return;
        }
        if (!isStart) return;
        var dt = Time.DeltaTime;
        if (moveTime > 0f) GreenStep(dt);
        else if (killTime > 0f) RedStep(dt);
        else
        {
            ResetTime();
            ChangeState(false);
            stateLockAt = 0;
        }
        totalTime -= dt;
        if (totalTime < 0f)
        {
            LevelManager.Instance?.KillPlayer();
            if (GameManager.Instance != null) GameManager.Instance.IsSeconChance = false;
            totalTime = 0f;
        }
        ShowClock();
        Countdown();
    }

    void GreenStep(float dt)
    {
        if (moveTime < turnLead && stateLockAt == 0)
        {
            LevelManager.Instance?.OnLockAt();
            stateLockAt = 1;
        }
        moveTime -= dt;
        var speed = GameManager.Instance?.speed ?? 1f;
        var a = moveStateTime / (speed > 0f ? speed : 1f);
        if (moveTime < a - fillHold && fillImage != null) fillImage.FillAmount = 1f - (moveTime - fillHold) / a;
        if (moveTime <= labelTurnsRed) ChangeState(true);
    }

    void RedStep(float dt)
    {
        if (killTime < turnBackLead && stateLockAt == 1)
        {
            LevelManager.Instance?.OnUnlookAt(false);
            stateLockAt = 2;
        }
        killTime -= dt;
    }

    void ShowClock()
    {
        var whole = (int)totalTime;
        var hundredths = (int)((totalTime - whole) * 100f);
        var color = totalTime < warnBelow ? warnColor : clockColor;
        if (timeText != null)
        {
            timeText.Value = whole.ToString("00");
            timeText.Color = color;
        }
        if (timeTick != null)
        {
            timeTick.Value = hundredths.ToString("00");
            timeTick.Color = color;
        }
        if (twoDots != null) twoDots.Color = color;
    }

    void Countdown()
    {
        if (source == null) return;
        if (totalTime < countdownBelow && !source.IsPlaying) source.Play();
        else if (totalTime > countdownBelow && source.IsPlaying) source.Stop();
    }

    /// <summary>Flips the light label to red or green with a quick squash; nothing when it already shows that light.</summary>
    public void ChangeState(bool isRed)
    {
        if (isRedState == isRed) return;
        isRedState = isRed;
        if (colorText == null) return;
        if (!isRed && fillImage != null) fillImage.FillAmount = 0f;
        var label = colorText.Transform;
        Tweens.Kill(label);
        label.ScaleYTo(0f, isRed ? 0.14f : 0.125f).SetEase(Ease.OutCirc).OnComplete(() =>
        {
            foreach (var decoration in label.Children) decoration.GameObject.SetActive(isRed);
            colorText.Value = isRed ? "RED LIGHT" : "GREEN LIGHT";
            label.ScaleYTo(1f, isRed ? 0.09f : 0.075f).SetEase(Ease.OutCirc).SetDelay(0.03f);
        });
    }
}
