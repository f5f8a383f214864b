using System.Globalization;
using Engine;

namespace mygame.sdk;

/// <summary>What a purchase grants: VIP points, ad removal flags and compact money, item and equipment lists.</summary>
public sealed class InappRcvObject
{
    public int vipPoint;
    /// <summary>Any bit removes interstitials; bit value 2 or 4 removes all ads (4: a subscription's grant).</summary>
    public int removeads;
    public string money = "";
    public string items = "";
    public string equipments = "";
    public Dictionary<string, int> dicMoneys = new();
    public Dictionary<string, int> dicItems = new();
    public Dictionary<string, InappRcvItemsObject> dicEquipments = new();

    /// <summary>The money list by key; an entry whose amount is not a number is skipped with a log line.</summary>
    public Dictionary<string, int> getMoneys()
    {
        if (dicMoneys.Count == 0) parsePairs(money, dicMoneys, "money");
        return dicMoneys;
    }

    public Dictionary<string, int> getItems()
    {
        if (dicItems.Count == 0) parsePairs(items, dicItems, "items");
        return dicItems;
    }

    public Dictionary<string, InappRcvItemsObject> getEquipments()
    {
        if (dicEquipments.Count != 0) return dicEquipments;
        foreach (var part in (equipments ?? "").Split(','))
        {
            var pieces = part.Split(':');
            if (pieces.Length != 2) continue;
            var ob = new InappRcvItemsObject();
            foreach (var v in pieces[1].Split('#'))
            {
                if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
                {
                    Debug.Log("mysdk: ex=equipments entry '" + part + "' holds a value that is not a number");
                    return dicEquipments;
                }
                ob.listValue.Add(n);
            }
            dicEquipments[pieces[0]] = ob;
        }
        return dicEquipments;
    }

    public int getMoney(string? key) => string.IsNullOrEmpty(key) ? 0 : getMoneys().GetValueOrDefault(key);

    public int getItem(string? key) => string.IsNullOrEmpty(key) ? 0 : getItems().GetValueOrDefault(key);

    public InappRcvItemsObject? getEquipment(string? key) => string.IsNullOrEmpty(key) ? null : getEquipments().GetValueOrDefault(key);

    /// <summary>The number of money and item entries listed (each list counted when it has at least 3 characters).</summary>
    public int countAllItemRcv()
    {
        var n = 0;
        if (money.Length >= 3) n += money.Split(',').Length;
        if (items.Length >= 3) n += items.Split(',').Length;
        return n;
    }

    static void parsePairs(string? list, Dictionary<string, int> into, string field)
    {
        foreach (var part in (list ?? "").Split(','))
        {
            var pieces = part.Split(':');
            if (pieces.Length != 2) continue;
            if (!int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            {
                Debug.Log("mysdk: ex=" + field + " entry '" + part + "' is not a whole number, skipped");
                continue;
            }
            into[pieces[0]] = n;
        }
    }
}
