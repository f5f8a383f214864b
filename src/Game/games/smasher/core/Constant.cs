using Engine;

namespace tolvex.smasher;

/// <summary>The arena's layer and tag names, its tuning numbers, the jobs' display names and the bots' names.</summary>
public static class Constant
{
    public static readonly string layerPlayer = "PlayerSmasher";
    public static readonly string layerBreakableObj = "BreakableObj";
    public static readonly string layerObstacle = "Obstacle";
    public static readonly string tagObstacleBound = "BoundMap";
    public static readonly string layerLand = "Ground";
    public static readonly string layerPreview = "UI";

    /// <summary>Layer of the reaches and the near sensors; they never meet each other, only bodies and items.</summary>
    public static readonly string layerRange = "SmasherRange";

    /// <summary>Layer of the pets: every contact of a pet counts as an obstacle, so they meet only obstacles and crates.</summary>
    public static readonly string layerPet = "SmasherPet";

    public static readonly float SpeedCharOrigin = 175f;
    public static readonly float SpeedItemBonus = 200f;

    /// <summary>Ground speed in units per second per point of a character's speed: 175 points run 3.5 units a second.</summary>
    public static readonly float groundSpeedPerPoint = 0.02f;

    public static readonly int totalMaxBot = 18;
    public static readonly int pointOriginChar = 20;
    public static readonly float timeProtectCharacter = 3f;
    public static readonly float durationRevive = 10f;
    public static readonly float timeWaitAtkChar = 0.7f;
    public static readonly float timeWaitChangeTarget = 1f;
    public static readonly float timeWaitAtkObj = 0.5f;
    public static readonly float durationUseItemSpeed = 12f;
    public static readonly float durationUseItemProtect = 7.5f;
    public static readonly float timeLifeRune = 40f;
    public static readonly float speedAnimRunOrigin = 1.75f;
    public static readonly float speedAnimRunItemSpeed = 2.5f;
    public static readonly int secondPlayMapBonus = 40;

    /// <summary>The display name of a job; "" for None and any value outside the jobs. The names are upper case already.</summary>
    public static string getNameJob(int type, bool capTxt = true) => type switch
    {
        0 => "ASSASSIN",
        1 => "CLAWER",
        2 => "SWORDMAN",
        3 => "CAPTAIN",
        4 => "GUNNER",
        5 => "HUNTER",
        6 => "KESTROM",
        _ => "",
    };

    /// <summary>The names of one level's bots: from a random start, a random stride of 1 to 5, back to the table's start past its end.</summary>
    public static List<string> getRandNamePlayer(int sizeList) =>
        getRandNamePlayer(sizeList, Rng.Range(0, BotNames.All.Length - 10), Rng.Range(1, 6));

    public static List<string> getRandNamePlayer(int sizeList, int start, int stride)
    {
        var names = new List<string>();
        var index = start;
        for (var i = 0; i < sizeList; i++)
        {
            names.Add(BotNames.All[index]);
            index = index + stride < BotNames.All.Length ? index + stride : 0;
        }
        return names;
    }
}
