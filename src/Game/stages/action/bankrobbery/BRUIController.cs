using System.Collections;
using Engine;

namespace BR;

/// <summary>
/// The start countdown and the race clock: "3", "2", "1" a second each, then "Start" for a second while the race is
/// on; the clock counts whole seconds down to 0, red for the last five, and ends the race a second after 0.
/// </summary>
public sealed class BRUIController : Behaviour
{
    /// <summary>Clock value from which it turns red, seconds.</summary>
    public const int RedFrom = 5;

    public int time;
    public int timeStart;
    public Text? txt_Time;
    public Image? roleImg;
    public Color red = new(1f, 0.25f, 0.2f);
    public Color white = Color.White;
    public float timeRoleImg = 1000f;
    public BRScoreBoard? scoreBoard;
    public BRGameController? gctrl;
    public Text? txtTimeStart;

    public void Initialize()
    {
        time = gctrl?.timeGame ?? 0;
        timeStart = gctrl?.timeStart ?? 0;
        if (txt_Time != null)
        {
            txt_Time.Value = time.ToString();
            txt_Time.Color = time > RedFrom ? white : red;
        }
        StartCoroutine(CountDown());
        Invoke(nameof(DelayDecreaseTime), timeStart);
    }

    void DelayDecreaseTime() => StartCoroutine(DecreaseTime());

    IEnumerator CountDown()
    {
        txtTimeStart?.GameObject.SetActive(true);
        while (true)
        {
            if (timeStart < 0)
            {
                if (gctrl != null) gctrl.isStart = true;
                if (txtTimeStart != null) txtTimeStart.Value = "Start";
                yield return new WaitForSeconds(1f);
                txtTimeStart?.GameObject.SetActive(false);
                yield break;
            }
            if (timeStart > 0)
            {
                if (txtTimeStart != null) txtTimeStart.Value = timeStart.ToString();
                yield return new WaitForSeconds(1f);
            }
            timeStart--;
        }
    }

    IEnumerator DecreaseTime()
    {
        while (time >= 0)
        {
            if (txt_Time != null)
            {
                txt_Time.Value = time.ToString();
                txt_Time.Color = time > RedFrom ? white : red;
            }
            if (time > 0) timeRoleImg = 1f;
            yield return new WaitForSeconds(1f);
            time--;
        }
        gctrl?.OnFinishGame();
    }

    protected override void Update()
    {
        if (timeRoleImg <= 0f) return;
        if (roleImg != null) roleImg.FillAmount = MathF.Min(1f, timeRoleImg);
        timeRoleImg -= Time.DeltaTime;
    }
}
