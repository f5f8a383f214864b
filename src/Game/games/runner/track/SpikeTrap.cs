using System.Collections;
using Engine;

namespace Orvan;

/// <summary>Spikes that rise out of the road and sink again on a timer; they are deadly only while up.</summary>
public sealed class SpikeTrap : Behaviour
{
    const float holdSeconds = 2f;
    const float moveSeconds = 0.3f;
    const float upY = 1.5f;
    const float downY = -1f;

    /// <summary>Seconds before the first cycle.</summary>
    public float delay;

    Collider? coll;

    protected override void Start()
    {
        coll = GetComponent<Collider>();
        StartCoroutine(Cycle());
    }

    IEnumerator Cycle()
    {
        yield return new WaitForSeconds(delay);
        while (true)
        {
            if (coll != null) coll.Enabled = true;
            yield return new WaitForSeconds(holdSeconds);
            yield return Move(upY);
            if (coll != null) coll.Enabled = false;
            yield return new WaitForSeconds(holdSeconds);
            yield return Move(downY);
        }
    }

    IEnumerator Move(float y)
    {
        var tween = Transform.MoveLocalYTo(y, moveSeconds).SetEase(Ease.Linear);
        while (tween.IsActive && !tween.IsComplete) yield return null;
    }
}
