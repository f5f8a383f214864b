namespace Portal;

/// <summary>The tag names the portals, robots and throwables read.</summary>
public static class TagCons
{
    public const string ENEMY = "Enemy";
    public const string UNTAGGED = "Untagged";
    public const string PORTAL = "Portal";
    public const string GROUND = "Ground";
    public const string TRAP = "Trap";
    public const string OBS = "Obs";
    public const string LOSE = "Lose";
}
