/*
 * Shows health by scaling the fill along X, and appears with the first update after being hidden.
 */
using Engine;

namespace QVT;

/// <summary>The health bar over a fighter; it keeps facing the camera.</summary>
public sealed class SpriteBar : Behaviour
{
    public Transform? fillbar;

    public void UpdateBar(float normalizeAmount)
    {
        GameObject.SetActive(true);
        if (fillbar == null) return;
        var scale = fillbar.LocalScale;
        // Health 30 of 120 gives 0.25; below zero it stops at 0, so the fill never mirrors.
        fillbar.LocalScale = scale with { X = MathF.Max(normalizeAmount, 0f) };
    }

    public void Deactive() => GameObject.SetActive(false);

    /// <summary>
    /// Runs after the frame's updates, so a fighter's turn does not tilt the bar.
    /// </summary>
    protected override void LateUpdate()
    {
        if (CameraController.Instance?.mainCamera is { } camera) Transform.WorldRotation = camera.WorldRotation;
    }
}
