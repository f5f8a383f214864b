using Engine;

namespace Orvan;

/// <summary>
/// The skin shop's preview: the chosen character, turning slowly on a stand in the shop's band, wearing the skin
/// last tapped, drawn by a camera of its own while the shop is open. The menu under the band is hidden meanwhile.
/// </summary>
public sealed class SkinPreview : Behaviour
{
    public Camera? previewCamera;

    /// <summary>The figures of the two characters, in the order of the stored choice.</summary>
    public List<PlayerCharacter> figures = new();

    /// <summary>The menu under the shop, hidden while the preview shows: the band is not painted over by the shop.</summary>
    public CanvasGroup? covered;

    /// <summary>Degrees a second the figure turns.</summary>
    public float turnSpeed = 40f;

    /// <summary>The figure shown, and the shirt it wears (null: its own).</summary>
    public PlayerCharacter? Shown { get; private set; }
    public Color? Shirt { get; private set; }

    protected override void OnEnable()
    {
        previewCamera?.GameObject.SetActive(true);
        if (covered != null) covered.Alpha = 0f;
    }

    protected override void OnDisable()
    {
        if (previewCamera != null && previewCamera.IsAlive()) previewCamera.GameObject.SetActive(false);
        if (covered != null && covered.IsAlive()) covered.Alpha = 1f;
    }

    /// <summary>The chosen character in <paramref name="shirt"/>, or in its own shirt when none.</summary>
    public void Show(Color? shirt)
    {
        if (figures.Count == 0) return;
        var index = HubLink.CharacterIndex;
        if (index < 0 || index >= figures.Count) index = 0;
        for (var i = 0; i < figures.Count; i++) figures[i].GameObject.SetActive(i == index);
        Shown = figures[index];
        Shirt = shirt;
        Shown.WearShirt(shirt);
    }

    protected override void Update()
    {
        Shown?.Transform.Rotate(Vector3.UnitY, turnSpeed * Time.DeltaTime);
    }
}
