using Engine;

namespace TolvexMerge;

/// <summary>A ball that jumps up, falls, squashes on the ground and jumps again.</summary>
public sealed class Obstacle2_MobileSphere : Behaviour
{
    /// <summary>Starts in the air, so its first move is the fall.</summary>
    public bool initOnAir;

    static float Squash => Utilities.OBS2_MOBILE_SPHERE_JUMPING_TIME / 4f;

    protected override void Start()
    {
        if (initOnAir) Down();
        else Up();
    }

    void Up() => Transform.MoveYTo(Utilities.OBS2_MOBILE_SPHERE_JUMPING_HEIGHT, Utilities.OBS2_MOBILE_SPHERE_JUMPING_TIME)
        .SetRelative().SetEase(Ease.OutCubic).OnComplete(Down);

    void Down() => Transform.MoveYTo(-Utilities.OBS2_MOBILE_SPHERE_JUMPING_HEIGHT, Utilities.OBS2_MOBILE_SPHERE_JUMPING_TIME)
        .SetRelative().SetEase(Ease.InCubic).OnComplete(SquashOnGround);

    void SquashOnGround() =>
        Transform.ScaleTo(new Vector3(Utilities.OBS2_MOBILE_SPHERE_SHRINKING_X_SCALE, Utilities.OBS2_MOBILE_SPHERE_SHRINKING_Y_SCALE, 1f), Squash)
            .OnComplete(() =>
            {
                Transform.ScaleTo(Vector3.One, Squash);
                Up();
            });
}
