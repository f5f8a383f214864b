/*
 * Sets up what a native slot needs to show a promoted game: a picture server, a simulated
 * platform, the game list and the slot's own objects. Tests chain Games, then optionally
 * WithFacade, then Build, and create slots last. The world belongs to the inner FacadeRig, and Run
 * passes it on.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Ads.Facade;
using Game.Tests.PlatformTests;
using Game.Tests.Services.Cache;
using mygame.sdk;
using Platform;

namespace Game.Tests.Ads.Native;

/// <summary>
/// Promoted games whose pictures a loopback server serves (content 8 x 4 with red = game number, icon 2 x 2), the
/// analytics front and optionally the ad facade, and native slots built like a screen's.
/// </summary>
sealed class NativeSlotRig : IDisposable
{
    public readonly LoopbackServer Server = new();
    public readonly FacadeRig Facade = new();
    public readonly PlatformRuntime Platform;
    public FIRhelper Fir = null!;

    public HeadlessRunner Run => Facade.Run;

    public NativeSlotRig()
    {
        Platform = PlatformRuntime.Install(Run.World, PlatformTestKit.Instant);
    }

    /// <summary>
    /// Stores the game list as a preference, so it is called ahead of Build. The letters in
    /// pictures choose the shapes each game offers: "h" for wide, "v" for tall, or both.
    /// </summary>
    public NativeSlotRig Games(int count, string pictures = "h")
    {
        var games = new JsonArray();
        for (var n = 1; n <= count; n++)
        {
            var game = new JsonObject
            {
                ["pkg"] = $"com.game.n{n}",
                ["name"] = $"Game {n}",
                ["appid"] = $"app{n}",
                ["icon"] = Server.Url($"n{n}.png"),
                ["des"] = $"About game {n}",
            };
            // Icons carry 100 plus the game number in red and content pictures the bare number, so
            // a test can tell them apart: game 1 gives 101 and 1. The byte would wrap for icons
            // beyond game 155.
            Server.Serve($"n{n}.png", TestImages.Png(2, 2, (byte)(100 + n)));
            if (pictures.Contains('h')) game["ad_h"] = Server.Url($"n{n}_h.png");
            if (pictures.Contains('v')) game["ad_v"] = Server.Url($"n{n}_v.png");
            // Both shapes are served whatever the list offers. A shape the list leaves out is thus
            // missing only as an entry in the game data, not as a failed download.
            Server.Serve($"n{n}_h.png", TestImages.Png(8, 4, (byte)n));
            Server.Serve($"n{n}_v.png", TestImages.Png(4, 8, (byte)n));
            games.Add(game);
        }
        PlayerPrefs.SetString("cf_game_promo", new JsonObject { ["games"] = games }.ToJsonString());
        return this;
    }

    /// <summary>The ad facade without adapters, started.</summary>
    public NativeSlotRig WithFacade()
    {
        Facade.Build();
        Run.Step();
        return this;
    }

    /// <summary>
    /// Creates the helper without running a frame, so its start waits until the test or a slot
    /// steps the world.
    /// </summary>
    public NativeSlotRig Build()
    {
        Fir = new GameObject("FIRhelper").AddComponent<FIRhelper>();
        return this;
    }

    /// <summary>A slot with a view that has an icon image (unless iconless), a content image, texts, a collider and a button.</summary>
    public AdsNativeWrapper Slot(E_PlacementNative placement = E_PlacementNative.nt_main, int layer = -1, Action<AdsNativeWrapper>? configure = null, bool withIcon = true)
    {
        AdsNativeWrapper? wrapper = null;
        new Template("native slot", () =>
        {
            var root = new GameObject("slot " + placement);
            root.AddComponent<RectTransform>();
            wrapper = root.AddComponent<AdsNativeWrapper>();
            wrapper.placement = placement;
            wrapper.layerObject = layer;
            var viewGo = new GameObject("view");
            viewGo.Transform.SetParent(root.Transform, false);
            viewGo.AddComponent<RectTransform>();
            viewGo.AddComponent<BoxCollider>();
            viewGo.AddComponent<Button>();
            var view = viewGo.AddComponent<AdsNativeObject>();
            view.contentImg = part<Image>(viewGo, "content");
            if (withIcon) view.iconImg = part<Image>(viewGo, "icon");
            view.headlineTxt = part<Text>(viewGo, "headline");
            view.bodyTxt = part<Text>(viewGo, "body");
            view.callActionTxt = part<Text>(viewGo, "action");
            // The view begins hidden, so a test that later finds it active knows that the slot
            // itself switched it on.
            viewGo.SetActive(false);
            wrapper.adNativeObject = view;
            // Runs last in the builder, so a test can override anything set above before the
            // slot's first frame.
            configure?.Invoke(wrapper);
            return root;
        }).Instantiate();
        // The builder assigns wrapper while Instantiate runs it, so it is set by the time this
        // line is reached.
        return wrapper!;
    }

    static T part<T>(GameObject parent, string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.AddComponent<RectTransform>();
        return go.AddComponent<T>();
    }

    public void Dispose()
    {
        Server.Dispose();
        Facade.Dispose();
    }
}
