using Engine;

namespace TW;

/// <summary>The player's hero at the head of the team, marked by its aura.</summary>
public sealed class MainCharacter : Behaviour
{
    public ParticleSystem? aura;

    protected override void OnEnable() => aura?.Play();
}
