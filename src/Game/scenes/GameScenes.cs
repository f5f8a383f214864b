using Engine;

namespace Game.Scenes;

/// <summary>The scene table of the game: which objects each scene index holds.</summary>
public static class GameScenes
{
    public const int Services = 0;
    public const int Hub = 1;
    public const int Runner = 2;
    public const int MergeBattle = 3;

    /// <summary>The scene the splash hands over to: the hub, or a stand-alone game chosen at start.</summary>
    public static int AfterSplash { get => afterSplashValue.Value; set => afterSplashValue.Value = value; }
    static readonly FlowValue<int> afterSplashValue = new(Hub);

    public static void RegisterAll()
    {
        GamePlugins.PopupTemplates.RegisterAll();
        mygame.sdk.ServicesPeriphery.RegisterAll();
        global::Hub.PromoButtonTemplate.Register();
        SceneSet.Register(ServicesScene.Data);
        SceneSet.Register(HubScene.Data);
        SceneSet.Register(RunnerScene.Data);
        SceneSet.Register(MergeBattleScene.Data);
    }
}
