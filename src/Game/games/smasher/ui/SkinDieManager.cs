using Engine;

namespace tolvex.smasher;

/// <summary>The pooled dead bodies, one template per kind of killing blow; they lie where fighters fell until the map is cleared.</summary>
public sealed class SkinDieManager : SingletonMonoBehavier<SkinDieManager>
{
    public Template? dieByAssassin;
    public Template? dieByClaw;
    public Template? dieBySword;
    public Template? dieByGun;
    public Template? dieByHunter;
    public Template? dieByCaptain;

    readonly List<GameObject> inUse = new();

    /// <summary>Each pooled body's skin renderers and pose, found once: a body comes back for every fall.</summary>
    readonly Dictionary<GameObject, (Renderer[] Skin, Animator? Pose)> parts = new();

    /// <summary>A body of the killer's kind wearing the victim's texture.</summary>
    public GameObject? getCharacterDie(Type_Job typeKiller, Texture2D? texture)
    {
        var template = typeKiller switch
        {
            Type_Job.Assasin => dieByAssassin,
            Type_Job.Clawer => dieByClaw,
            Type_Job.Swordman => dieBySword,
            Type_Job.Gunner => dieByGun,
            Type_Job.Hunter => dieByHunter,
            _ => dieByCaptain,
        };
        if (template == null) return null;
        var body = PoolingObject.GetObjectFree<Transform>(template).GameObject;
        if (!parts.TryGetValue(body, out var found))
        {
            var skin = body.GetComponentsInChildren<Renderer>(true).Where(r => r.GameObject.Name != "Blood" && r.SharedMaterial?.Color == Color.White).ToArray();
            found = (skin, body.GetComponentInChildren<Animator>(true));
            parts[body] = found;
        }
        foreach (var r in found.Skin) r.Material.Texture = texture;
        found.Pose?.Play("Dead");
        inUse.Add(body);
        return body;
    }

    public void freeObj(GameObject? body)
    {
        if (body == null) return;
        inUse.Remove(body);
        PoolingObject.FreeObject(body);
    }

    public void freeAllObj()
    {
        foreach (var body in inUse) PoolingObject.FreeObject(body);
        inUse.Clear();
    }
}
