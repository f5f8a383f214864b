namespace Engine;

/// <summary>The body poses a <see cref="HumanoidRig"/> can take.</summary>
public enum HumanoidPose
{
    Idle, Walk, Run, Jump, Fall, Die, Dance, Push, Pull, Punch, Shoot, Throw, Crouch, Sit, Victory,
}
