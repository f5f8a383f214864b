/*
 * Stands in for the ads facade in tests of the code that decides when to preload: it turns each
 * request into a line of text and never invokes the callback.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Ads;

/// <summary>A facade that records the preloads asked of it.</summary>
sealed class FakeFacade : IAdsFacade
{
    public readonly List<string> Calls = new();

    public int statusLogicIron { get; set; }
    public bool isFullLoadWhenClose { get; set; }
    public bool isGiftLoadWhenClose { get; set; }
    public int levelCurr4Full { get; set; }
    public int levelCurr4Gift { get; set; }

    /// <summary>
    /// The fields are joined by colons, so a request may read "full:next:False:5:0:True:nocb".
    /// </summary>
    public void loadFull4ThisTurn(string placement, bool isSplash, int level, int typeImg, bool ischecknumover, AdCallBack? cb) =>
        Calls.Add($"full:{placement}:{isSplash}:{level}:{typeImg}:{ischecknumover}:{(cb == null ? "nocb" : "cb")}");

    public void loadGift4ThisTurn(string placement, int lv, AdCallBack? cb) =>
        Calls.Add($"gift:{placement}:{lv}:{(cb == null ? "nocb" : "cb")}");

    /// <summary>Makes this the facade the policy sees until disposed.</summary>
    public IDisposable Install()
    {
        World.Current.Registry.Set<IAdsFacade>(this);
        return new Uninstall(this);
    }

    sealed class Uninstall(FakeFacade facade) : IDisposable
    {
        /// <summary>
        /// World.Current is read again here, so dispose this while the world it was installed in is
        /// still current.
        /// </summary>
        public void Dispose() => World.Current.Registry.Remove<IAdsFacade>(facade);
    }
}
