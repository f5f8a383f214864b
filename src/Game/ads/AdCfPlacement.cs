namespace mygame.sdk;

/// <summary>The show rule of one placement, kept by the facade's placement map.</summary>
public sealed class AdCfPlacement
{
    /// <summary>0 switches the placement off; other values also name the kind (interstitial image kind, banner behaviour).</summary>
    public int flagShow = 2;

    /// <summary>Level from which the placement shows.</summary>
    public int lvStart = -1;

    /// <summary>Shows allowed per level.</summary>
    public int maxShow = 100;

    /// <summary>Minimum seconds between two shows.</summary>
    public int delTime = 5;

    public int numOver = 1;

    /// <summary>1 applies the level interval list.</summary>
    public int apply_interval;

    /// <summary>Wall-clock seconds of the last show.</summary>
    public long timeShow;

    /// <summary>Level for which <see cref="countshow"/> counts.</summary>
    public int lv4countShow = -1;

    public int countshow;

    /// <summary>0 collapsible banner; any other value asks for the native collapsible kind.</summary>
    public int typeAd;

    public AdCfPlacement()
    {
    }

    /// <summary>A copy of every field of the other rule; none gives the initial rule.</summary>
    public AdCfPlacement(AdCfPlacement? other)
    {
        if (other == null) return;
        flagShow = other.flagShow;
        lvStart = other.lvStart;
        maxShow = other.maxShow;
        delTime = other.delTime;
        numOver = other.numOver;
        apply_interval = other.apply_interval;
        timeShow = other.timeShow;
        lv4countShow = other.lv4countShow;
        countshow = other.countshow;
        typeAd = other.typeAd;
    }
}
