namespace Orvan;

/// <summary>A weapon that only strikes: its blows are the player's overlap of the enemy layer.</summary>
public sealed class MeleeWeapon : Weapon
{
}
