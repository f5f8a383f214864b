/*
 * Ties a shop cell's buttons to the catalog item it shows. InitBuyBox gives the cell its item and
 * view, and ResetUI draws the stored state: the select panel when owned, the price panel when
 * locked. Gold, ads and selection each change the item first and then call Refresh, so the display
 * is read back from the store. Highlight and preview belong to the parent view, which the cell
 * calls through setCurrBuyBox or ResetUIBox.
 */
using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>
/// One cell of a shop view: a tap previews its item; a locked item is bought for gold or by rewarded ads, an owned
/// one is selected.
/// </summary>
public sealed class BuyBox : Behaviour
{
    public ParentBtnSelect? panelSelect;
    public ParentBtnBuy? panelBuy;
    public ScrollViewBase? scrollViewParent;
    public BaseItemChild? itemPurchase;
    public Button? btnCell;
    public Image? imgIcon;
    public Text? txtName;

    /// <summary>The cell's face: tinted while the preview shows its item.</summary>
    public Image? imgFrame;
    public Color colourFrame = Color.White;
    public Color colourCurrent = Color.White;

    static SmasherSoundManager? Sound => SmasherSoundManager.Instance;

    static void Click() => Sound?.playSoundFxOneTimes(Sound.effClickBtnUI);

    protected override void Start()
    {
        btnCell?.OnClick.AddListener(handleSelectBuyBox);
        panelBuy?.btnBuy?.OnClick.AddListener(handleBuyItem);
        panelBuy?.btnWatchAds?.OnClick.AddListener(handleWatchAds);
        panelSelect?.btnSelect?.OnClick.AddListener(handleSelectItem);
    }

    public void InitBuyBox(ScrollViewBase view, BaseItemChild item)
    {
        scrollViewParent = view;
        itemPurchase = item;
        if (imgIcon != null)
        {
            imgIcon.Sprite = item.iconShop;
            imgIcon.Color = item.iconColor;
        }
        if (txtName != null) txtName.Value = item.GameObject.Name;
        ResetUI();
    }

    /// <summary>
    /// Redraws from the item's stored state and does nothing until InitBuyBox has set an item.
    /// Prices are written only for a locked item, since an owned one hides their panel.
    /// </summary>
    public void ResetUI()
    {
        if (itemPurchase == null) return;
        var owned = itemPurchase.checkUnlock();
        panelSelect?.GameObject.SetActive(owned);
        panelBuy?.GameObject.SetActive(!owned);
        if (owned)
        {
            if (panelSelect != null) panelSelect.IsSelected = itemPurchase.isItemSelected();
            return;
        }
        panelBuy?.setTextPrice(itemPurchase.priceGold);
        panelBuy?.setTextWatchAds(itemPurchase.timesWatchAdsToUnlock, itemPurchase.GetCurrTimesWatchAds());
    }

    /// <summary>
    /// Changes only the mark on the panel; the stored selection is changed by handleSelectItem or
    /// by an unlock that also selects.
    /// </summary>
    public void setItemSelected(bool isSelected)
    {
        if (panelSelect != null) panelSelect.IsSelected = isSelected;
    }

    public bool isItemSelected() => panelSelect?.IsSelected ?? false;

    public void setHighlight(bool isCurrent)
    {
        if (imgFrame != null) imgFrame.Color = isCurrent ? colourCurrent : colourFrame;
    }

    public void handleSelectBuyBox()
    {
        Click();
        scrollViewParent?.setCurrBuyBox(this);
    }

    /// <summary>Pays the price; with too little gold nothing happens.</summary>
    public void handleBuyItem()
    {
        Click();
        // The payment is a negative AddGold, and its false result ends the purchase before
        // anything is unlocked.
        if (itemPurchase == null || !PlayerPrefsSmasher.AddGold(-itemPurchase.priceGold)) return;
        itemPurchase.unlockItem();
        Sound?.playSoundFxOneTimes(Sound.effUnlockItem);
        Refresh();
        GameplayCtrl.Instance?.mainScreen?.UpdateUI();
    }

    /// <summary>
    /// Grants nothing by itself: the ad's progress arrives in OnAd, possibly several states for one
    /// ad.
    /// </summary>
    public void handleWatchAds()
    {
        Click();
        HubLink.LogEvent("shop_skin_reward");
        HubLink.ShowGift("win", OnAd);
    }

    /// <summary>
    /// Handles sound and reward as separate states, so an ad that ends without AD_REWARD_OK
    /// restores the sound but adds no progress.
    /// </summary>
    void OnAd(AD_State state)
    {
        switch (state)
        {
            case AD_State.AD_SHOW:
                Sound?.enableSoundInAds(false);
                break;
            case var ending when AdShowEnd.IsEnd(ending):
                Sound?.enableSoundInAds(true);
                break;
            case AD_State.AD_REWARD_OK:
                if (itemPurchase == null) return;
                // With 3 ads needed and 2 watched, this call makes 3 and unlocks the item; with 1
                // watched it only stores 2, and the sound below stays silent.
                itemPurchase.increaseTimeWatchAds();
                if (itemPurchase.checkUnlock()) Sound?.playSoundFxOneTimes(Sound.effUnlockItem);
                Refresh();
                break;
        }
    }

    public void handleSelectItem()
    {
        Click();
        itemPurchase?.setSelectedItem();
        Refresh();
    }

    /// <summary>A weapon's cell refreshes itself; the other kinds move the highlight and the preview to what is selected now.</summary>
    void Refresh()
    {
        if (itemPurchase is WeaponItem)
        {
            scrollViewParent?.setCurrBuyBox(this);
            ResetUI();
        }
        else scrollViewParent?.ResetUIBox();
    }
}
