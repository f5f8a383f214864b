/// <summary>Casing applied to a keyed text.</summary>
public enum StateCapText
{
    None = 0,
    FirstCap = 1,
    FirstCapOnly = 2,
    AllCap = 3,
    AllLow = 4,
}
