namespace mygame.sdk;

/// <summary>The catalogue of one country, by package id and by store product id (the same records).</summary>
public sealed class InappCountryOb
{
    public string countryCode = "";
    public Dictionary<string, PkgObject> listWithId = new();
    public Dictionary<string, PkgObject> listWithSku = new();
}
