using Engine;
using Game.Tests.Ads.Facade;
using Game.Tests.Hub;
using Hub;
using SavedGame = Hub.Game;

namespace Game.Tests.Stages;

/// <summary>
/// A stage launched from its tile in the headless hub, with its tile unlocked in the saved stage list, and a finger
/// that presses things in the stage's 3D scene where the stage camera shows them.
/// </summary>
static class StageLaunch
{
    /// <summary>
    /// Starts the hub with the stage's tile unlocked (with its saved wins), gives the stage its own template, runs
    /// <paramref name="beforeTap"/> on the hub that is up and taps the tile.
    /// </summary>
    public static HubRig Launch(int stageId, Template template, Action<FacadeRig>? prefs = null, HeadlessRunner? run = null, int savedWins = 0,
        Action<HubRig>? beforeTap = null)
    {
        var hub = HubRig.Start(r =>
        {
            r.Pref("game_owner", JsonRecord.ToJson(new GameLibrary
            {
                listGame = MainMenuTemplate.Tiles.Select(t => new SavedGame { id = t.Id, price = t.Price, isUnlock = t.Id == stageId, winCount = t.Id == stageId ? savedWins : 0 }).ToList(),
            }));
            r.Pref("StageGameUnlock_" + Array.FindIndex(MainMenuTemplate.Tiles, t => t.Id == stageId), 1);
            prefs?.Invoke(r);
        }, run);
        hub.Master.stageTemplates[stageId] = template;
        beforeTap?.Invoke(hub);
        hub.Launch(stageId);
        return hub;
    }

    /// <summary>Taps the screen where the main camera shows <paramref name="world"/>, and lets the press and release happen.</summary>
    public static void TapWorld(this HubRig hub, Vector3 world)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("no main camera");
        var screen = camera.WorldToScreenPoint(world);
        hub.Run.Input.Tap(new Vector2(screen.X, screen.Y));
        hub.Run.Step(3);
    }

    /// <summary>The saved win and loss counts of a stage.</summary>
    public static (int Wins, int Losses) Counts(this HubRig hub, int stageId)
    {
        var entry = hub.Saved.listGame.Single(g => g.id == stageId);
        return (entry.winCount, entry.loseCount);
    }

    /// <summary>Whether the stage's sound was started or played once since the world began.</summary>
    public static bool Played(this HubRig hub, AudioClip? clip) =>
        clip != null && hub.Run.World.GetSystem<AudioSystem>().WasPlayed(clip.Name);
}
