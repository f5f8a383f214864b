namespace Myapi;

/// <summary>The reply of a gift-code check.</summary>
public sealed class GiftCodeOb
{
    public string message = "";
    public List<GiftCodeRewardOb> rewards = new();
    public int status;

    /// <summary>Walks the rewards; granting them is left to the game, so nothing is granted here.</summary>
    public void RcvReward()
    {
        foreach (var _ in rewards) { }
    }
}
