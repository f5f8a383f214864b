using Engine;

namespace Game.Scenes;

/// <summary>Scene 1: the hub.</summary>
public static class HubScene
{
    public static SceneData Data { get; } = new(GameScenes.Hub, "Hub", Build);

    static void Build()
    {
        new GameObject("GameMaster");
    }
}
