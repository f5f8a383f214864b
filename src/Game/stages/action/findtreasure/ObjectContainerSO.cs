using Engine;

namespace FindTreasure;

/// <summary>The object data asset: the templates of placeable objects and of items.</summary>
public sealed class ObjectContainerSO
{
    public PlaceableTemplate[] objOnMap = [];
    public PlaceableTemplate[] itemOnMaps = [];

    public Template? GetObj(int id) => Array.Find(objOnMap, o => o.id == id)?.template;

    public Template? GetItem(int id) => Array.Find(itemOnMaps, i => i.id == id)?.template;
}
