using Engine;

namespace Game.Scenes;

/// <summary>The merge-battle game's scene: its managers, camera, scenery, level controller and screens.</summary>
public static class MergeBattleScene
{
    public static SceneData Data { get; } = new(GameScenes.MergeBattle, "MergeBattle", QVT.MergeBattleTemplate.Build);
}
