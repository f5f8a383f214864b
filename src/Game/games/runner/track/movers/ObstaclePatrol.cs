using Engine;

namespace Orvan;

/// <summary>Moves an object from point to point of a path and round again, pausing at each.</summary>
public sealed class ObstaclePatrol : Behaviour
{
    public Transform? targetObj;
    public Transform[] path = [];
    public float time = 1f;
    public float timeDelay;
    public Ease ease = Ease.Linear;
    public int currentIndexPath;

    protected override void Start()
    {
        currentIndexPath = 0;
        if (path.Length > 0) Patrol();
    }

    void Patrol()
    {
        if (targetObj == null) return;
        currentIndexPath = (currentIndexPath + 1) % path.Length;
        targetObj.MoveTo(path[currentIndexPath].Position, time).SetDelay(timeDelay).SetEase(ease).SetTarget(targetObj).OnComplete(Patrol);
    }

    protected override void OnDestroy()
    {
        if (targetObj != null) Tweens.Kill(targetObj);
    }
}
