using Engine;

namespace CutCandy;

/// <summary>
/// One candy in its tin: the core shape pressed into it, and the outline pieces in the order the needle passes them.
/// A piece at full size is whole; a cut piece is shrunk and sunk into the candy.
/// </summary>
public sealed class CandyOrigin : Behaviour
{
    /// <summary>A piece or part at this local scale or more is whole.</summary>
    public const float WholeScale = 0.95f;

    public const float CutScale = 0.9f;

    /// <summary>How far a cut piece sinks (world units).</summary>
    public const float CutDrop = 0.01f;

    const float coreDrop = 0.1f;

    public Vector3 delPaths;
    public Transform? coreCandy;
    public List<Transform> listBounds = new();

    public static bool IsWhole(Transform t) => t.LocalScale.X >= WholeScale;

    public static void Cut(Transform piece)
    {
        piece.LocalScale = new Vector3(CutScale);
        piece.Position -= new Vector3(0f, CutDrop, 0f);
    }

    /// <summary>Cuts every whole piece and cracks every whole part of the core; returns what it changed.</summary>
    public List<Transform> Break()
    {
        var broken = new List<Transform>();
        foreach (var piece in listBounds.Where(IsWhole))
        {
            Cut(piece);
            broken.Add(piece);
        }
        if (coreCandy == null) return broken;
        foreach (var part in coreCandy.Children.Where(p => p.LocalScale.X > WholeScale))
        {
            part.LocalScale = new Vector3(CutScale);
            broken.Add(part);
        }
        return broken;
    }

    /// <summary>Undoes a <see cref="Break"/>: the pieces and parts it changed are whole again, the needle's cuts stay.</summary>
    public void Mend(IEnumerable<Transform> broken)
    {
        foreach (var t in broken)
        {
            t.LocalScale = Vector3.One;
            if (listBounds.Contains(t)) t.Position += new Vector3(0f, CutDrop, 0f);
        }
    }

    /// <summary>The tin closed and the candy whole again.</summary>
    public void ResetCandy()
    {
        if (Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 0)
        {
            var lid = Transform.GetChild(0).GetChild(0);
            Tweens.Kill(lid);
            lid.GameObject.SetActive(true);
            lid.LocalPosition = Vector3.Zero;
        }
        if (coreCandy != null)
        {
            var s = coreCandy.LocalScale.X;
            if (s > 1f || s < WholeScale)
            {
                coreCandy.LocalScale = Vector3.One;
                coreCandy.Position -= new Vector3(0f, coreDrop, 0f);
            }
            foreach (var part in coreCandy.Children.Where(p => p.LocalScale.X < WholeScale)) part.LocalScale = Vector3.One;
        }
        foreach (var piece in listBounds.Where(p => !IsWhole(p)))
        {
            piece.LocalScale = Vector3.One;
            piece.Position += new Vector3(0f, CutDrop, 0f);
        }
    }
}
