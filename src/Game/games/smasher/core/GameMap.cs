using Engine;

namespace tolvex.smasher;

/// <summary>
/// A level's map: the land everything stands on, the spawn markers, and a ring of eight points round the middle of
/// a 3 x 3 grid over the land that the bots find their way by. Positions are in the land's own space.
/// </summary>
public sealed class GameMap : Behaviour
{
    public List<GameObject> ListBreakObj = new();
    public Transform? LandInitCharacter;
    public Transform? TransfPosInit;
    public Collider? colliderLandMap;
    public bool isObstacleCenter;
    public Vector3 CornerMap;
    public Transform? TransfPosTeleFrom;
    public Transform? TransfPosTeleTo;
    public bool InitTeleportRandom;
    public List<Transform>? listPosInit;
    public List<TeleportHole> listTeleHoleInMap = new();

    public List<Vector3> listCornerPos { get; private set; } = new();

    protected override void Awake()
    {
        if (colliderLandMap != null && LandInitCharacter != null)
        {
            var size = colliderLandMap.Bounds.Size;
            var scale = LandInitCharacter.LocalScale;
            CornerMap = new Vector3(size.X / (3f * scale.X), 0f, size.Z / (3f * scale.Z));
        }
        TransfPosInit?.GameObject.SetActive(false);
        BuildRing();
    }

    protected override void Start()
    {
        PlaceHoles(Rng.Range(-1, 3));
        foreach (var obj in ListBreakObj)
            if (obj.GetComponent<BreakableObj>() == null) obj.AddComponent<BreakableObj>();
    }

    /// <summary>
    /// No holes half of the time, else one or two pairs, each end on a marker of its own side. A map with fewer marker
    /// pairs than the draw asks for gets as many as it has, rather than picking from an empty list.
    /// </summary>
    internal void PlaceHoles(int pairs)
    {
        if (TransfPosTeleFrom == null || TransfPosTeleTo == null) return;
        listTeleHoleInMap = new List<TeleportHole>();
        var m = Math.Min(TransfPosTeleFrom.ChildCount, TransfPosTeleTo.ChildCount);
        var from = TransfPosTeleFrom.Children.Take(m).ToList();
        var to = TransfPosTeleTo.Children.Take(m).ToList();
        if (m == 0) return;
        if (InitTeleportRandom && GameplayCtrl.Instance?.templateTeleHole is { } template)
        {
            for (var i = 0; i < pairs && from.Count > 0 && to.Count > 0; i++)
            {
                var a = Hole(template, Take(from));
                var b = Hole(template, Take(to));
                a.NextHole = b;
                b.NextHole = a;
            }
        }
        TransfPosTeleFrom.GameObject.SetActive(false);
        TransfPosTeleTo.GameObject.SetActive(false);
    }

    static Transform Take(List<Transform> markers)
    {
        var i = Rng.Range(0, markers.Count);
        var marker = markers[i];
        markers.RemoveAt(i);
        return marker;
    }

    TeleportHole Hole(Template template, Transform marker)
    {
        var hole = PoolingObject.GetObjectFree<TeleportHole>(template);
        hole.Transform.SetParent(LandInitCharacter, false);
        hole.Transform.LocalScale = Vector3.One;
        hole.Transform.WorldRotation = Quaternion.Identity;
        hole.Transform.LocalPosition = new Vector3(marker.LocalPosition.X, 0f, marker.LocalPosition.Z);
        listTeleHoleInMap.Add(hole);
        return hole;
    }

    public void hideBreakObj()
    {
        foreach (var obj in ListBreakObj) obj.SetActive(false);
    }

    public void freeTeleportHole()
    {
        foreach (var hole in listTeleHoleInMap) hole.freeObj();
        listTeleHoleInMap.Clear();
    }

    void BuildRing()
    {
        var (x, z) = (CornerMap.X, CornerMap.Z);
        listCornerPos = new List<Vector3>
        {
            new(-x, 0f, -z), new(-x, 0f, 0f), new(-x, 0f, z), new(0f, 0f, -z),
            new(0f, 0f, z), new(x, 0f, -z), new(x, 0f, 0f), new(x, 0f, z),
        };
    }

