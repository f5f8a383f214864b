using Engine;

namespace QVT;

/// <summary>One attack move: the animator state it plays and its sounds.</summary>
public sealed class MoveSetInfo
{
    public string animationName = "Attack";
    public AudioClip? activeSound;
    public AudioClip? impactSound;
}
