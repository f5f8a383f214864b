using Engine;

namespace Bridge;

/// <summary>The hall's look: one of its background sets, drawn at random for each bridge.</summary>
public sealed class BackGroungControler : Behaviour
{
    public List<Material> matBackGround = new();
    public List<ListTextures> listTextures = new();

    protected override void Start()
    {
        if (listTextures.Count > 0) SwitchMat(Rng.Range(0, listTextures.Count));
    }

    /// <summary>Gives each background material its texture of set <paramref name="ID"/>.</summary>
    public void SwitchMat(int ID)
    {
        var set = listTextures[ID].TextureBackground;
        for (var i = 0; i < matBackGround.Count && i < set.Count; i++) matBackGround[i].SetTexture("_MainTex", set[i]);
    }
}
