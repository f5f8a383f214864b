/// <summary>The short lines the hub's lose panel shows under its title to say why a play was lost.</summary>
public static class LoseReasons
{
    public const string Caught = "CAUGHT!";
    public const string Bitten = "BITTEN!";
    public const string CaughtMoving = "CAUGHT MOVING!";
    public const string Trapped = "TRAPPED!";
    public const string TimeUp = "TIME UP!";
    public const string Fell = "YOU FELL!";
    public const string PulledIn = "PULLED IN!";
    public const string HitByCar = "HIT BY A CAR!";
    public const string KnockedDown = "KNOCKED DOWN!";
    public const string KnockedOut = "KNOCKED OUT!";
    public const string OutOfHealth = "OUT OF HEALTH!";
    public const string Shot = "SHOT!";
    public const string HitByKnife = "HIT BY A KNIFE!";
    public const string NotEnoughLoot = "NOT ENOUGH LOOT!";
    public const string HandBeaten = "HAND BEATEN!";
}
