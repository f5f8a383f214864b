/// <summary>One keyed text of a language list.</summary>
public sealed class ItemStringCountry
{
    public string key = "";
    public string value = "";
}
