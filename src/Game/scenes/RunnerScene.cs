using Engine;
using Orvan;

namespace Game.Scenes;

/// <summary>Scene 2: the runner-battle game, started from the splash in place of the hub; its managers start with the scene.</summary>
public static class RunnerScene
{
    public static SceneData Data { get; } = new(GameScenes.Runner, "Runner", RunnerTemplate.Build);
}
