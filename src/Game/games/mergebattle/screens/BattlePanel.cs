using System.Collections;
using System.Globalization;
using Engine;
using mygame.sdk;

namespace QVT;

/// <summary>
/// The battle preparation screen: the buy buttons, the start button, the two army health bars, the supply offer and
/// the card that announces an ally level reached for the first time.
/// </summary>
public sealed class BattlePanel : ScreenUI
{
    const float unlockDelay = 0.5f;
    const float pulseScale = 1.08f;
    const float pulseSeconds = 0.45f;

    /// <summary>How far ahead of a new ally the lesson's second step drags it: two rows of this arena's grid.</summary>
    const float tutorialReach = 4f;

    public BattleController? battleController { get; private set; }
    public Button? startButton;
    public FillBar? healthBarEnemy;
    public FillBar? healthBarAlly;
    public BuyAllyButton[] buyMeleeBtn = [];
    public BuyAllyButton? buyRangerBtn;
    public GameObject? controlPanel;
    public bool isOpenChessInfo;
    public int rewardSupplyCoin;
    public GameObject? supplyPanel;
    public Text? coinSupplyTxt;
    public Button? collectSupplyBtn;

    public ChessInfoCtrl? chessInfoCtrl;
    public UnlockCard? unlockCard;
    public Button? cardInfoButton;

    public Reinforcements? reinforcements;
    public BattleTutorial? battleTutorial;
    public BuyAllyTutorial? buyAllyTutorial;

