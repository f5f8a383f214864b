using Engine;

namespace mygame.sdk;

/// <summary>
/// One in-world ad network under the board service: it keeps the network's boards in pools and talks to its SDK.
/// The service calls these operations; every network implements all ten.
/// </summary>
public abstract class BaseAdCanvas : Behaviour
{
    /// <summary>The network this helper serves (an <see cref="AdCanvasType"/> value, or another id for a network the rotation names by number).</summary>
    public int TypeAdCanvas;

    AdCanvasHelper? service;

    /// <summary>The board service that registered this network, or the current one.</summary>
    protected internal AdCanvasHelper? Service => service.IsAlive() ? service : AdCanvasHelper.Instance;

    internal void attachTo(AdCanvasHelper owner) => service = owner;

    /// <summary>Builds the pools; called once when the service is created.</summary>
    public abstract void onAwake();

    /// <summary>Starts the network's SDK; called once before the service's first frame.</summary>
    public abstract void onStart();

    public abstract void onChangeCamera(Camera? newCamera);

    /// <summary>The consent dialog was shown or is not needed.</summary>
    public abstract void onShowCmpNative();

    /// <summary>A consent string (IAB TCF version 2) arrived.</summary>
    public abstract void onCMPOK(string iABTCv2String);

    /// <summary>The network's step of every frame.</summary>
    public abstract void onUpdate();

    /// <summary>A board of the size placed at the position, or null when this network yields none.</summary>
    public abstract BaseAdCanvasObject? genAd(AdCanvasSize type, string placement, Vector3 pos, bool isDisableObj, Vector3 forward, Transform? _target, int stateLookat, bool isFloowY);

    /// <summary>Taps on boards were switched on or off.</summary>
    public abstract void initClick(bool isClick);

    /// <summary>Returns one board in use to its pool; anything else is left alone.</summary>
    public abstract void freeAd(BaseAdCanvasObject? ad);

    /// <summary>Returns every board in use to its pool.</summary>
    public abstract void freeAll();
}
