namespace mygame.sdk;

/// <summary>What the adapter base and the show policy need of the ad facade; the facade implements it.</summary>
public interface IAdsFacade
{
    /// <summary>1 switches on the region rewrite of step strings.</summary>
    int statusLogicIron { get; }

    /// <summary>Preload an interstitial after one closed.</summary>
    bool isFullLoadWhenClose { get; }

    /// <summary>Preload a rewarded ad after one closed.</summary>
    bool isGiftLoadWhenClose { get; }

    /// <summary>Level of the current interstitial request.</summary>
    int levelCurr4Full { get; }

    /// <summary>Level of the current rewarded request.</summary>
    int levelCurr4Gift { get; }

    /// <summary>Preloads an interstitial for the placement along the configured adapter order.</summary>
    void loadFull4ThisTurn(string placement, bool isSplash, int level, int typeImg, bool ischecknumover, AdCallBack? cb);

    /// <summary>Preloads a rewarded ad for the placement along the configured adapter order.</summary>
    void loadGift4ThisTurn(string placement, int lv, AdCallBack? cb);
}
