using Engine;

namespace BHAS;

/// <summary>The baby's root: its body, its movement and its view.</summary>
public sealed class BHAS_PlayerManager : Behaviour
{
    public BHAS_PlayerMovement? playerMovement;
}
