using Engine;

namespace Hub;

/// <summary>
/// The 22 stages the hub launches, by stage id. A stage plugs in by giving its row its object template; until
/// then the hub launches a labelled stand-in for it (<see cref="PlaceholderStageTemplate"/>).
/// </summary>
public static class StageTable
{
    /// <summary>Stage ids run from 0 to Count - 1.</summary>
    public const int Count = 22;

    public static IReadOnlyList<StageRow> Rows { get; } = new StageRow[]
    {
        new(0, "Gloomstep", "Stealth Escape", Escape.StealthEscapeTemplate.Template),
        new(1, "HideNSeek", "Red Light Race", HideAndSeek.RedLightTemplate.Template),
        new(2, "TugWarBoard", "Tug of War", TW.TugWarTemplate.Template),
        new(3, "ThrowMables", "Marbles", ThrowMarbles.ThrowMarblesTemplate.Template),
        new(4, "GlassBridge", "Glass Bridge", Bridge.GlassBridgeTemplate.Template),
        new(5, "MemoryLight", "Memory Light", ML.MemoryLightTemplate.Template),
        new(6, "BattleKnife", "Knife Battle", BK.BattleKnifeTemplate.Template),
        new(7, "MemoryCard", "Memory Card", MC.MemoryCardTemplate.Template),
        new(8, "ImpostorGame", "Impostor", IG.ImpostorTemplate.Template),
        new(9, "HandGame", "Hand Game", HandGame.HandGameTemplate.Template),
        new(10, "RunAwayGame", "Run Away", RA.RunAwayTemplate.Template),
        new(11, "SwapBowl", "Swap Bowls", SwapBowl.SwapBowlTemplate.Template),
        new(12, "FightingGame", "Fighting Course", FT.FightingCourseTemplate.Template),
        new(13, "CrossRoad", "Road Game", CrossRoad.TimedRoadTemplate.Template),
        new(14, "CutCandy", "Cut Candy", CutCandy.CutCandyTemplate.Template),
        new(15, "FlipPaper", "Flip Paper", FP.FlipPaperTemplate.Template),
        new(16, "BankRobbery", "Bank Robbery", BR.BankRobberyTemplate.Template),
        new(17, "ShootingBattle", "Shooting Battle", SB.ShootingBattleTemplate.Template),
        new(18, "HorrorGame", "Horror Escape", AX.HorrorTemplate.Template),
        new(19, "BabyHideAndSeek", "Baby Hide & Seek", BHAS.BabyHideAndSeekTemplate.Template),
        new(20, "Bumblerun", "Colour Tiles", Bumblerun.ColourTilesTemplate.Template),
        new(21, "PortalGame", "Portal Shooter", Portal.PortalTemplate.Template),
    };

    /// <summary>True for the ids of the table.</summary>
    public static bool IsStage(int id) => id is >= 0 and < Count;

    /// <summary>The analytics name of a stage id; empty for any other id.</summary>
    public static string NameOf(int id) => IsStage(id) ? Rows[id].AnalyticsName : "";

    /// <summary>The title of a stage id; empty for any other id.</summary>
    public static string TitleOf(int id) => IsStage(id) ? Rows[id].Title : "";

    /// <summary>One template per stage id: the stage's own, or its stand-in.</summary>
    public static Template[] Templates() => Rows.Select(r => r.Template ?? PlaceholderStageTemplate.For(r)).ToArray();
}
