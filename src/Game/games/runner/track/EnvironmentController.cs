using Engine;

namespace Orvan;

/// <summary>Lines the track with pairs of scenery pieces from the pool, one on each side, every 30 units.</summary>
public sealed class EnvironmentController : Singleton<EnvironmentController>
{
    const float firstPairZ = 15f;
    const float pairSpacing = 30f;
    const float roadPerPair = 60f;
    const float bridgeX = 3f;

    /// <summary>The pieces stand this far below the road.</summary>
    public float yPosition = 0.3f;

    /// <summary>The two pieces of a pair stand apart, at x = +3 and -3, instead of both at x = 0.</summary>
    public bool isBridgeJump;

    public void DisplayElements(float roadLength)
    {
        if (EnvironmentPooling.Instance is not { } pool) return;
        pool.HideAllElements();
        var type = GameManager.GameLevel % 3 == 0 ? 1 : 0;
        var x = isBridgeJump ? bridgeX : 0f;
        var y = -yPosition;
        for (var k = 0; k < roadLength / roadPerPair; k++)
        {
            var z = firstPairZ + pairSpacing * k;
            pool.DisplayElement(new Vector3(x, y, z), type).LocalRotation = Quaternion.Identity;
            pool.DisplayElement(new Vector3(-x, y, z), type).LocalRotation = Rotation.Euler(0f, 180f, 0f);
        }
    }
}
