using Engine;

namespace TW;

/// <summary>Dresses its renderer in one of its materials, drawn afresh whenever it becomes active.</summary>
public sealed class ChangeMat : Behaviour
{
    public List<Material> listMat = new();
    public MeshRenderer? target;

    protected override void OnEnable()
    {
        if (target == null || listMat.Count == 0) return;
        target.SharedMaterial = listMat[Rng.Range(0, listMat.Count)];
    }
}
