namespace HideAndSeek;

/// <summary>The pooled part of a runner: the racers and the player's runner.</summary>
public class Character : PoolBase
{
}
