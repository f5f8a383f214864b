using Engine;

namespace mygame.sdk;

/// <summary>
/// The view of a native ad slot: its images, texts, click collider and button. It shows either a network ad (type 0,
/// clicks through the collider) or a promoted game (type 1, clicks through the button); the wrapper on the parent fills it.
/// </summary>
public sealed class AdsNativeObject : Behaviour
{
    public const string InstallLabel = "INSTALL";

    public AdsNativeWrapper? parentAd;
    public bool IsLoaded;
    public bool isReplaceTxtCallAc = true;
    public object? adNative;
    public Image? contentImg;
    public Image? iconImg;
    public Image? adChoicesLogoImg;
    public Text? headlineTxt;
    public Text? bodyTxt;
    public Text? callActionTxt;
    public Text? advertiserTxt;
    public Text? starRatingTxt;
    public Image? starRatingImg;
    public Text? storeTxt;
    public Text? priceTxt;
    public BoxCollider? boxCollider;
    public RectTransform? rectTransform;
    public RectTransform? parentRectTransform;
    public Button? btntGame;
    public bool isDestroyOb;
    public bool isEnableClick = true;
    public PromoGameOb? myGamePromo;
    public Texture2D? ttAdChoise;
    public Texture2D? ttIcon;
    public Texture2D? ttContent;

    /// <summary>0 a network ad, 1 a promoted game.</summary>
    public int adType { get; set; }

    protected override void Awake()
    {
        getControl();
        isDestroyOb = false;
    }

    protected override void Start()
    {
        if (boxCollider == null || rectTransform == null || parentRectTransform == null) return;
        var parent = parentRectTransform.Rect;
        var width = Math.Abs((rectTransform.AnchorMax.X - rectTransform.AnchorMin.X) * parent.Width - rectTransform.SizeDelta.X);
        var height = Math.Abs((rectTransform.AnchorMax.Y - rectTransform.AnchorMin.Y) * parent.Height - rectTransform.SizeDelta.Y);
        boxCollider.Size = new Vector3(width, height, 0.1f);
    }

    protected override void OnDestroy()
    {
        isDestroyOb = true;
        ttAdChoise = null;
        ttIcon = null;
        ttContent = null;
    }

    /// <summary>Finds the view's own parts once, and the wrapper on the parent object.</summary>
    public void getControl()
    {
        if (boxCollider == null)
        {
            boxCollider = GetComponent<BoxCollider>();
            rectTransform = GetComponent<RectTransform>();
            parentRectTransform = Transform.Parent?.GameObject.GetComponent<RectTransform>();
            btntGame = GetComponent<Button>();
            btntGame?.OnClick.AddListener(onclickGamePromo);
        }
        parentAd ??= Transform.Parent?.GameObject.GetComponent<AdsNativeWrapper>();
    }

    public void initAd()
    {
        adType = 0;
        isEnableClick = true;
        getControl();
    }

    /// <summary>Whether the view takes clicks at all; which of collider and button takes them follows <see cref="adType"/>.</summary>
    public void setEnableClick(bool isEnable)
    {
        getControl();
        isEnableClick = isEnable;
        applyClickRule();
    }

    public void switchAdType(int type)
    {
        if (type == adType) return;
        adType = type;
        applyClickRule();
    }

    void applyClickRule()
    {
        var promo = adType == 1;
        if (boxCollider != null) boxCollider.Enabled = !promo && isEnableClick;
        if (btntGame != null) btntGame.Enabled = promo && isEnableClick;
    }

    public bool isActiveIcon() => iconImg != null && iconImg.GameObject.ActiveSelf;

    /// <summary>The promoted game's button was clicked.</summary>
    public void onclickGamePromo()
    {
        if (myGamePromo == null) return;
        FIRhelper.Instance?.onclickNativePromo(myGamePromo);
        SDKManager.Instance?.onClickAd();
    }

    /// <summary>Shows the game with the given pictures (a missing one keeps the previous picture) and activates the view.</summary>
    public void pushPromoToNative(PromoGameOb? game, Texture2D? icon, Texture2D? content)
    {
        if (game == null || isDestroyOb || (icon == null && content == null)) return;
        myGamePromo = game;
        if (icon != null)
        {
            ttIcon = icon;
            if (iconImg != null) iconImg.Sprite = ImageLoader.CreateSprite(icon);
        }
        if (content != null)
        {
            ttContent = content;
            if (contentImg != null) contentImg.Sprite = ImageLoader.CreateSprite(content);
        }
        if (headlineTxt != null) headlineTxt.Value = game.name;
        if (bodyTxt != null) bodyTxt.Value = game.des;
        if (callActionTxt != null) callActionTxt.Value = InstallLabel;
        GameObject.SetActive(true);
    }
}
