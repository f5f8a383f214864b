using Engine;

namespace Game.Scenes;

/// <summary>Scene 0: the service objects, created in start-up order.</summary>
public static class ServicesScene
{
    public static SceneData Data { get; } = new(GameScenes.Services, "Services", Build);

    static void Build()
    {
        new GameObject("SDKManager");
    }
}
