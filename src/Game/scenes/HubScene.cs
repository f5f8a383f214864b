using Engine;
using Hub;

namespace Game.Scenes;

/// <summary>Scene 1: the hub, where the player lands after the splash: the game master, the shared audio manager and the hub's interface.</summary>
public static class HubScene
{
    public static SceneData Data { get; } = new(GameScenes.Hub, "Hub", Build);

    static void Build() => HubTemplate.Build();
}
