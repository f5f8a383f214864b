namespace mygame.sdk;

/// <summary>The boards of one size in one pool list (free or in use).</summary>
public abstract class AdObjectWithType<T> where T : BaseAdCanvasObject
{
    public List<T> listAds = new();
}
