using Engine;

namespace QVT;

/// <summary>The ally card panel: a melee page and a ranger page with one card per level of the ally catalogue.</summary>
public sealed class ChessInfoCtrl : Behaviour
{
    static readonly Color shownTab = new(1f, 1f, 1f, 1f);
    static readonly Color hiddenTab = new(0.5f, 0.5f, 0.5f, 1f);

    public ChessContainerSO allyContainer = new();

    /// <summary>One per catalogue entry, in its order: the melee levels, then the ranger levels.</summary>
    public Card[] cards = [];
    public Button? closeButton;
    public Button? meleeButton;
    public Button? rangerButton;
    public GameObject? meleeDisplay;
    public GameObject? rangerDisplay;
    public BattlePanel? battlePanel;

    public void Initialize(BattlePanel battlePanel)
    {
        this.battlePanel = battlePanel;
        closeButton?.OnClick.AddListener(CloseOnClick);
        meleeButton?.OnClick.AddListener(ShowMeleeInfo);
        rangerButton?.OnClick.AddListener(ShowRangerInfo);
    }

    protected override void OnEnable() => ShowMeleeInfo();

    /// <summary>Every card from the catalogue: reached up to the army's highest level of its kind.</summary>
    public void UpdateInfoChess(ChessManager army)
    {
        var entries = allyContainer.container;
        var half = entries.Length / 2;
        for (var i = 0; i < entries.Length && i < cards.Length; i++)
        {
            var type = i < half ? ChessType.MELEE : ChessType.RANGER;
            var highest = type == ChessType.MELEE ? army.highestMeleeLevel : army.highestRangerLevel;
            var level = entries[i].level;
            var stats = Stats(allyContainer.GetChess(level, type));
            cards[i].UpdateDisplay(highest >= level, level, stats?.health ?? 0f, stats?.damage ?? 0f);
        }
    }

    public void UnlockChess(ChessType type, int level, float health, float damage)
    {
        var index = type == ChessType.MELEE ? level - 1 : level + allyContainer.container.Length / 2 - 1;
        if (index >= 0 && index < cards.Length) cards[index].UpdateDisplay(true, level, health, damage);
    }

    public void CloseOnClick()
    {
        HubLink.PlaySound("button_click");
        if (battlePanel != null) battlePanel.isOpenChessInfo = false;
        GameObject.SetActive(false);
    }

    public void ShowMeleeInfo() => ShowPage(true);

    public void ShowRangerInfo() => ShowPage(false);

    void ShowPage(bool melee)
    {
        meleeDisplay?.SetActive(melee);
        rangerDisplay?.SetActive(!melee);
        Tint(meleeButton, melee ? shownTab : hiddenTab);
        Tint(rangerButton, melee ? hiddenTab : shownTab);
    }

    static void Tint(Button? button, Color color)
    {
        if (button?.GetComponentInChildren<Text>() is { } label) label.Color = color;
    }

    // The numbers live on the template's fighter; a template is read by building it once, out of sight.
    static readonly Dictionary<Template, CharacterStats> statsOf = new();

    static CharacterStats? Stats(Template? template)
    {
        // Worlds on other threads may ask for the same one at once.
        lock (statsOf)
        {
            if (template == null) return null;
            if (statsOf.TryGetValue(template, out var known)) return known;
            var copy = template.Instantiate();
            var stats = copy.GetComponent<AICharacter>()?.stats;
            DestroyImmediate(copy);
            if (stats != null) statsOf[template] = stats;
            return stats;
        }
    }
}
