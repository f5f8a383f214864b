using Engine;
using mygame.sdk;

namespace QVT;

/// <summary>
/// A buy button of the battle panel: the price of the next ally of its kind, paid in gold, or a free ally for a
/// rewarded ad when the gold falls short. Half transparent and dead while the grid is full.
/// </summary>
public sealed class BuyAllyButton : Behaviour
{
    static readonly Color faded = new(1f, 1f, 1f, 0.5f);

    public Button? button;
    public Text? textPrice;
    public CanvasGroup? buyDisplay;
    public GameObject? adsDisplay;
    public BattleController? battleCtrl;
    public BattlePanel? battlePanel;
    public ChessType chessType;

    public void UpdateDisplay()
    {
        if (button == null || battleCtrl == null) return;
        var full = battleCtrl.IsFullChess();
        foreach (var graphic in GameObject.GetComponentsInChildren<Graphic>(true))
            if (graphic is Image or Text) graphic.Color = graphic.Color with { A = full ? 0.5f : 1f };
        if (button.TargetGraphic != null) button.TargetGraphic.Color = button.TargetGraphic.Color with { A = 1f };
        button.Interactable = !full;
        var price = DataManager.Instance?.GetPriceChess(chessType) ?? 0;
        if (textPrice != null) textPrice.Value = SdkUtil.convertMoneyToString(price);
        var short_ = HubLink.Gold < price;
        adsDisplay?.SetActive(short_);
        if (buyDisplay != null) buyDisplay.Alpha = short_ ? 0.5f : 1f;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(short_ ? WatchAdsOnClick : BuyChessOnClick);
    }

    public void BuyChessOnClick()
    {
        if (battlePanel is { isOpenChessInfo: true }) return;
        HubLink.PlaySound("button_click");
        battlePanel?.buyAllyTutorial?.HideObj();
        if (PlayerPrefsUtil.countShowTutorial == 0) PlayerPrefsUtil.countShowTutorial = 99;
        battleCtrl?.BuyAlly(chessType);
        battlePanel?.UpdateDisplay();
    }

    public void WatchAdsOnClick()
    {
        if (battlePanel is { isOpenChessInfo: true }) return;
        HubLink.PlaySound("button_click");
        battlePanel?.buyAllyTutorial?.HideObj();
        battleCtrl?.TakeAllyFromReward(chessType);
        battlePanel?.UpdateDisplay();
    }
}
