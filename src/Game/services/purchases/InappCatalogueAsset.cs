/*
 * Supplies the catalogue that InappHelper.Awake falls back to when the downloaded one is missing
 * or has at most 9 characters. Register has to run before that Awake, which loads the text by Path
 * and selects one country's catalogue, or "default" when the stored country code has none.
 */
using Engine;

namespace mygame.sdk;

/// <summary>The built-in purchase catalogue, "Inapp/Android/data": packages by country, "default" for the rest.</summary>
public static class InappCatalogueAsset
{
    public const string Path = "Inapp/Android/data";

    public static void Register() => Resources.RegisterText(Path, () => Text);

    /// <summary>
    /// Ids repeat across countries while "pkg" and "price" differ, so callers can ask for
    /// "coins_small" whatever the country. Country keys are lower case, matching the lowered code
    /// used for the lookup.
    /// </summary>
    public const string Text = """
{
  "default": {
    "non_consum": [
      { "id": "removeads", "pkg": "playhub.removeads", "price": "$2.99", "receiver": { "removeads": 1 } }
    ],
    "consum": [
      { "id": "coins_small", "pkg": "playhub.coins.small", "price": "$0.99", "receiver": { "money": "coin:500" } },
      { "id": "coins_big", "pkg": "playhub.coins.big", "price": "$4.99", "vip": 5, "receiver": { "money": "coin:3000,gem:20" } },
      { "id": "starter_week", "pkg": "playhub.pack.week", "price": "$1.99", "period": 7, "receiver": { "money": "coin:200", "items": "booster:1" } }
    ],
    "sub": [
      { "id": "vip_month", "pkg": "playhub.vip.month", "price": "$6.99", "period": 30, "vip": 10, "receiver": { "removeads": 4, "money": "gem:10" } }
    ]
  },
  "vn": {
    "non_consum": [
      { "id": "removeads", "pkg": "playhub.removeads.vn", "price": "49.000 VND", "receiver": { "removeads": 1 } }
    ],
    "consum": [
      { "id": "coins_small", "pkg": "playhub.coins.small.vn", "price": "22.000 VND", "receiver": { "money": "coin:500" } }
    ]
  },
  "ca": {
    "non_consum": [
      { "id": "removeads", "pkg": "playhub.removeads.ca", "price": "CA$3.99", "receiver": { "removeads": 1 } }
    ],
    "consum": [
      { "id": "coins_small", "pkg": "playhub.coins.small.ca", "price": "CA$1.39", "receiver": { "money": "coin:500" } }
    ]
  }
}
""";
}
