namespace Game.Scenes;

/// <summary>
/// The stand-alone games that no hub tile leads to, by the name the start option `--game` takes: each row
/// says what the splash hands over to in place of the hub.
/// </summary>
public static class StartGames
{
    static readonly Dictionary<string, Action> games = new(StringComparer.Ordinal)
    {
        ["merge"] = () => GameScenes.AfterSplash = GameScenes.MergeBattle,
        ["runner"] = () =>
        {
            GameScenes.AfterSplash = GameScenes.Runner;
            Orvan.RunnerIcons.PaintInBackground();
            Task.Run(() => Engine.JsonRecord.Prepare(typeof(Orvan.LevelData)));
        },
        // The arena runs inside the hub's scene, over the hub's interface.
        [tolvex.smasher.SmasherTemplate.StartName] = () =>
        {
            GameScenes.AfterSplash = GameScenes.Hub;
            HubScene.StandAlone = tolvex.smasher.SmasherTemplate.Build;
        },
    };

    public static IEnumerable<string> Names => games.Keys.Order(StringComparer.Ordinal);

    public static bool Has(string name) => games.ContainsKey(name);

    /// <summary>Makes the named game the one the splash hands over to; false for a name no row has.</summary>
    public static bool Start(string name)
    {
        if (!games.TryGetValue(name, out var start)) return false;
        start();
        return true;
    }
}
