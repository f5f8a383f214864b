using System.Collections;
using System.Globalization;
using Engine;

namespace tolvex.smasher;

/// <summary>The play HUD: the start countdown, the number of bots left and the attack button.</summary>
public sealed class LayoutPlay : Behaviour
{
    public Text? txtCountdown;
    public Text? txtPlayersLeft;
    public Button? btnAtk;

    protected override void Start() => btnAtk?.OnClick.AddListener(() => GameplayCtrl.Instance?.handleTouchAttack());

    public void setTotalBot(int count) => updateProgress(count);

    public void updateProgress(int count)
    {
        if (txtPlayersLeft != null) txtPlayersLeft.Value = "RIVALS " + count.ToString(CultureInfo.InvariantCulture);
    }

    public void ResetUI()
    {
        GameObject.SetActive(true);
        txtCountdown?.GameObject.SetActive(false);
    }

    public void turnBtnAtk(bool isOn) => btnAtk?.GameObject.SetActive(isOn);

    /// <summary>Counts the shielded start down, one whole second at a time, then "FIGHT!".</summary>
    public void setStartGame(int seconds)
    {
        StopAllCoroutines();
        StartCoroutine(CountDown(seconds));
    }

    IEnumerator CountDown(int seconds)
    {
        if (txtCountdown == null) yield break;
        txtCountdown.GameObject.SetActive(true);
        for (var s = seconds; s > 0; s--)
        {
            txtCountdown.Value = s.ToString(CultureInfo.InvariantCulture);
            yield return new WaitForSeconds(1f);
        }
        txtCountdown.Value = "FIGHT!";
        yield return new WaitForSeconds(0.6f);
        txtCountdown.GameObject.SetActive(false);
    }
}
