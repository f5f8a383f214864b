namespace Orvan;

/// <summary>How a weapon fights: up close, at range, or shooting far and striking near.</summary>
public enum WeaponType
{
    AttackNear = 0,
    AttackFar = 1,
    Both = 2,
}
