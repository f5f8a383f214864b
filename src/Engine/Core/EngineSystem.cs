namespace Engine;

/// <summary>A per-world engine service (physics, tweens, animators) stepped at fixed points of the frame.</summary>
public abstract class EngineSystem
{
    /// <summary>Lower orders step first within a phase.</summary>
    public virtual int Order => 0;

    /// <summary>Runs once per physics step, after the physics-step calls of the behaviours.</summary>
    protected internal virtual void FixedStep(float dt) { }

    /// <summary>Runs once per frame after the late-frame calls (tweens, animators).</summary>
    protected internal virtual void LateStep(float dt, float unscaledDt) { }

    /// <summary>Runs when an object is destroyed, before its components are marked gone.</summary>
    protected internal virtual void ObjectDestroyed(GameObject go) { }
}
