using Engine;

namespace Bridge;

/// <summary>The portal pair of the wheel skill: an entrance before the runner and an exit on the end platform.</summary>
public sealed class Portal : Behaviour
{
    const float openScale = 0.7f;
    const float growSeconds = 1f;

    public GameObject? inPortal, outPortal;

    public void Active()
    {
        foreach (var end in new[] { inPortal, outPortal })
        {
            if (end == null) continue;
            end.SetActive(true);
            end.Transform.LocalScale = Vector3.Zero;
            end.Transform.ScaleTo(openScale, growSeconds).SetEase(Ease.Linear);
        }
    }

    public void Deactive()
    {
        foreach (var end in new[] { inPortal, outPortal })
            end?.Transform.ScaleTo(0f, growSeconds).SetEase(Ease.Linear);
    }
}
