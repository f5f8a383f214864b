/*
 * Holds the state of one tile for the code that shares it. Grid.CreateGrid sets its place, SetObj
 * and ClearObj keep obj and walkable in step, and FindTreasureLevel.FindPath writes costs, parent
 * and highlight. The manager may also set walkable by itself, to open a monster's tile.
 */
using System.Numerics;
using Engine;

namespace FindTreasure;

/// <summary>A grid tile: the path search's bookkeeping, its walkability, the object standing on it and its highlight.</summary>
public sealed class Node : Behaviour
{
    static readonly Color SelectedColor = new(0f, 1f, 0f, 1f);
    static readonly Color DeselectedColor = new(0.5f, 0.5f, 0.5f, 1f);

    public Vector3 pos;
    public bool walkable;
    public int gCost;
    public int hCost;
    public int gridX;
    public int gridY;
    public ObjOnMap? obj;
    public TextMesh? textMeshPro;
    public MeshRenderer? meshRenderer;

    // The tile's own copy of its template material, made once: every search recolours the whole grid.
    Material? ownMaterial;

    /// <summary>
    /// Means something only on tiles the latest search reached; older links stay in place.
    /// </summary>
    public Node? parent { get; set; }

    public int fCost => gCost + hCost;

    public void Initialize(Vector3 pos, bool walkable, int gridX, int gridY, float size)
    {
        Transform.LocalScale = new Vector3(size, 1f, size);
        this.pos = pos;
        this.walkable = walkable;
        this.gridX = gridX;
        this.gridY = gridY;
    }

    public void SetObj(ObjOnMap obj)
    {
        // Removes the former object first, which would otherwise remain a child of the tile.
        ClearObj();
        this.obj = obj;
        walkable = obj.walkable;
        obj.Transform.Position = Transform.Position;
        obj.Transform.SetParent(Transform);
    }

    public void ClearObj()
    {
        // Returns before touching walkable, so a tile without an object keeps its flag.
        if (obj == null) return;
        walkable = true;
        DestroyImmediate(obj.GameObject);
        obj = null;
    }

    public void Select() => Paint(SelectedColor);

    public void DeSelect() => Paint(DeselectedColor);

    void Paint(Color color)
    {
        if (meshRenderer == null) return;
        if (ownMaterial == null)
        {
            // Colouring the shared material directly would tint whatever else uses it.
            ownMaterial = meshRenderer.SharedMaterial is { } shared ? new Material(shared) : new Material();
            meshRenderer.SharedMaterial = ownMaterial;
        }
        ownMaterial.Color = color;
    }
}
