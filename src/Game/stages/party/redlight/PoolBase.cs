using Engine;

namespace HideAndSeek;

/// <summary>A copy that the stage's pool hands out and takes back; every copy of one template shares its <see cref="PoolId"/>.</summary>
public class PoolBase : Behaviour
{
    public int PoolId;

    /// <summary>Hides the copy and parks it in the pool.</summary>
    public virtual void PutToPool()
    {
        if (PoolManager.Instance is { } pool) pool.PutPoolObjet(this);
        else GameObject.SetActive(false);
    }

    /// <summary>Shows the copy as it leaves the pool.</summary>
    public virtual void GetFormPool() => GameObject.SetActive(true);
}
