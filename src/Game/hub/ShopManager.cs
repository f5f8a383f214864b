using System.Globalization;
using Engine;

namespace Hub;

/// <summary>
/// The avatar shop screen: the tabs of outfits, hair and hats, the money, the muscle and weight sliders and the
/// avatar preview that the player turns by dragging. Set up hidden before its first frame; the menu opens it.
/// </summary>
public sealed class ShopManager : Behaviour
{
    /// <summary>The tab shown when the shop opens.</summary>
    public const int OpeningTab = 1;

    /// <summary>Degrees of turn per unit of horizontal drag.</summary>
    public const float TurnPerDrag = -10f;

    public List<Shop> shops = new();
    public TabGroup? tabGroup;

    /// <summary>The preview avatar.</summary>
    public SkinChar? character;

    public Text? money;
    public DataManager? data;
    public RotatorPanel? rotatorPanel;
    public SliderBar? muscleBar, weightBar;

    /// <summary>The preview's own stage (camera, light, pedestal), shown only with the shop.</summary>
    public GameObject? studio;

    bool setUp;
    bool open;

    // The menu may hide the shop before its first frame; then the set-up runs when it is first opened.
    protected override void Start()
    {
        SetUp();
        if (!open) Hide();
    }

    void SetUp()
    {
        if (setUp) return;
        setUp = true;
        data = DataManager.Instance;
        muscleBar?.slider?.OnValueChanged.AddListener(ChangeMuscle);
        weightBar?.slider?.OnValueChanged.AddListener(ChangeWeight);
        foreach (var shop in shops) shop.Initialize(this);
        tabGroup?.Initialize();
        if (rotatorPanel != null) rotatorPanel.onDrag = RotateCharacter;
        if (data == null) return;
        var stored = data.data;
        var muscle = stored.muscle;
        var weight = stored.weight;
        muscleBar?.slider?.SetValueWithoutNotify(muscle);
        weightBar?.slider?.SetValueWithoutNotify(weight);
        ChangeMuscle(muscle);
        ChangeWeight(weight);
    }

    /// <summary>Opens the shop on its first tab with the avatar facing the player.</summary>
    public void ActiveShop()
    {
        SetUp();
        open = true;
        if (character != null) character.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        GameObject.SetActive(true);
        studio?.SetActive(true);
        tabGroup?.OnTabClick(OpeningTab);
        ReloadShop();
    }

    public void Deactive()
    {
        open = false;
        Hide();
    }

    /// <summary>Shows the money and puts the stored outfit, hair, hat and body on the avatar.</summary>
    public void ReloadShop()
    {
        if (money != null) money.Value = PrefsUtils.Money.ToString(CultureInfo.InvariantCulture);
        if (data == null) return;
        var stored = data.data;
        if (character != null)
        {
            character.EquipOutfit(stored.currentOutfit);
            character.EquipHair(stored.currentHair);
            character.EquipHat(stored.WearsHat ? stored.currentHat : -1);
        }
        ChangeMuscle(stored.muscle);
        ChangeWeight(stored.weight);
    }

    public void ChangeMuscle(float amount)
    {
        if (data == null) return;
        data.ChangeMuscle((int)(muscleBar?.slider?.Value ?? amount));
        ShowAmount(muscleBar, amount);
        Reshape();
    }

    public void ChangeWeight(float amount)
    {
        if (data == null) return;
        data.ChangeWeight((int)(weightBar?.slider?.Value ?? amount));
        ShowAmount(weightBar, amount);
        Reshape();
    }

    /// <summary>Turns the avatar about its vertical axis by the drag's horizontal movement.</summary>
    public void RotateCharacter()
    {
        if (character == null || rotatorPanel == null) return;
        var yaw = character.Transform.LocalEulerAngles.Y + rotatorPanel.direction.X * TurnPerDrag;
        character.Transform.LocalRotation = Rotation.Euler(0f, yaw, 0f);
    }

    void Hide()
    {
        GameObject.SetActive(false);
        studio?.SetActive(false);
    }

    void Reshape()
    {
        if (data != null) character?.SetBody(data.data.muscle, data.data.weight);
    }

    static void ShowAmount(SliderBar? bar, float amount)
    {
        if (bar?.amountText != null) bar.amountText.Value = ((int)amount).ToString(CultureInfo.InvariantCulture);
    }
}
