namespace Engine;

/// <summary>The joints an animator layer poses on a <see cref="HumanoidRig"/>; the rest keep what the layers below give.</summary>
[Flags]
public enum HumanoidBodyParts
{
    None = 0,
    /// <summary>The hips' turn and height (the whole body moves with them).</summary>
    Hips = 1,
    Torso = 2,
    Head = 4,
    LeftArm = 8,
    RightArm = 16,
    LeftLeg = 32,
    RightLeg = 64,
    UpperBody = Torso | Head | LeftArm | RightArm,
    LowerBody = Hips | LeftLeg | RightLeg,
    All = UpperBody | LowerBody,
}
