namespace mygame.sdk;

/// <summary>Resources of the resource store.</summary>
public enum RES_type
{
    GOLD = 0,
    CRYSTAL = 1,
    HEART = 2,
}
