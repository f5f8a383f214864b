using System.Collections;
using Engine;

namespace HandGame;

/// <summary>The bot's panel: its arrow stops by itself after a few seconds, and two seconds later the player's turn begins.</summary>
public sealed class CheckHandBot : BaseCheckHand
{
    public const string DelayKey = "DelayCheckHand";
    public const float ShowHandSeconds = 2f;

    public Routine? Cor_StopCheckHandType;
    public GameObject? bar;

    /// <summary>Seconds the bot's arrow swings; the preference when set, otherwise 2, 3 or 4 drawn at each read.</summary>
    public static int DelayCheckHand => PlayerPrefs.GetInt(DelayKey, Rng.Range(2, 5));

    protected override void OnEnable() => StopCheckHang();

    public override void Init()
    {
        base.Init();
        StopCheckHang();
        Cor_StopCheckHandType = StartCoroutine(StopCheckHandType());
    }

    IEnumerator StopCheckHandType()
    {
        yield return new WaitForSeconds(DelayCheckHand);
        StopArowCheckHand();
        yield return new WaitForSeconds(ShowHandSeconds);
        Cor_StopCheckHandType = null;
        HandGameController.Instance?.ActionTurn?.Invoke();
    }

    public void StopCheckHang()
    {
        if (Cor_StopCheckHandType == null) return;
        StopCoroutine(Cor_StopCheckHandType);
        Cor_StopCheckHandType = null;
    }

    public void Enable() => bar?.SetActive(true);

    public void Disable() => bar?.SetActive(false);
}
