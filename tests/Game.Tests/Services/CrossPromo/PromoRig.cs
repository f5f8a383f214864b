/*
 * Sets the scene for the promotion tests in steps that have to follow an order. The constructor
 * starts the runner, installs the platform in its world and sets the clock; Games then writes the
 * list to PlayerPrefs, Icon edits that stored list, and Build adds the FIRhelper. Games, Icon and
 * Build return the rig, so the calls chain, and Fir stays null until Build has run.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.Tests.PlatformTests;
using mygame.sdk;
using Platform;

namespace Game.Tests.Services.CrossPromo;

/// <summary>A world with the stand-in platform and the analytics front, over a stored promotion list.</summary>
sealed class PromoRig : IDisposable
{
    public readonly HeadlessRunner Run = new();
    public readonly PlatformRuntime Platform;
    public FIRhelper Fir = null!;

    public PromoRig()
    {
        Platform = PlatformRuntime.Install(Run.World, PlatformTestKit.Instant);
        // A fixed wall time, so the age of a click depends only on what a test adds or subtracts.
        Run.Clock.WallMillis = 1_800_000_000_000;
    }

    /// <summary>Games with these package ids; "h" / "v" after a colon add the native pictures ("p1:hv").</summary>
    public PromoRig Games(params string[] entries)
    {
        var games = new JsonArray();
        foreach (var entry in entries)
        {
            // "n1.pkg:h" gives the package "n1.pkg" with a wide picture; an entry without a colon
            // has one part and gets no native pictures.
            var parts = entry.Split(':');
            var pkg = parts[0];
            var game = new JsonObject
            {
                ["pkg"] = pkg,
                ["name"] = "name " + pkg,
                ["appid"] = "id" + pkg,
                ["icon"] = "http://127.0.0.1:9/" + pkg + ".png",
                ["link"] = "",
                ["des"] = "about " + pkg,
            };
            if (parts.Length > 1 && parts[1].Contains('h')) game["ad_h"] = "http://127.0.0.1:9/" + pkg + "_h.png";
            if (parts.Length > 1 && parts[1].Contains('v')) game["ad_v"] = "http://127.0.0.1:9/" + pkg + "_v.png";
            games.Add(game);
        }
        PlayerPrefs.SetString("cf_game_promo", new JsonObject { ["games"] = games }.ToJsonString());
        return this;
    }

    /// <summary>Gives the stored game with that package id another icon address.</summary>
    public PromoRig Icon(string pkg, string address)
    {
        // Works on the list that Games stored, so Games has to come first. An id that matches no
        // game changes no address.
        var list = JsonNode.Parse(PlayerPrefs.GetString("cf_game_promo", ""))!;
        foreach (var game in list["games"]!.AsArray())
            if ((string?)game!["pkg"] == pkg) game["icon"] = address;
        PlayerPrefs.SetString("cf_game_promo", list.ToJsonString());
        return this;
    }

    /// <summary>
    /// Click marks that have to be checked for age at the start must be stored before this call.
    /// </summary>
    public PromoRig Build()
    {
        Fir = new GameObject("FIRhelper").AddComponent<FIRhelper>();
        return this;
    }

    public void Dispose() => Run.Dispose();
}
