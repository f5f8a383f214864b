using Engine;

namespace Bridge;

/// <summary>A bot's hair: a style from its list other than the runner's, with a random texture of that style.</summary>
public sealed class EnemyHair : Behaviour
{
    public List<Template> HairBot = new();

    /// <summary>The chosen style, from 0.</summary>
    public int ID;

    protected override void Start()
    {
        var count = HairBot.Count;
        ID = Rng.Range(0, count);
        if (HeadEquip.Instance is not { } runner) ID = Rng.Range(0, count);
        else if (runner.IDHair == ID + 1) ID = runner.IDHair + 1;
        var index = ID < count ? ID : count - 2;
        if (index < 0) index = 1;
        if (ID >= count) ID = index;
        if (index >= count) return;
        var hair = HairBot[index].Instantiate(Transform);
        var texture = Resources.LoadTexture("TextHair/Hair" + (ID + 1) + "/Text" + Rng.Range(1, HeadEquip.Textures + 1));
        foreach (var renderer in hair.GetComponentsInChildren<MeshRenderer>(true))
        {
            renderer.Material.SetTexture("_MainTex", texture);
            renderer.Material.Color = Color.White;
        }
    }
}
