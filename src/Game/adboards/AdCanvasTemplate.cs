using Engine;
using Platform.AdBoards;

namespace mygame.sdk;

/// <summary>
/// The board service object of the first scene: the service, one child per network with its board templates
/// (one per size), the house default picture, and the physics layer of the tap colliders.
/// </summary>
public static class AdCanvasTemplate
{
    public const string ObjectName = "AdCanvasHelper";

    /// <summary>The layer the boards' tap colliders sit on, named "AdCanvasLayer" when no layer carries that name.</summary>
    public const int AdCanvasLayer = 30;

    /// <summary>The id the test network serves under; it is present only in debug runs.</summary>
    public const int TestNetworkId = 6;

    static readonly AdCanvasSize[] gadsmeSizes = [AdCanvasSize.Size6x5, AdCanvasSize.Size_3f_6x5, AdCanvasSize.Size32x5, AdCanvasSize.Size4x3Video];
    static readonly AdCanvasSize[] advertySizes = [AdCanvasSize.Size6x5, AdCanvasSize.Size4x3Video, AdCanvasSize.Size300x600, AdCanvasSize.Size960x540];
    static readonly AdCanvasSize[] googleSizes = [AdCanvasSize.Size6x5, AdCanvasSize.Size4x3Video];
    static readonly AdCanvasSize[] adMySizes = [AdCanvasSize.Size6x5];
    static readonly AdCanvasSize[] testSizes = [AdCanvasSize.Size6x5];

    static readonly (AdCanvasSize Size, BidstackPlacementType Format)[] bidstackSizes =
    [
        (AdCanvasSize.Size6x5, BidstackPlacementType.P_300x250),
        (AdCanvasSize.Size300x600, BidstackPlacementType.P_300x600),
        (AdCanvasSize.Size960x540, BidstackPlacementType.P_960x540),
    ];

    /// <summary>Builds the service with its networks; the creation steps run once the enclosing build ends (at once outside a scene build).</summary>
    public static AdCanvasHelper Create() => Create(Application.IsDebugBuild);

    /// <summary>Builds the service, with the test network when asked.</summary>
    public static AdCanvasHelper Create(bool withTestNetwork)
    {
        var art = new AdBoardTemplates.Art(AdBoardArt.CreateDefaultTexture(), AdBoardArt.CreateIdleFaceTexture(), ensureLayer());
        AdCanvasHelper? service = null;
        new Template(ObjectName, () =>
        {
            var root = new GameObject(ObjectName);
            // First on the object tree, so its creation step prepares and hides the templates before they wake.
            service = root.AddComponent<AdCanvasHelper>();
            service.textureDefault = art.DefaultTexture;
            service.useMyDefault = true;
            service.listAdRes.Add(network<GadsmeHelper, GadsmeObject, GadsmeObjectWithType>(root, (int)AdCanvasType.GadsMe, gadsmeSizes.Select(s => AdBoardTemplates.Gadsme(s, art))));
            var adverty = network<AdvertyHelper, AdvertyObject, AdvertyObjectWithType>(root, (int)AdCanvasType.AdVerty, advertySizes.Select(s => AdBoardTemplates.Adverty(s, art)));
            adverty.ANDROID_API_KEY = AdvertySdk.DesktopTestApiKey;
            service.listAdRes.Add(adverty);
            service.listAdRes.Add(network<BidstackHelper, BidstackObject, BidstackObjectWithType>(root, (int)AdCanvasType.Bidstack, bidstackSizes.Select(s => AdBoardTemplates.Bidstack(s.Size, s.Format, art))));
            service.listAdRes.Add(network<GoogleHelper, GoogleObject, GoogleObjectWithType>(root, (int)AdCanvasType.Google, googleSizes.Select(s => AdBoardTemplates.Google(s, art))));
            service.listAdRes.Add(network<AdMyHelper, AdMyObject, AdMyObjectWithType>(root, (int)AdCanvasType.AdMy, adMySizes.Select(s => AdBoardTemplates.AdMy(s, art))));
            if (withTestNetwork)
                service.listAdRes.Add(network<AdTestHelper, AdTestObject, AdTestObjectWithType>(root, TestNetworkId, testSizes.Select(s => AdBoardTemplates.Test(s, art))));
            return root;
        }).Instantiate();
        return service!;
    }

    static THelper network<THelper, TBoard, THolder>(GameObject root, int id, IEnumerable<Template> templates)
        where THelper : PooledAdCanvas<TBoard, THolder>, new()
        where TBoard : BaseAdCanvasObject
        where THolder : AdObjectWithType<TBoard>, new()
    {
        var go = new GameObject(typeof(THelper).Name);
        go.Transform.SetParent(root.Transform, false);
        var helper = go.AddComponent<THelper>();
        helper.TypeAdCanvas = id;
        foreach (var template in templates)
        {
            var board = template.Instantiate(go.Transform).GetComponent<TBoard>()!;
            board.copySource = template;
            helper.listTemplate.Add(board);
        }
        return helper;
    }

    static int ensureLayer()
    {
        var layer = LayerMask.NameToLayer(GadsmeHelper.AdCanvasLayerName);
        if (layer >= 0) return layer;
        if (LayerMask.LayerToName(AdCanvasLayer).Length == 0)
        {
            LayerMask.SetLayerName(AdCanvasLayer, GadsmeHelper.AdCanvasLayerName);
            return AdCanvasLayer;
        }
        Debug.LogWarning($"adboards: layer {AdCanvasLayer} is named \"{LayerMask.LayerToName(AdCanvasLayer)}\"; board colliders stay on the default layer");
        return 0;
    }
}
