/*
 * Runs the gift popup from its opening to the next level. OnEnable animates the bar one step and,
 * when that ends, shows either the full or the part-filled panel. On a full bar a rewarded ad
 * leads to OpenGift, which unlocks the item at once and then plays the reveal. Both close buttons
 * end in Next, directly or through an interstitial.
 */
using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>
/// The secret gift after a win: its bar fills by a fifth each time; when full, a rewarded ad opens the box and
/// unlocks a random locked item. Leaving starts the next level.
/// </summary>
public sealed class PopupProgressGift : Behaviour
{
    public const int Step = 20;

    /// <summary>
    /// Used only as the won icon's tint when the item isn't a skin with a texture.
    /// </summary>
    static readonly Color titleColour = new(1f, 0.82f, 0.2f);

    public Text? txtTitle;
    public Text? txtProgress;
    public Image? progressGift;
    public GameObject? objNoFullProgress;
    public GameObject? objFullProgress;
    public GameObject? objGiftOpen;
    public Transform? imgGiftBox;
    public Image? iconFreeGift;
    public Button? btnClose1;
    public Button? btnClose2;
    public Button? btnGetGift;
    public bool previousPopupShowGift;
    public bool isShowGift;

    static SmasherSoundManager? Sound => SmasherSoundManager.Instance;

    protected override void Start()
    {
        btnClose1?.OnClick.AddListener(OnClose);
        btnClose2?.OnClick.AddListener(OnClose);
        btnGetGift?.OnClick.AddListener(OnGift);
    }

    protected override void OnEnable()
    {
        isShowGift = false;
        txtProgress?.GameObject.SetActive(true);
        if (imgGiftBox != null)
        {
            imgGiftBox.GameObject.SetActive(true);
            imgGiftBox.LocalEulerAngles = Vector3.Zero;
            imgGiftBox.LocalScale = Vector3.One;
        }
        if (txtTitle != null) txtTitle.Value = "SECRET GIFT";
        var p = BaseItemManager.GetPercentProgressGift();
        ShowProgress(p);
        Sound?.playSoundFxOneTimes(Sound.effFillSecretGift);
        // The counter only drives the display: from 40 it runs to 60 in one second. The stored
        // progress is raised when it completes, and the result of that call picks the panel.
        Tweens.Counter(p, p + Step, 1f, ShowProgress).SetEase(Ease.Linear).SetTarget(this).OnComplete(() =>
        {
            if (BaseItemManager.IncreaseProgressGift(Step))
            {
                objFullProgress?.SetActive(true);
                txtProgress?.GameObject.SetActive(false);
                // Loops without end until OpenGift kills the tweens on the box.
                imgGiftBox?.PunchScale(new Vector3(0.15f), 0.6f).SetLoops(-1).SetTarget(imgGiftBox);
            }
            else objNoFullProgress?.SetActive(true);
        });
    }

    /// <summary>
    /// OnEnable doesn't hide these panels, so they are cleared here for the next opening.
    /// </summary>
    protected override void OnDisable()
    {
        objNoFullProgress?.SetActive(false);
        objFullProgress?.SetActive(false);
        objGiftOpen?.SetActive(false);
    }

    void ShowProgress(int value)
    {
        // The cast keeps the fraction; whole-number division would leave the bar empty until full.
        if (progressGift != null) progressGift.FillAmount = value / (float)BaseItemManager.GiftFull;
        if (txtProgress != null) txtProgress.Value = value + "%";
    }

    void OnGift()
    {
        Sound?.playSoundFxOneTimes(Sound.effClickBtnUI);
        HubLink.LogEvent("click_show_gift_get_progress_item");
        // Only the reward opens the gift. An ad that ends without one just brings the sound back,
        // and the popup stays open.
        HubLink.ShowGift("win", state =>
        {
            if (state == AD_State.AD_SHOW) Sound?.enableSoundInAds(false);
            else if (AdShowEnd.IsEnd(state)) Sound?.enableSoundInAds(true);
            else if (state == AD_State.AD_REWARD_OK) OpenGift();
        });
    }

    /// <summary>The box shakes open and the won item grows in under its kind's title.</summary>
    public void OpenGift()
    {
        isShowGift = true;
        var item = BaseItemManager.getRandSecretGift();
        item?.unlockItem();
        objFullProgress?.SetActive(false);
        Sound?.playSoundFxOneTimes(Sound.effOpenSecretGift);
        if (imgGiftBox != null)
        {
            // Stops the endless punch first, or it would keep changing the scale during the
            // shakes.
            Tweens.Kill(imgGiftBox);
            imgGiftBox.ShakeRotation(1.5f, new Vector3(0f, 0f, 50f), 10, 90f, true).SetTarget(imgGiftBox);
            imgGiftBox.ShakeScale(1.5f, new Vector3(0.75f), 10, 90f, true).SetTarget(imgGiftBox).OnComplete(() =>
            {
                imgGiftBox.GameObject.SetActive(false);
                objGiftOpen?.SetActive(true);
            });
        }
        if (iconFreeGift != null)
        {
            iconFreeGift.Transform.LocalScale = Vector3.Zero;
            iconFreeGift.Color = item is SkinPlayer skin && skin.textureSkin != null ? skin.textureSkin.GetPixel(0, 0) : titleColour;
        }
        // The box is gone after 1.5 seconds; at 2 the title changes and the icon grows for half a
        // second. With no item the title stays.
        Tweens.Sequence().AppendInterval(2f).AppendCallback(() =>
        {
            if (txtTitle != null && item != null)
                txtTitle.Value = item.TypeItem switch
                {
                    TYPE_ITEM.T_WEAPON => "NEW WEAPON",
                    TYPE_ITEM.T_SKIN => "NEW SKIN",
                    TYPE_ITEM.T_HAT => "NEW HAT",
                    TYPE_ITEM.T_PET => "NEW PET",
                    _ => txtTitle.Value,
                };
            iconFreeGift?.Transform.ScaleTo(1f, 0.5f).SetTarget(iconFreeGift.Transform);
            objNoFullProgress?.SetActive(true);
        }).SetTarget(this);
    }

    void OnClose()
    {
        Sound?.playSoundFxOneTimes(Sound.effClickBtnUI);
        // One rewarded ad, here or on the win popup, spares the player the interstitial.
        if (!isShowGift && !previousPopupShowGift) ArenaAds.ThenFull(Next);
        else Next();
    }

    void Next()
    {
        // A repeated call finds the popup closed and can't skip a level.
        if (!GameObject.ActiveSelf) return;
        GameObject.SetActive(false);
        GameMnger.Instance?.NextLevel();
    }
}
