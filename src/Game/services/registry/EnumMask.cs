/// <summary>Marks an enumeration field as a bit mask for editors; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumMask : Attribute
{
}
