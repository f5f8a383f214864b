using Engine;

namespace mygame.sdk;

/// <summary>
/// A board: a scene object with one or more ad faces, owned by one network's pools. Callers of
/// <see cref="AdCanvasHelper.GenAd"/> may set its rotation, scale and <see cref="disableObj"/>.
/// </summary>
public abstract class BaseAdCanvasObject : Behaviour
{
    /// <summary>The board's size; copies inherit it from their template.</summary>
    public AdCanvasSize adType;

    /// <summary>The decorations stay hidden while the board shows.</summary>
    public bool disableObj;

    /// <summary>The placement name of the current use.</summary>
    public string placement = "";

    /// <summary>The requested position, stored only.</summary>
    public Vector3 pos;

    /// <summary>The requested direction, stored only.</summary>
    public Vector3 forward;

    /// <summary>What the board follows vertically and turns towards; may be none.</summary>
    public Transform? target;

    /// <summary>0 no turning, 1 turn towards the target every frame, 2 turn once and then 0.</summary>
    public int stateLoockat;

    /// <summary>The network helper that owns the board.</summary>
    public BaseAdCanvas? adCanvasHelper { get; private set; }

    /// <summary>What builds a fresh copy of this board; the pools copy a template through it.</summary>
    public Template? copySource;

    /// <summary>The board service of the owning network, or the current one.</summary>
    protected AdCanvasHelper? serviceOf() => adCanvasHelper.IsAlive() ? adCanvasHelper!.Service : AdCanvasHelper.Instance;

    public virtual void initAds(BaseAdCanvas adhelper, string placement, Texture2D? ttdf)
    {
        adCanvasHelper = adhelper;
        this.placement = placement;
    }

    public virtual void setPlacement(string placement) => this.placement = placement;

    public virtual void onchangeCamera(Camera? cam) { }

    /// <summary>Follows the target's height and turns towards it.</summary>
    public abstract void onUpdate();

    /// <summary>True when some face holds an ad.</summary>
    public abstract bool isLoaded();

    /// <summary>Drops any pending vertical move.</summary>
    public abstract void enableMesh();

    /// <summary>Switches following and sets the reference height; -10000 or less takes the target's height.</summary>
    public abstract void setFollowY(bool isfl, float yTaget);

    /// <summary>Hides (true) or shows the decoration objects.</summary>
    public abstract void setStatusObj(bool isDisable);

    /// <summary>Takes over the face flags of the template this board was copied from, as a copy of the template's object would have them.</summary>
    protected internal virtual void copyFaceFlags(BaseAdCanvasObject template) { }

    /// <summary>Clears the house-ad flag of every face; boards made at run time never start on a house-ad picture.</summary>
    protected internal virtual void clearLoadDefault() { }
}
