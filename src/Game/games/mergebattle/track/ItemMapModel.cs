using Engine;

/// <summary>On every track template and on the start piece: what the piece is, and where boards stand on it.</summary>
public sealed class ItemMapModel : Behaviour
{
    public ModuleInfo moduleInfo = new();
    public Transform[] adsMixGroup = [];

    /// <summary>Fills <see cref="adsMixGroup"/> with every active transform below the piece whose name begins "BillBoard".</summary>
    public void GetIt() => adsMixGroup = GameObject.GetComponentsInChildren<Transform>()
        .Where(t => t != Transform && t.GameObject.ActiveInHierarchy && t.GameObject.Name.StartsWith("BillBoard", StringComparison.Ordinal))
        .ToArray();
}
