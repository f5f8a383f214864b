using Engine;
using mygame.sdk;

/// <summary>A stage's small lose popup: its retry button hides it and asks for an interstitial; the stage's own wiring restarts play.</summary>
public sealed class LoseCtr : Behaviour
{
    public const string RetryPlacement = "retry_level_minigame";

    public Button? btnRetry;

    protected override void Awake() => btnRetry?.OnClick.AddListener(onClickRetry);

    public void onClickRetry()
    {
        GameObject.SetActive(false);
        AdsHelper.Instance?.showFull(RetryPlacement, GameRes.GetLevel(Level_type.Normal) - 1, 0, 0, true, true, static _ => { }, true, true);
    }
}
