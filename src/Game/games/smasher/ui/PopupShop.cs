using Engine;

namespace tolvex.smasher;

/// <summary>
/// The shop: four tabs (skins, weapons, hats, pets), each a list of cells to buy or select, over a preview character
/// that shows the tapped item. It always opens on the skins; closing it dresses the player again.
/// </summary>
public sealed class PopupShop : Behaviour
{
    public ScrollViewWeapon? svWeapon;
    public ScrollViewSkin? svSkin;
    public ScrollViewHat? svHat;
    public ScrollViewBase? svPet;
    public TYPE_ITEM currTab = TYPE_ITEM.T_NONE;
    public DemoCharacter? previewPlayer;
    public bool IsVisiblePet;

    public Button? btnClose;
    public Button? btnTabSkin;
    public Button? btnTabWeapon;
    public Button? btnTabHat;
    public Button? btnTabPet;

    /// <summary>The preview's own little stage, shown only while the shop is open.</summary>
    public GameObject? previewStage;

    /// <summary>What would be drawn over the preview (the main screen's texts), put away while the shop is open.</summary>
    public GameObject? objHiddenWhileOpen;

    static SmasherSoundManager? Sound => SmasherSoundManager.Instance;

    protected override void Start()
    {
        btnClose?.OnClick.AddListener(Hide);
        btnTabSkin?.OnClick.AddListener(() => SelectTab(TYPE_ITEM.T_SKIN));
        btnTabWeapon?.OnClick.AddListener(() => SelectTab(TYPE_ITEM.T_WEAPON));
        btnTabHat?.OnClick.AddListener(() => SelectTab(TYPE_ITEM.T_HAT));
        btnTabPet?.OnClick.AddListener(() =>
        {
            if (!IsVisiblePet) VisiblePet();
            SelectTab(TYPE_ITEM.T_PET);
        });
        svSkin?.InitView();
        svWeapon?.InitView();
        svHat?.InitView();
    }

    /// <summary>The pet tab is built on its first visit.</summary>
    public void VisiblePet()
    {
        IsVisiblePet = true;
        svPet?.InitView();
    }

    protected override void OnEnable()
    {
        previewStage?.SetActive(true);
        objHiddenWhileOpen?.SetActive(false);
        SelectTab(TYPE_ITEM.T_SKIN);
        svSkin?.OnEnableShop();
        if (IsVisiblePet) svPet?.OnEnableShop();
        svWeapon?.OnEnableShop();
        svHat?.OnEnableShop();
    }

    protected override void OnDisable()
    {
        previewStage?.SetActive(false);
        objHiddenWhileOpen?.SetActive(true);
    }

    public void Show() => GameObject.SetActive(true);

    public void SelectTab(TYPE_ITEM type)
    {
        if (type == currTab) return;
        Sound?.playSoundFxOneTimes(Sound.effClickBtnUI);
        currTab = type;
        foreach (var view in new ScrollViewBase?[] { svWeapon, svSkin, svHat, svPet }) view?.GameObject.SetActive(false);
        previewPlayer?.PlayAnimIdle(true);
        ScrollViewBase? shown = type switch
        {
            TYPE_ITEM.T_WEAPON => svWeapon,
            TYPE_ITEM.T_SKIN => svSkin,
            TYPE_ITEM.T_HAT => svHat,
            TYPE_ITEM.T_PET => svPet,
            _ => null,
        };
        shown?.GameObject.SetActive(true);
    }

    public void Hide()
    {
        Sound?.playSoundFxOneTimes(Sound.effClickBtnUI);
        GameObject.SetActive(false);
        GameplayCtrl.Instance?.ResetItemMain();
    }
}
