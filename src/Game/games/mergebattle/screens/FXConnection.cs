using Engine;

namespace QVT;

/// <summary>
/// The coin flight: ten coins burst out where coins are paid, hang a moment, fly to the coin counter and pop there,
/// and the coin sound follows. Each payout has its own group of coins, gone 2.5 s later.
/// </summary>
public sealed class FXConnection : Singleton<FXConnection>
{
    const int coins = 10;
    const float groupSeconds = 2.5f;
    const float coinStagger = 0.025f;
    const float soundDelay = 1.5f;

    /// <summary>The coin counter's icon the coins fly to.</summary>
    public Transform? endPos;
    public float moveTime = 0.35f;

    /// <summary>The largest burst offset on x and y, in the canvas's reference units.</summary>
    public float maxDistance = 120f;
    public float moveUpDelayTime = 1f;

    /// <summary>One coin and one group; copies of them make each payout.</summary>
    public Template? coinTemplate;
    public Template? groupTemplate;

    /// <summary>The coin flight from <paramref name="pos"/>; the callback is not used.</summary>
    public void PlayFx3(Vector3 pos, Action? cb)
    {
        if (coinTemplate == null || groupTemplate == null || endPos == null) return;
        var group = groupTemplate.Instantiate(Transform);
        Destroy(group, groupSeconds);
        for (var i = 0; i < coins; i++) coinTemplate.Instantiate(group.Transform).Transform.Position = pos;
        var delay = 0f;
        var target = endPos;
        foreach (var coin in group.Transform.Children.ToArray())
        {
            var burst = coin.Position + new Vector3(Rng.Range(-maxDistance, maxDistance), Rng.Range(-maxDistance, maxDistance), 0f) * coin.LossyScale.X;
            var flying = coin;
            coin.MoveTo(burst, moveTime / 3f).SetDelay(delay).SetEase(Ease.InOutCubic).OnComplete(() =>
                flying.MoveTo(target.Position, moveTime + 0.2f).SetDelay(moveUpDelayTime).SetEase(Ease.InOutCubic).OnComplete(() => IconScale(flying)));
            delay += coinStagger;
        }
        Invoke(nameof(CallSound), soundDelay);
    }

    /// <summary>The pop of a coin at the counter.</summary>
    public void IconScale(Transform cur)
    {
        cur.LocalScale = Vector3.One;
        cur.ScaleTo(1.5f, 0.12f).OnComplete(() => cur.ScaleTo(1f, 0.1f));
    }

    public void CallSound() => HubLink.PlaySound("coin_add");
}
