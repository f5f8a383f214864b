using Engine;

namespace Bridge;

/// <summary>The runner's hair: one of six styles by resource path, with one of its three textures.</summary>
public sealed class HeadEquip : Behaviour
{
    public const int Styles = 6;
    public const int Textures = 3;

    public static HeadEquip? Instance => World.Registered<HeadEquip>();

    /// <summary>The worn hair.</summary>
    public GameObject? currentItem;

    public Material? MatHair;

    /// <summary>The worn style, 1..6.</summary>
    public int IDHair;

    // The style is drawn at creation, so that the bots created after the runner can keep clear of it.
    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        IDHair = Rng.Range(1, Styles + 1);
        EquipItem(IDHair, Rng.Range(1, Textures + 1));
    }

    /// <summary>Wears style <paramref name="ID"/> with texture <paramref name="IDMat"/>; a style with no template leaves the head bare.</summary>
    public void EquipItem(int ID, int IDMat)
    {
        var name = "Hair" + ID;
        if (currentItem != null) Destroy(currentItem);
        currentItem = null;
        var template = Resources.LoadTemplate("Hair/" + name);
        if (template == null) return;
        currentItem = template.Instantiate(Transform);
        currentItem.SetActive(true);
        if (MatHair == null) return;
        MatHair.SetTexture("_MainTex", Resources.LoadTexture("TextHair/" + name + "/Text" + IDMat));
        foreach (var renderer in currentItem.GetComponentsInChildren<MeshRenderer>(true)) renderer.SharedMaterial = MatHair;
    }
}