    public void addToLand(Transform transfChar) => transfChar.SetParent(LandInitCharacter, true);

    /// <summary>
    /// A spawn marker's place, each marker once per map, none that <paramref name="refused"/> holds for while another
    /// is left; the land's origin when none is left.
    /// </summary>
    public Vector3 getRandomPosInit(Func<Vector3, bool>? refused = null)
    {
        if (listPosInit == null)
        {
            listPosInit = new List<Transform>();
            if (TransfPosInit != null) listPosInit.AddRange(TransfPosInit.Children);
        }
        if (listPosInit.Count == 0) return Vector3.Zero;
        var open = refused == null ? listPosInit : listPosInit.Where(m => !refused(m.LocalPosition)).ToList();
        if (open.Count == 0) open = listPosInit;
        var marker = open[Rng.Range(0, open.Count)];
        listPosInit.Remove(marker);
        return marker.LocalPosition;
    }

    /// <summary>The ring point nearest to the position; the earlier of equally near ones.</summary>
    public Vector3 getCorner(Vector3 pos)
    {
        var flat = new Vector3(pos.X, 0f, pos.Z);
        var best = listCornerPos[0];
        var bestDistance = Vector3.Distance(flat, best);
        foreach (var c in listCornerPos.Skip(1))
        {
            var d = Vector3.Distance(flat, c);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = c;
        }
        return best;
    }

    /// <summary>The point moved by up to a tenth of each of its non-zero coordinates.</summary>
    public Vector3 getRandPosNearCorner(Vector3 pos)
    {
        var x = pos.X != 0f ? pos.X * Rng.Range(0.9f, 1.1f) : 0f;
        var z = pos.Z != 0f ? pos.Z * Rng.Range(0.9f, 1.1f) : 0f;
        return new Vector3(x, 0f, z);
    }

    /// <summary>A place for a bot: below 0 any ring point, 0 near its own, 1 one away from its own; the centre otherwise.</summary>
    public Vector3 getRandPosInMap(Vector3 posChar, int type)
    {
        if (type < 0) return getRandPosNearCorner(listCornerPos[Rng.Range(0, listCornerPos.Count)]);
        if (type == 0) return getRandPosNearCorner(getCorner(posChar));
        if (type != 1) return Vector3.Zero;
        var c = getCorner(posChar);
        var x = c.X == 0f ? CornerMap.X * Rng.Range(-1, 2) : -c.X * Rng.Range(0, 2);
        float z;
        if (c.Z == 0f) z = CornerMap.Z * Rng.Range(-1, 2);
        else
        {
            z = -c.Z;
            if (x != 0f) z *= Rng.Range(0, 2);
        }
        return getRandPosNearCorner(new Vector3(x, c.Y, z));
    }

    public CORNER_DIRECT checkComparePos(Vector3 posFrom, Vector3 posTo)
    {
        var c1 = getCorner(posFrom);
        var c2 = getCorner(posTo);
        var sameX = c1.X == c2.X;
        var sameZ = c1.Z == c2.Z;
        if (sameX && sameZ) return CORNER_DIRECT.SAME;
        if (sameX) return c2.Z == 0f ? CORNER_DIRECT.COLUMN_CENTER : CORNER_DIRECT.COLUMN;
        if (sameZ) return c2.X == 0f ? CORNER_DIRECT.ROW_CENTER : CORNER_DIRECT.ROW;
        return (c1.X == 0f && c2.Z == 0f) || (c2.X == 0f && c1.Z == 0f) ? CORNER_DIRECT.CROSS : CORNER_DIRECT.CROSS_CENTER;
    }

    /// <summary>The two ring points beside the one nearest to the position.</summary>
    public (Vector3 First, Vector3 Second) getNextCorner(Vector3 pos)
    {
        var c = getCorner(pos);
        if (c.X == 0f) return (c with { X = -CornerMap.X }, c with { X = CornerMap.X });
        if (c.Z != 0f) return (c with { X = -c.X }, c with { Z = -c.Z });
        return (c with { Z = -CornerMap.Z }, c with { Z = CornerMap.Z });
    }
}
