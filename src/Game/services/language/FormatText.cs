/// <summary>Format mode of a keyed text; carried along with the lookup.</summary>
public enum FormatText
{
    None = 0,
    F_String = 1,
    F_Int = 2,
    F_Float = 3,
}