    /// <summary>The merge lesson is showing, and how many of its steps this panel has shown.</summary>
    public bool isShowTutorial;
    public int stepTutorial;

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        screenName = ScreenName.BATTLE;
        startButton?.OnClick.AddListener(StartBattle);
        cardInfoButton?.OnClick.AddListener(OpenChessInfo);
        reinforcements?.Initialize();
        foreach (var melee in buyMeleeBtn)
        {
            melee.battlePanel = this;
            melee.chessType = ChessType.MELEE;
        }
        if (buyRangerBtn != null)
        {
            buyRangerBtn.battlePanel = this;
            buyRangerBtn.chessType = ChessType.RANGER;
        }
        chessInfoCtrl?.Initialize(this);
        chessInfoCtrl?.GameObject.SetActive(false);
        battleTutorial?.GameObject.SetActive(false);
        collectSupplyBtn?.OnClick.AddListener(CollectSupply);
        unlockCard?.Initialize(this);
        HideUnlockCard();
        isOpenChessInfo = false;
    }

    public override void ActiveScreen()
    {
        base.ActiveScreen();
        controlPanel?.SetActive(true);
        supplyPanel?.SetActive(false);
        reinforcements?.Close();
    }

    /// <summary>
    /// Binds the battle; after a first lost battle, unless an ally was ever bought, the buy lesson shows once and a
    /// player short of gold is given one melee ally's price.
    /// </summary>
    public void InitBattle(BattleController battle)
    {
        battleController = battle;
        buyAllyTutorial?.HideObj();
        if (PlayerPrefsUtil.countShowTutorial == 1)
        {
            PlayerPrefsUtil.countShowTutorial = 2;
            buyAllyTutorial?.ShowTutorial();
            if (DataManager.Instance is { } data && HubLink.Gold < data.GetPriceChess(ChessType.MELEE))
                data.AddCoin(data.GetPriceChess(ChessType.MELEE), 0f, "addBonus");
        }
        foreach (var button in Buttons()) button.battleCtrl = battle;
        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        foreach (var button in Buttons()) button.UpdateDisplay();
    }

    public void StartBattle()
    {
        if (isOpenChessInfo) return;
        StopPulses();
        HideUnlockCard();
        GameManager.Instance?.StartBattle();
        controlPanel?.SetActive(false);
        // The buy buttons go with the controls; the hand over them goes too.
        buyAllyTutorial?.HideObj();
    }

    /// <summary>The supply offer: two to four times the dearer of the two next allies.</summary>
    public void OpenSupply()
    {
        supplyPanel?.SetActive(true);
        var data = DataManager.Instance;
        var basePrice = data == null ? 0 : Math.Max(data.GetPriceChess(ChessType.MELEE), data.GetPriceChess(ChessType.RANGER));
        var r = Rng.Range(1f, 3f);
        rewardSupplyCoin = basePrice + (int)(r * basePrice);
        if (coinSupplyTxt != null) coinSupplyTxt.Value = SdkUtil.convertMoneyToString(rewardSupplyCoin);
    }

    public void CollectSupply() => HubLink.ShowGift("supply_coin", state =>
    {
        if (state != AD_State.AD_REWARD_OK) return;
        DataManager.Instance?.AddCoin(rewardSupplyCoin, 0.5f, "supply_coin");
        supplyPanel?.SetActive(false);
        UpdateDisplay();
    });

    /// <summary>A merge reached a level above the kind's highest so far: half a second later the card announces it.</summary>
    public void UnlockNewChess(AICharacter chess)
    {
        if (isShowTutorial)
        {
            OnTutorial(chess.Transform.Position, chess.Transform.Position + chess.Transform.Forward * tutorialReach);
            // It comes back when the card goes.
            battleTutorial?.GameObject.SetActive(false);
        }
        StartCoroutine(ShowUnlock(chess.chessType, chess.level, chess.stats.health, chess.stats.damage));
    }

    /// <summary>The merge lesson's next step, between two world points; the buttons hide while it shows.</summary>
    public void OnTutorial(Vector3 pos1, Vector3 pos2)
    {
        stepTutorial += 1;
        isShowTutorial = true;
        battleTutorial?.GameObject.SetActive(true);
        battleTutorial?.Show(stepTutorial, pos1, pos2);
        controlPanel?.SetActive(false);
    }

    public void OffTutorial()
    {
        isShowTutorial = false;
        battleTutorial?.GameObject.SetActive(false);
        controlPanel?.SetActive(true);
    }

    IEnumerator ShowUnlock(ChessType type, int level, float health, float damage)
    {
        yield return new WaitForSeconds(unlockDelay);
        HubLink.PlaySound("unlock_new_chess");
        unlockCard?.UpdateDisplay(type, level, health, damage);
        chessInfoCtrl?.UnlockChess(type, level, health, damage);
    }

    public void HideUnlockCard()
    {
        if (unlockCard == null) return;
        unlockCard.isOpen = false;
        unlockCard.GameObject.SetActive(false);
        unlockCard.hidePanel?.SetActive(false);
    }

    /// <summary>The ally cards; refused during the fight and while the new-ally card is up.</summary>
    public void OpenChessInfo()
    {
        if (GameManager.BattleState == BattleState.FIGHT || unlockCard is { isOpen: true }) return;
        HubLink.PlaySound("button_click");
        chessInfoCtrl?.GameObject.SetActive(true);
        isOpenChessInfo = true;
    }

    /// <summary>The start button pulses when no merge is left to make; the buy buttons when there is room and a merge is not waiting.</summary>
    public void ShowButtonAnim(bool ready)
    {
        var full = battleController?.IsFullChess() ?? true;
        Pulse(startButton?.Transform, ready);
        foreach (var button in Buttons()) Pulse(button.Transform, !full && !ready);
    }

    void StopPulses()
    {
        Pulse(startButton?.Transform, false);
        foreach (var button in Buttons()) Pulse(button.Transform, false);
    }

    static void Pulse(Transform? target, bool on)
    {
        if (target == null) return;
        if (Tweens.Kill(target) > 0 || !on) target.LocalScale = Vector3.One;
        if (on) target.ScaleTo(pulseScale, pulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    IEnumerable<BuyAllyButton> Buttons() => buyRangerBtn == null ? buyMeleeBtn : buyMeleeBtn.Append(buyRangerBtn);
}
