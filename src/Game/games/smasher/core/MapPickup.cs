using Engine;

namespace tolvex.smasher;

/// <summary>Something lying on the map that is taken once: it shrinks away and goes back to the pool.</summary>
public abstract class MapPickup : Behaviour
{
    public bool isBeEat;

    /// <summary>False when already taken; otherwise the pickup shrinks away, and true.</summary>
    public bool BeEat()
    {
        if (isBeEat) return false;
        isBeEat = true;
        Tweens.Kill(Transform);
        Transform.ScaleTo(0f, 0.1f).SetTarget(Transform).OnComplete(freeObj);
        return true;
    }

    public virtual void freeObj()
    {
        Tweens.Kill(Transform);
        PoolingObject.FreeObject(GameObject);
    }
}
