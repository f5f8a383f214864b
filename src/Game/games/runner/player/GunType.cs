namespace Orvan;

/// <summary>Which of the weapons a weapon pickup gives, by its place in the pickup's list.</summary>
public enum GunType
{
    gun1 = 0,
    gun2 = 1,
    gun3 = 2,
    gun4 = 3,
    gun5 = 4,
}
