/*
 * Turns catalogue JSON, shaped as country, then kind, then an array of packages, into one
 * InappCountryOb per country code. parserDataSkus walks the tree, and for each package reads the
 * required texts, overlays values kept in PlayerPrefs, calls getReceiver for the grants and then
 * indexes the package by id and by sku. The small readers at the end check each value's type and
 * throw InvalidDataException, which ends the whole walk.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine;

namespace mygame.sdk;

/// <summary>Reads the per-country purchase catalogue text.</summary>
public static class InappUtil
{
    /// <summary>
    /// Fills <paramref name="listCountry"/> from the catalogue text. A text that breaks the shape throws
    /// <see cref="InvalidDataException"/>; countries and packages added before it stay.
    /// </summary>
    public static void parserDataSkus(string? str, Dictionary<string, InappCountryOb>? listCountry)
    {
        if (string.IsNullOrEmpty(str) || listCountry == null) return;
        // Clearing comes after the guard but before parsing: an empty text keeps the old entries,
        // while a text that fails to parse leaves the dictionary empty.
        listCountry.Clear();
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(str);
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new InvalidDataException("catalogue is not JSON: " + e.Message);
        }
        // The JSON literal null parses to a null node and is rejected here too.
        if (root is not JsonObject countries) throw new InvalidDataException("catalogue is not a JSON object");
        foreach (var (code, countryNode) in countries)
        {
            var country = new InappCountryOb { countryCode = code };
            // Stored before its packages are read, so a failure further down leaves this country
            // listed with the packages added so far.
            listCountry[code] = country;
            if (countryNode is not JsonObject kinds) throw new InvalidDataException($"catalogue country '{code}' is not an object");
            foreach (var (kindName, list) in kinds)
            {
                var kind = kindName switch { "sub" => 2, "consum" => 0, "non_consum" => 1, _ => -1 };
                // An unknown kind is skipped before the array check, so its value may have any
                // shape.
                if (kind < 0) continue;
                if (list is not JsonArray array) throw new InvalidDataException($"catalogue '{code}.{kindName}' is not an array");
                foreach (var element in array)
                {
                    if (element is not JsonObject data) throw new InvalidDataException($"catalogue '{code}.{kindName}' holds a package that is not an object");
                    var ob = new PkgObject
                    {
                        id = requiredText(data, "id"),
                        sku = requiredText(data, "pkg"),
                        typeInapp = kind,
                        price = requiredText(data, "price"),
                    };
                    if (data.ContainsKey("vip")) ob.vip = integer(data["vip"], "vip");
                    // A period is ignored for kind 1. For kind 0 it also loads the daily counters
                    // saved under the package id: id "p1" reads "iap_p1_dayrcv", "iap_p1_daypur"
                    // and "iap_p1_dayrcvpur", each 0 when absent.
                    if (kind != 1 && data.ContainsKey("period"))
                    {
                        ob.periodSub = integer(data["period"], "period");
                        if (kind == 0)
                        {
                            ob.countRcvDaily = PlayerPrefs.GetInt("iap_" + ob.id + "_dayrcv", 0);
                            ob.dayPurchased = PlayerPrefs.GetInt("iap_" + ob.id + "_daypur", 0);
                            ob.dayRcvFakeSub = PlayerPrefs.GetInt("iap_" + ob.id + "_dayrcvpur", 0);
                        }
                    }
                    if (data.ContainsKey("mem_price"))
                    {
                        ob.memPrice = integer(data["mem_price"], "mem_price");
                        // With mem_price 1, a price stored under the sku wins, and the catalogue
                        // price is only the fallback.
                        if (ob.memPrice == 1) ob.price = PlayerPrefs.GetString(ob.sku, ob.price);
                    }
                    getReceiver(data, ob);
                    // Ids and skus must be unique within one country; the same id may appear again
                    // under another.
                    if (!country.listWithId.TryAdd(ob.id, ob)) throw new InvalidDataException($"catalogue '{code}' lists the id '{ob.id}' twice");
                    if (!country.listWithSku.TryAdd(ob.sku, ob)) throw new InvalidDataException($"catalogue '{code}' lists the product '{ob.sku}' twice");
                }
            }
        }
    }

    /// <summary>Fills the package's receiver from its "receiver" object; keys naming no field are ignored.</summary>
    public static void getReceiver(JsonObject data, PkgObject ob)
    {
        // A missing or null receiver leaves the defaults in ob.rcv. The three list texts are
        // stored unsplit here; InappRcvObject parses them when first asked.
        if (!data.TryGetPropertyValue("receiver", out var node) || node == null) return;
        if (node is not JsonObject rcv) throw new InvalidDataException($"receiver of '{ob.id}' is not an object");
        foreach (var (key, value) in rcv)
        {
            switch (key)
            {
                case "vipPoint": ob.rcv.vipPoint = integer(value, key); break;
                case "removeads": ob.rcv.removeads = integer(value, key); break;
                case "money": ob.rcv.money = text(value, key); break;
                case "items": ob.rcv.items = text(value, key); break;
                case "equipments": ob.rcv.equipments = text(value, key); break;
            }
        }
    }

    static string requiredText(JsonObject data, string key)
    {
        // Absent and null count as lacking, but an empty string passes.
        if (!data.TryGetPropertyValue(key, out var node) || node == null) throw new InvalidDataException($"package lacks \"{key}\"");
        return text(node, key);
    }

    static string text(JsonNode? node, string key) =>
        node is JsonValue v && v.TryGetValue<string>(out var s) ? s : throw new InvalidDataException($"\"{key}\" is not a text");

    /// <summary>
    /// Accepts a JSON number or a text holding one, so 7 and "7" both give 7. 7.5, null and values
    /// outside the int range throw, which means an optional key such as "vip" may be left out but
    /// not set to null.
    /// </summary>
    static int integer(JsonNode? node, string key)
    {
        if (node is JsonValue v)
        {
            if (v.TryGetValue<int>(out var n)) return n;
            if (v.TryGetValue<string>(out var s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out n)) return n;
        }
        throw new InvalidDataException($"\"{key}\" is not a whole number");
    }
}
