using System.Globalization;
using Engine;

namespace QVT;

/// <summary>
/// The card that announces an ally level reached for the first time: it pops in, and once in, a tap sends it
/// flying to the card panel's button.
/// </summary>
public sealed class UnlockCard : Behaviour
{
    const float popScale = 1.5f;
    const float flySeconds = 0.5f;
    static readonly Vector2 shownAt = new(0f, 65f);

    public Button? closeButton;
    public Button? collectButton;

    /// <summary>Where the card flies to when it is sent away.</summary>
    public RectTransform? cardButton;

    /// <summary>The backdrop behind the card.</summary>
    public GameObject? hidePanel;
    public Image? iconImg;
    public Text? nameTxt;
    public Text? statusTxt;
    public Text? healthTxt;
    public Text? damageTxt;

    /// <summary>The portraits: warrior levels 1 to n, then archer levels 1 to n.</summary>
    public Sprite[] unlockSprites = [];
    public BattlePanel? battlePanel;

    /// <summary>The card has popped in and is not yet sent away.</summary>
    public bool isOpen;

    public void Initialize(BattlePanel battlePanel)
    {
        isOpen = false;
        this.battlePanel = battlePanel;
        closeButton?.OnClick.AddListener(Close);
        collectButton?.OnClick.AddListener(Close);
        hidePanel?.SetActive(false);
    }

    public void UpdateDisplay(ChessType type, int level, float health, float damage)
    {
        isOpen = false;
        GameObject.SetActive(true);
        var rect = RectTransform.Of(GameObject);
        Tweens.Kill(rect);
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(popScale, flySeconds).SetEase(Ease.OutCubic).OnComplete(() => isOpen = true);
        rect.AnchoredPosition = shownAt;
        hidePanel?.SetActive(true);
        if (nameTxt != null) nameTxt.Value = type == ChessType.MELEE ? "WARRIOR" : "ARCHER";
        var index = type == ChessType.MELEE ? level - 1 : level + unlockSprites.Length / 2 - 1;
        if (iconImg != null && index >= 0 && index < unlockSprites.Length) iconImg.Sprite = unlockSprites[index];
        if (statusTxt != null) statusTxt.Value = "Level " + level.ToString(CultureInfo.InvariantCulture);
        if (healthTxt != null) healthTxt.Value = Card.Number(health);
        if (damageTxt != null) damageTxt.Value = Card.Number(damage);
    }

    /// <summary>Sends the card to the card panel's button; nothing while it is still popping in.</summary>
    public void Close()
    {
        if (!isOpen) return;
        isOpen = false;
        HubLink.PlaySound("button_click");
        hidePanel?.SetActive(false);
        if (cardButton != null) Transform.MoveTo(cardButton.GameObject.Transform.Position, flySeconds);
        Transform.ScaleTo(0.1f, flySeconds).OnComplete(() =>
        {
            hidePanel?.SetActive(false);
            GameObject.SetActive(false);
            if (battlePanel is { isShowTutorial: true }) battlePanel.battleTutorial?.GameObject.SetActive(true);
        });
    }
}
