using Engine;

namespace CutCandy;

/// <summary>The moving needle's tip: every collider it enters or leaves is reported to the manager.</summary>
public sealed class NeedleTriger : Behaviour
{
    public CutCandyManager? manager;

    protected override void OnTriggerEnter(Collider other) => manager?.triggerEnter(other.Transform);

    protected override void OnTriggerExit(Collider other) => manager?.triggerExit(other.Transform);
}
