using Engine;

namespace BHAS;

/// <summary>The stage's clips on its own music and effect sources.</summary>
public sealed class BHAS_SoundManager : StageSoundManager
{
    public AudioClip? musicBgMenu, musicBgPlay, effKill, effMaleDie, effFemaleDie, effTimeOut, effWin, effLose;
}
