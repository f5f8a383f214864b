using Engine;

namespace Portal;

/// <summary>The portal stage's clips on the shared stage sound sources.</summary>
public sealed class Portal_SoundManager : StageSoundManager
{
    public AudioClip? musicBgPlay, effCreatePortal, effBombExplode, effBotBreak, effWin, effLose;
}
