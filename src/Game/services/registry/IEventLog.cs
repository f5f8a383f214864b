using Myapi;

namespace mygame.sdk;

/// <summary>The event-log reports; the event-log client registers itself with its world. Without it, no report is sent.</summary>
public interface IEventLog
{
    /// <summary>The login event at start.</summary>
    void logLogin();

    /// <summary>One retry pass over the remembered events.</summary>
    void pushMemLog();

    /// <summary>A level event; <paramref name="dua"/> in whole seconds.</summary>
    void logLevel(int lv, string gameMode, TypeDif typeDif, LevelPassStatus passLevelStatus, int dua, string where);

    /// <summary>A resource event: level, flow type, item type and id, currency, amount, value before and after, description.</summary>
    void logResource(int lv, string flowtype, string itemtype, int itemid, string currency, int amount, int vaB, int vaA, string des);

    /// <summary>A shown-ad event at its placement.</summary>
    void logAds(AdsTypeLog typeLog, string where);
}
