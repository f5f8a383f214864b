using Engine;
using static StageScene;
using mygame.sdk;

namespace Game.Scenes;

/// <summary>
/// Scene 0: the service objects, created in start-up order. The start-up manager comes first on its object, so that
/// it becomes the instance and counts the session before the ad facade, the device identity and the analytics front,
/// whose components follow it on the same object, wake. The manager's canvas travels with it across scene loads.
/// </summary>
public static class ServicesScene
{
    /// <summary>Above the game's own canvases: the splash, the ad cover and the service popups cover everything.</summary>
    const int servicesCanvasOrder = 100;

    public static SceneData Data { get; } = new(GameScenes.Services, "Services", Build);

    static void Build()
    {
        // The hub's icons take a few hundred milliseconds to paint: done on a worker while the splash shows; the
        // splash's own pictures on another, while the rest of this scene is built.
        Hub.HubPictures.PaintInBackground();
        PopupSplashLoadingTemplate.PaintInBackground();
        // The hub's first frame reads and saves its stage list: the JSON reader and writer for it are built on a worker.
        Task.Run(() => JsonRecord.Prepare(typeof(Hub.GameLibrary)));
        PopupNotConnectionTemplate.Register();
        PopupSplashLoadingTemplate.Register();

        var services = new GameObject("SDKManager");
        var canvasObject = new GameObject("CanvasSDK");
        canvasObject.Transform.SetParent(services.Transform, false);
        canvasObject.AddComponent<Canvas>().SortingOrder = servicesCanvasOrder;
        canvasObject.AddComponent<CanvasScaler>();
        // Sibling order is drawing order: the splash, then the update popup, then the ad cover on top.
        var loading = UiBuilder.Stretched("CanvasLoading", canvasObject.Transform).Transform;
        var update = UiBuilder.Stretched("CanvasUpdate", canvasObject.Transform).Transform;
        var cover = UiBuilder.Stretched("PopupShowFirstAds", canvasObject.Transform).Transform;
        AdCoverLook.Build(cover);
        cover.GameObject.SetActive(false);

        var manager = services.AddComponent<SDKManager>();
        manager.CanvasLoading = loading;
        manager.canvasUpdate = update;
        manager.PopupShowFirstAds = cover;
        var ads = services.AddComponent<AdsHelper>();
        ads.adsAdmobMy = services.AddComponent<AdsAdmobMy>();
        var admobLow = services.AddComponent<AdsAdmobMyLow>();
        admobLow.adsType = 10;
        ads.adsAdmobMyLower = admobLow;
        ads.adsAdmob = services.AddComponent<AdsAdmob>();
        ads.adsApplovinMax = services.AddComponent<AdsMax>();
        ads.adsApplovinMax.adsType = 6;
        ads.adsApplovinMax.android_app_id = AdsMaxTemplate.SdkKey;
        ads.adsApplovinMax.android_bn_id = AdsMaxTemplate.BannerId;
        ads.adsApplovinMax.android_full_id = AdsMaxTemplate.FullId;
        ads.adsApplovinMax.android_gift_id = AdsMaxTemplate.GiftId;
        ads.adsIron = services.AddComponent<AdsIron>();
        ads.adsIron.adsType = 3;
        ads.adsToponMe = services.AddComponent<AdsToponMe>();
        ads.adsToponMe.adsType = 12;
        ads.adsApplovinMaxMy = services.AddComponent<AdsMaxMy>();
        ads.adsApplovinMaxMy.adsType = 60;
        ads.adsMyTarget = services.AddComponent<AdsMyTarget>();
        ads.adsMyTarget.adsType = 8;
        ads.adsMyYandex = services.AddComponent<AdsMyYandex>();
        ads.adsMyYandex.adsType = 9;
        services.AddComponent<GameHelper>();
        services.AddComponent<FIRhelper>();
        services.AddComponent<InappHelper>()._handleSub = services.AddComponent<HandleSub>();
        services.AddComponent<Myapi.ApiManager>();
        services.AddComponent<AppsFlyerHelperScript>();
        services.AddComponent<AnalyticCommonParam>();

        var callbackQueue = new GameObject("AdsProcessCB");
        callbackQueue.Transform.SetParent(services.Transform, false);
        callbackQueue.AddComponent<AdsProcessCB>();
        Child(AdsAdmobMyBridge.ObjectName, services.Transform).AddComponent<AdsAdmobMyBridge>();
        Child(AdsAdmobMyLowBridge.ObjectName, services.Transform).AddComponent<AdsAdmobMyLowBridge>();
        Child(AdsMyTargetBridge.ObjectName, services.Transform).AddComponent<AdsMyTargetBridge>();
        Child(AdsMyYandexBridge.ObjectName, services.Transform).AddComponent<AdsMyYandexBridge>();
        Child(GameAdsHelperBridge.ObjectName, services.Transform).AddComponent<GameAdsHelperBridge>();
        AdCanvasTemplate.Create();
        AdsEditorPanelTemplate.Create(services.Transform);
        AdAudioTemplate.Create();
    }
}
