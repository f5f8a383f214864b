using Engine;

namespace Platform.AdBoards;

/// <summary>The Gadsme SDK's state in one world: started or not, its camera, consent string, own tap handling and the links it was asked to open.</summary>
internal sealed class GadsmeRuntime : EngineSystem
{
    public bool Initialized;
    public Camera? MainCamera;
    public string ConsentString = "";
    public bool InteractionsEnabled = true;
    public readonly List<AdLinkOpen> OpenedLinks = new();

    public static GadsmeRuntime Current => World.Current.GetSystem<GadsmeRuntime>();
}
