namespace mygame.sdk;

/// <summary>
/// What sets one banner kind of the AdMob adapter apart (normal, collapsible or rectangle): its placements, its bridge
/// commands, its paid counter and the few rules of its own. The adapter's one banner walk reads it; main thread only.
/// </summary>
internal sealed class AdmobBannerKind
{
    /// <summary>0 normal, 1 collapsible, 2 rectangle: the type that finds the kind's placements and the code of its paid reports.</summary>
    public required int Type { get; init; }

    /// <summary>The kind's dictionary; the plugin's reports name its keys.</summary>
    public required OrderedDictionary<string, AdPlacementBanner> Placements { get; init; }

    /// <summary>The load command, with the placement key and the ad-unit id.</summary>
    public required Action<string, string> SendLoad { get; init; }

    /// <summary>The show command for the placement, with the kind's last show arguments.</summary>
    public required Action<AdPlacementBanner> SendShow { get; init; }

    public required Action SendHide { get; init; }

    public required Action SendDestroy { get; init; }

    /// <summary>The counter logged after "show_ads_bn" with each paid report.</summary>
    public required string PaidCounter { get; init; }

    /// <summary>A load clears the current id's time on screen before it goes.</summary>
    public bool ResetsShowTime { get; init; }

    /// <summary>A show finding a loaded id puts the walk's index back at the first id.</summary>
    public bool RestartsAtShow { get; init; }

    /// <summary>The facade's banner watchdog hears this kind's successful loads.</summary>
    public bool ReportsLoads { get; init; }

    /// <summary>A walk or a reload is starting.</summary>
    public Action? WalkStarts { get; init; }

    /// <summary>A show found an id of the placement already loaded: its ad goes up.</summary>
    public Action? GoesUp { get; init; }

    /// <summary>The plugin loaded the placement's ad; true when it answered the walk.</summary>
    public Action<AdPlacementBanner, bool>? Loaded { get; init; }

    /// <summary>Asked after an id failed and the walk moved on: true ends the walk there, without the kind's failure step.</summary>
    public Func<AdPlacementBanner, bool>? StopsWalk { get; init; }

    /// <summary>The walk failed past its last id and its callback has heard AD_LOAD_FAIL.</summary>
    public Action<AdPlacementBanner>? Failed { get; init; }

    /// <summary>Set by a remote change of the kind's ids, and at creation: the next id failure restarts the walk at the first id, once.</summary>
    public bool isNew = true;
}
