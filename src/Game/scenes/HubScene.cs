using System.Collections;
using Engine;
using Hub;

namespace Game.Scenes;

/// <summary>Scene 1: the hub, where the player lands after the splash: the game master, the shared audio manager and the hub's interface.</summary>
public static class HubScene
{
    public static SceneData Data { get; } = new(GameScenes.Hub, "Hub", Build);

    /// <summary>A stand-alone game that runs inside the hub's scene, built after the hub; none unless one was chosen at start.</summary>
    public static Func<GameObject>? StandAlone { get => standAloneValue.Value; set => standAloneValue.Value = value; }
    static readonly FlowValue<Func<GameObject>?> standAloneValue = new();

    static IEnumerable Build()
    {
        foreach (var step in HubTemplate.Build()) yield return step;
        if (StandAlone == null) yield break;
        yield return null;
        StandAlone();
    }
}
