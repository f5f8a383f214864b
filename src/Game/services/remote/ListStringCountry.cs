/// <summary>A keyed text list of one language.</summary>
public sealed class ListStringCountry
{
    public List<ItemStringCountry> list = new();
}
