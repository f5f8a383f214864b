using Engine;
using mygame.sdk;

namespace Game.Tests.AdBoards;

/// <summary>A headless world with the board service of the first scene, a camera looking down +Z at boards placed at the origin, and the analytics events recorded.</summary>
sealed class BoardRig : IDisposable
{
    public readonly HeadlessRunner Run;
    public readonly AdCanvasHelper Service;
    public readonly Camera Camera;
    public readonly List<string> Events = new();
    readonly ServiceStandIn analytics;

    /// <summary>Sets the preferences first (the service reads them when it starts), then builds the service and runs its start step.</summary>
    public BoardRig(Action? prefs = null, bool withTestNetwork = false)
    {
        Run = new HeadlessRunner();
        prefs?.Invoke();
        analytics = new ServiceStandIn { logEvent = Events.Add }.Install();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera = cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(0f, AdBoardTemplates.PostHeight + 1.25f, -6f);
        Service = AdCanvasTemplate.Create(withTestNetwork);
        Run.Step();
    }

    public GadsmeHelper Gadsme => (GadsmeHelper)Service.listAdUse[(int)AdCanvasType.GadsMe];
    public AdvertyHelper Adverty => (AdvertyHelper)Service.listAdUse[(int)AdCanvasType.AdVerty];

    /// <summary>Where the centre of a 6x5 face placed at <paramref name="foot"/> lies.</summary>
    public static Vector3 FaceCentre(Vector3 foot) => foot + new Vector3(0f, AdBoardTemplates.PostHeight + 1.25f, 0f);

    public BaseAdCanvasObject? Gen(Vector3 pos, AdCanvasSize size = AdCanvasSize.Size6x5, Transform? target = null, int lookAt = 0, bool follow = false, bool disable = false) =>
        AdCanvasHelper.GenAd(size, "", pos, disable, Vector3.Zero, target, lookAt, follow, -1);

    /// <summary>The screen point of a world point in the rig's camera.</summary>
    public Vector2 Screen(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose()
    {
        analytics.Dispose();
        Run.Dispose();
    }
}
