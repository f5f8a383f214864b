using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The built walkable area: a grid of cells in world XZ, each column holding the heights at which an agent
/// of the build radius can stand (several where floors overlap). Paths are found with A* over the cells
/// and pulled tight by line-of-sight tests along the grid. Carving obstacles and colliders that came after
/// the build are cut out of a separate layer that is updated around them alone, never by a rebuild.
/// </summary>
internal sealed class NavGrid
{
    /// <summary>Cells a search may open: a goal cut off by carving would otherwise open the whole area every time.</summary>
    const int MaxSearchNodes = 20000;

    static readonly int[] Dx = { 1, -1, 0, 0, 1, 1, -1, -1 };
    static readonly int[] Dz = { 0, 0, 1, -1, 1, -1, 1, -1 };

    readonly float cell;
    readonly float originX, originZ;
    readonly int width, depth;
    readonly float climb;
    int[] columnStart = Array.Empty<int>();
    float[] height = Array.Empty<float>();
    int[] surfaceOf = Array.Empty<int>();
    int[] columnOfNode = Array.Empty<int>();
    int[] component = Array.Empty<int>();
    readonly Vector3[] planePoint;
    readonly Vector3[] planeNormal;
    int[] layerMasks = Array.Empty<int>();
    bool[] surfaceCarves = Array.Empty<bool>();
    /// <summary>Nodes cut out by obstacles (grown by the agent radius) after the build; they count as missing.</summary>
    bool[] carved = Array.Empty<bool>();
    float carveBottom, carveTop, carveRadius;

    // A* scratch, reused between searches.
    float[] cost = Array.Empty<float>();
    int[] parent = Array.Empty<int>();
    int[] stamp = Array.Empty<int>();
    int[] closed = Array.Empty<int>();
    int generation;
    readonly List<(float F, int Node)> heap = new();

    NavGrid(float cell, float originX, float originZ, int width, int depth, float climb, Vector3[] planePoint, Vector3[] planeNormal)
    {
        this.cell = cell;
        this.originX = originX;
        this.originZ = originZ;
        this.width = width;
        this.depth = depth;
        this.climb = climb;
        this.planePoint = planePoint;
        this.planeNormal = planeNormal;
    }

    public int NodeCount => height.Length;

    /// <summary>Raised whenever the carved layer changes, so agents look again at the paths they walk.</summary>
    public int CarveVersion { get; private set; }

    public float CellSize => cell;

    // ---- building ----

    struct Entry
    {
        public int Column;
        public float Height;
        public int Surface;
    }

    /// <summary>Builds the area from what was gathered of the surfaces and the static colliders; touches nothing else, so it may run on any thread.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static NavGrid? Build(NavGridSources sources)
    {
        var outlines = sources.Outlines;
        var masks = sources.Masks;
        var carves = sources.Carves;
        if (outlines.Count == 0) return null;
        float minX = float.PositiveInfinity, minZ = float.PositiveInfinity, maxX = float.NegativeInfinity, maxZ = float.NegativeInfinity;
        foreach (var outline in outlines)
            foreach (var p in outline)
            {
                minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
                minZ = MathF.Min(minZ, p.Z); maxZ = MathF.Max(maxZ, p.Z);
            }

        var cs = MathF.Max(sources.CellSize, 0.01f);
        var cells = (double)(maxX - minX) * (maxZ - minZ) / (cs * cs);
        if (cells > sources.MaxCells) cs *= (float)Math.Sqrt(cells / sources.MaxCells);
        var w = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cs));
        var d = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cs));
        var grid = new NavGrid(cs, minX, minZ, w, d, MathF.Max(sources.AgentClimb, 1e-3f), sources.Points.ToArray(), sources.Normals.ToArray());

        // Cells whose centre lies inside a surface, with the surface's height there.
        var entries = new List<Entry>();
        for (var si = 0; si < outlines.Count; si++)
        {
            var o = outlines[si];
            float sx0 = float.PositiveInfinity, sz0 = float.PositiveInfinity, sx1 = float.NegativeInfinity, sz1 = float.NegativeInfinity;
            foreach (var p in o)
            {
                sx0 = MathF.Min(sx0, p.X); sx1 = MathF.Max(sx1, p.X);
                sz0 = MathF.Min(sz0, p.Z); sz1 = MathF.Max(sz1, p.Z);
            }
            var ix0 = Math.Max(0, (int)MathF.Floor((sx0 - minX) / cs));
            var ix1 = Math.Min(w - 1, (int)MathF.Floor((sx1 - minX) / cs));
            var iz0 = Math.Max(0, (int)MathF.Floor((sz0 - minZ) / cs));
            var iz1 = Math.Min(d - 1, (int)MathF.Floor((sz1 - minZ) / cs));
            for (var iz = iz0; iz <= iz1; iz++)
                for (var ix = ix0; ix <= ix1; ix++)
                {
                    var x = minX + (ix + 0.5f) * cs;
                    var z = minZ + (iz + 0.5f) * cs;
                    if (!InsideConvex(o, x, z)) continue;
                    entries.Add(new Entry { Column = iz * w + ix, Height = grid.PlaneHeight(si, x, z), Surface = si });
                }
        }
        var merged = new List<Entry>(entries.Count);
        foreach (var e in ByColumn(entries, w * d))
        {
            if (merged.Count > 0 && merged[^1].Column == e.Column && e.Height - merged[^1].Height < grid.climb * 0.5f)
            {
                merged[^1] = e;
                continue;
            }
            merged.Add(e);
        }
        grid.Fill(merged);

        var blocked = new bool[grid.NodeCount];
        var bandBottom = grid.climb;
        var bandTop = MathF.Max(sources.AgentHeight, bandBottom + 0.05f);
        foreach (var (shape, layer) in sources.Colliders) grid.Carve(shape, bandBottom, bandTop, blocked, layer, masks, carves);
        grid.Erode(blocked, sources.AgentRadius);
        grid.Label();
        grid.layerMasks = masks.ToArray();
        grid.surfaceCarves = carves.ToArray();
        grid.carved = new bool[grid.NodeCount];
        grid.carveBottom = bandBottom;
        grid.carveTop = bandTop;
        grid.carveRadius = MathF.Max(sources.AgentRadius, 0f);
        return grid;
    }

    /// <summary>The entries ordered by column, and by height within a column: counted into place, as a column holds one or a few.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Entry[] ByColumn(List<Entry> entries, int columns)
    {
        var start = new int[columns + 1];
        foreach (var e in entries) start[e.Column + 1]++;
        for (var c = 0; c < columns; c++) start[c + 1] += start[c];
        var sorted = new Entry[entries.Count];
        foreach (var e in entries)
        {
            var i = start[e.Column]++;
            while (i > 0 && sorted[i - 1].Column == e.Column && sorted[i - 1].Height > e.Height)
            {
                sorted[i] = sorted[i - 1];
                i--;
            }
            sorted[i] = e;
        }
        return sorted;
    }

    /// <summary>A collider that cuts the walkable area: solid, static, not a character's capsule.</summary>
    public static bool Carves(Collider? c) => c != null && !c.IsTrigger && c is not CharacterController && c.AttachedRigidbody == null;

    /// <summary>The box a shape's cut-out can reach: grown by the agent radius and a cell.</summary>
    public Bounds CarveReach(in PhysicsShape shape)
    {
        var b = shape.Bounds;
        var grow = new Vector3(carveRadius + cell, 0f, carveRadius + cell);
        return Bounds.FromMinMax(b.Min - grow, b.Max + grow);
    }

    /// <summary>
    /// Works out the carved layer afresh inside <paramref name="region"/> (world XZ) from the carving obstacles and the
    /// colliders that came after the build: only the cells there are looked at.
    /// </summary>
    public void Recarve(in Bounds region, IReadOnlyList<NavMeshObstacle> obstacles, IReadOnlyList<Collider> colliders)
    {
        var ix0 = Math.Max(0, ColumnX(region.Min.X));
        var ix1 = Math.Min(width - 1, ColumnX(region.Max.X));
        var iz0 = Math.Max(0, ColumnZ(region.Min.Z));
        var iz1 = Math.Min(depth - 1, ColumnZ(region.Max.Z));
        if (ix0 > ix1 || iz0 > iz1) return;
        var found = new List<(PhysicsShape Shape, int Layer)>();
        foreach (var o in obstacles)
            if (o.Carving && o.IsActiveAndEnabled)
            {
                var shape = o.WorldShape();
                if (CarveReach(shape).Intersects(region)) found.Add((shape, -1));
            }
        foreach (var c in colliders)
            if (c.Slot >= 0 && CarveReach(c.Shape).Intersects(region)) found.Add((c.Shape, c.GameObject.Layer));
        var reach = carveTop - carveBottom;
        for (var iz = iz0; iz <= iz1; iz++)
            for (var ix = ix0; ix <= ix1; ix++)
            {
                var col = iz * width + ix;
                var x = originX + (ix + 0.5f) * cell;
                var z = originZ + (iz + 0.5f) * cell;
                for (var n = columnStart[col]; n < columnStart[col + 1]; n++)
                {
                    var h = height[n];
                    // A standing agent: its radius round the cell centre, over the band it must pass through.
                    var probe = PhysicsShape.Capsule(new Vector3(x, h + carveBottom, z), new Vector3(x, h + carveBottom + reach, z), carveRadius);
                    var cut = false;
                    foreach (var (shape, layer) in found)
                    {
                        if (layer >= 0 && (!surfaceCarves[surfaceOf[n]] || (layerMasks[surfaceOf[n]] & (1 << layer)) == 0)) continue;
                        if (ShapeContacts.Overlap(probe, shape)) { cut = true; break; }
                    }
                    carved[n] = cut;
                }
            }
        CarveVersion++;
    }

    /// <summary>True when a node is cut out by the carved layer.</summary>
    public bool IsCarved(int node) => carved.Length > node && carved[node];

    static bool InsideConvex(Vector3[] o, float x, float z)
    {
        var sign = 0;
        for (var i = 0; i < o.Length; i++)
        {
            var a = o[i];
            var b = o[(i + 1) % o.Length];
            var cross = (b.X - a.X) * (z - a.Z) - (b.Z - a.Z) * (x - a.X);
            if (MathF.Abs(cross) < 1e-9f) continue;
            var s = cross > 0f ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    float PlaneHeight(int surface, float x, float z)
    {
        var p = planePoint[surface];
        var n = planeNormal[surface];
        return p.Y - (n.X * (x - p.X) + n.Z * (z - p.Z)) / n.Y;
    }

    void Fill(List<Entry> entries)
    {
        columnStart = new int[width * depth + 1];
        height = new float[entries.Count];
        surfaceOf = new int[entries.Count];
        columnOfNode = new int[entries.Count];
        var k = 0;
        for (var col = 0; col < width * depth; col++)
        {
            columnStart[col] = k;
            while (k < entries.Count && entries[k].Column == col)
            {
                height[k] = entries[k].Height;
                surfaceOf[k] = entries[k].Surface;
                columnOfNode[k] = col;
                k++;
            }
        }
        columnStart[width * depth] = k;
    }

    // Compiled optimised from the first call (and ahead, by the warm-up): its loops would otherwise be recompiled
    // on the main thread in the middle of a frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Carve(in PhysicsShape shape, float bandBottom, float bandTop, bool[] blocked, int layer, List<int> masks, List<bool>? carves = null)
    {
        var b = shape.Bounds;
        var ix0 = Math.Max(0, (int)MathF.Floor((b.Min.X - originX) / cell));
        var ix1 = Math.Min(width - 1, (int)MathF.Floor((b.Max.X - originX) / cell));
        var iz0 = Math.Max(0, (int)MathF.Floor((b.Min.Z - originZ) / cell));
        var iz1 = Math.Min(depth - 1, (int)MathF.Floor((b.Max.Z - originZ) / cell));
        var half = (bandTop - bandBottom) * 0.5f;
        for (var iz = iz0; iz <= iz1; iz++)
            for (var ix = ix0; ix <= ix1; ix++)
            {
                var col = iz * width + ix;
                for (var n = columnStart[col]; n < columnStart[col + 1]; n++)
                {
                    if (blocked[n]) continue;
                    var s = surfaceOf[n];
                    if (layer >= 0 && (carves == null || !carves[s] || (masks[s] & (1 << layer)) == 0)) continue;
                    var h = height[n];
                    if (b.Max.Y < h + bandBottom || b.Min.Y > h + bandTop) continue;
                    var probe = PhysicsShape.Box(new Vector3(originX + (ix + 0.5f) * cell, h + bandBottom + half, originZ + (iz + 0.5f) * cell),
                        Quaternion.Identity, new Vector3(cell * 0.5f, half, cell * 0.5f));
                    if (ShapeContacts.Overlap(probe, shape)) blocked[n] = true;
                }
            }
    }

    /// <summary>Removes cells closer than the radius to the area's edge or to a cut-out, then compacts the grid.</summary>
    // Compiled optimised from the first call (and ahead, by the warm-up): its loops would otherwise be recompiled
    // on the main thread in the middle of a frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Erode(bool[] blocked, float radius)
    {
        var n = NodeCount;
        var dist = new float[n];
        Array.Fill(dist, float.PositiveInfinity);
        var queue = new PriorityQueue<int, float>();
        for (var i = 0; i < n; i++)
        {
            if (blocked[i]) continue;
            ColumnOf(i, out var ix, out var iz);
            var edge = float.PositiveInfinity;
            for (var k = 0; k < 8; k++)
            {
                var j = NodeIn(ix + Dx[k], iz + Dz[k], height[i]);
                if (j >= 0 && !blocked[j]) continue;
                edge = MathF.Min(edge, cell * (k < 4 ? 0.5f : 0.7071f));
            }
            if (float.IsPositiveInfinity(edge)) continue;
            dist[i] = edge;
            queue.Enqueue(i, edge);
        }
        while (queue.TryDequeue(out var i, out var di))
        {
            if (di > dist[i] || di >= radius) continue;
            ColumnOf(i, out var ix, out var iz);
            for (var k = 0; k < 8; k++)
            {
                var j = NodeIn(ix + Dx[k], iz + Dz[k], height[i]);
                if (j < 0 || blocked[j]) continue;
                var nd = di + cell * (k < 4 ? 1f : 1.4142f);
                if (nd >= dist[j]) continue;
                dist[j] = nd;
                queue.Enqueue(j, nd);
            }
        }
        var keep = new List<Entry>(n);
        for (var i = 0; i < n; i++)
        {
            if (blocked[i] || dist[i] < radius - 1e-4f) continue;
            ColumnOf(i, out var ix, out var iz);
            keep.Add(new Entry { Column = iz * width + ix, Height = height[i], Surface = surfaceOf[i] });
        }
        Fill(keep);
    }

    // Compiled optimised from the first call (and ahead, by the warm-up): its loops would otherwise be recompiled
    // on the main thread in the middle of a frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Label()
    {
        component = new int[NodeCount];
        Array.Fill(component, -1);
        var next = 0;
        var queue = new Queue<int>();
        for (var s = 0; s < NodeCount; s++)
        {
            if (component[s] >= 0) continue;
            component[s] = next;
            queue.Enqueue(s);
            while (queue.TryDequeue(out var i))
            {
                ColumnOf(i, out var ix, out var iz);
                for (var k = 0; k < 8; k++)
                {
                    var j = Step(i, ix, iz, k);
                    if (j < 0 || component[j] >= 0) continue;
                    component[j] = next;
                    queue.Enqueue(j);
                }
            }
            next++;
        }
    }

    // ---- lookups ----

    void ColumnOf(int node, out int ix, out int iz)
    {
        var col = columnOfNode[node];
        ix = col % width;
        iz = col / width;
    }

    /// <summary>The node of a column nearest to height h within the climb, or -1.</summary>
    int NodeIn(int ix, int iz, float h) => NodeIn(ix, iz, h, climb);

    int NodeIn(int ix, int iz, float h, float tolerance)
    {
        if ((uint)ix >= (uint)width || (uint)iz >= (uint)depth) return -1;
        var col = iz * width + ix;
        var best = -1;
        var bestD = tolerance;
        for (var n = columnStart[col]; n < columnStart[col + 1]; n++)
        {
            if (carved.Length > 0 && carved[n]) continue;
            var dh = MathF.Abs(height[n] - h);
            if (dh <= bestD) { bestD = dh; best = n; }
        }
        return best;
    }

    /// <summary>The neighbour of node i in direction k, or -1; diagonal moves need both side cells open.</summary>
    int Step(int i, int ix, int iz, int k)
    {
        var h = height[i];
        var j = NodeIn(ix + Dx[k], iz + Dz[k], h);
        if (j < 0 || k < 4) return j;
        return NodeIn(ix + Dx[k], iz, h) >= 0 && NodeIn(ix, iz + Dz[k], h) >= 0 ? j : -1;
    }

    int ColumnX(float x) => (int)MathF.Floor((x - originX) / cell);

    int ColumnZ(float z) => (int)MathF.Floor((z - originZ) / cell);

    public float HeightAt(int node, float x, float z) => PlaneHeight(surfaceOf[node], x, z);

    public Vector3 Normal(int node) => planeNormal[surfaceOf[node]];

    Vector3 CellCenter(int node)
    {
        ColumnOf(node, out var ix, out var iz);
        var x = originX + (ix + 0.5f) * cell;
        var z = originZ + (iz + 0.5f) * cell;
        return new Vector3(x, HeightAt(node, x, z), z);
    }

    /// <summary>The node under a point: its column, the height nearest within tolerance.</summary>
    public int Locate(Vector3 p, float tolerance) => NodeIn(ColumnX(p.X), ColumnZ(p.Z), p.Y, tolerance);

    /// <summary>The walkable point nearest to p within maxDistance, and its node.</summary>
    public bool Sample(Vector3 p, float maxDistance, out Vector3 point, out int node, int onlyComponent = -1)
    {
        point = p;
        node = -1;
        var cx = ColumnX(p.X);
        var cz = ColumnZ(p.Z);
        var reach = float.IsFinite(maxDistance) ? (int)MathF.Ceiling(maxDistance / cell) + 1 : Math.Max(width, depth);
        reach = Math.Min(reach, Math.Max(width, depth) + 1);
        var best = maxDistance;
        for (var ring = 0; ring <= reach; ring++)
        {
            if ((ring - 1) * cell > best) break;
            for (var dz = -ring; dz <= ring; dz++)
                for (var dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring) continue;
                    var ix = cx + dx;
                    var iz = cz + dz;
                    if ((uint)ix >= (uint)width || (uint)iz >= (uint)depth) continue;
                    var col = iz * width + ix;
                    var x0 = originX + ix * cell;
                    var z0 = originZ + iz * cell;
                    var qx = Math.Clamp(p.X, x0, x0 + cell);
                    var qz = Math.Clamp(p.Z, z0, z0 + cell);
                    for (var n = columnStart[col]; n < columnStart[col + 1]; n++)
                    {
                        if (onlyComponent >= 0 && component[n] != onlyComponent) continue;
                        if (carved.Length > 0 && carved[n]) continue;
                        var q = new Vector3(qx, HeightAt(n, qx, qz), qz);
                        var dist = Vector3.Distance(p, q);
                        if (dist > best || (dist == best && node >= 0)) continue;
                        best = dist;
                        point = q;
                        node = n;
                    }
                }
        }
        return node >= 0;
    }

    // ---- paths ----

    /// <summary>Corners from start to target; a target out of reach gives the path to the nearest reachable point.</summary>
    public NavMeshPathStatus FindPath(Vector3 start, Vector3 target, List<Vector3> corners)
    {
        corners.Clear();
        if (!Sample(start, cell * 2f + climb, out var from, out var a)) return NavMeshPathStatus.PathInvalid;
        var status = NavMeshPathStatus.PathComplete;
        if (!Sample(target, cell * 2f + climb, out var to, out var b) || component[b] != component[a])
        {
            status = NavMeshPathStatus.PathPartial;
            if (!Sample(target, float.PositiveInfinity, out to, out b, component[a])) return NavMeshPathStatus.PathInvalid;
        }
        corners.Add(from);
        if (a == b || Visible(from, a, to))
        {
            corners.Add(to);
            return status;
        }
        var nodes = AStar(a, b);
        if (nodes == null)
        {
            corners.Add(from);
            return NavMeshPathStatus.PathInvalid;
        }
        if (nodes[^1] != b)
        {
            // Cut off by the carved layer: as far as the cells still reach.
            status = NavMeshPathStatus.PathPartial;
            to = CellCenter(nodes[^1]);
            b = nodes[^1];
        }
        // Pull the cell path tight: keep a cell only where the straight line from the last corner is blocked.
        var anchor = from;
        var anchorNode = a;
        for (var i = 1; i < nodes.Count; i++)
        {
            var next = i == nodes.Count - 1 ? to : CellCenter(nodes[i]);
            if (Visible(anchor, anchorNode, next)) continue;
            anchor = CellCenter(nodes[i - 1]);
            anchorNode = nodes[i - 1];
            corners.Add(anchor);
        }
        corners.Add(to);
        return status;
    }

    List<int>? AStar(int start, int goal)
    {
        var n = NodeCount;
        if (cost.Length < n)
        {
            cost = new float[n];
            parent = new int[n];
            stamp = new int[n];
            closed = new int[n];
        }
        generation++;
        heap.Clear();
        ColumnOf(goal, out var gx, out var gz);
        cost[start] = 0f;
        parent[start] = -1;
        stamp[start] = generation;
        Push(Heuristic(start, gx, gz), start);
        var nearest = start;
        var nearestH = Heuristic(start, gx, gz);
        var budget = MaxSearchNodes;
        while (heap.Count > 0 && budget-- > 0)
        {
            var current = Pop();
            if (closed[current] == generation) continue;
            closed[current] = generation;
            if (current == goal) return Trace(goal);
            var hc = Heuristic(current, gx, gz);
            if (hc < nearestH)
            {
                nearestH = hc;
                nearest = current;
            }
            ColumnOf(current, out var ix, out var iz);
            for (var k = 0; k < 8; k++)
            {
                var j = Step(current, ix, iz, k);
                if (j < 0 || closed[j] == generation) continue;
                var g = cost[current] + cell * (k < 4 ? 1f : 1.41421356f) + MathF.Abs(height[j] - height[current]);
                if (stamp[j] == generation && g >= cost[j]) continue;
                stamp[j] = generation;
                cost[j] = g;
                parent[j] = current;
                Push(g + Heuristic(j, gx, gz), j);
            }
        }
        // The goal lies beyond a carved cut (or too far to search): the way to the cell nearest it.
        return nearest == start ? null : Trace(nearest);
    }

    List<int> Trace(int end)
    {
        var path = new List<int>();
        for (var x = end; x >= 0; x = parent[x]) path.Add(x);
        path.Reverse();
        return path;
    }

    /// <summary>Octile distance to the goal cell, weighted a little: far fewer cells are opened for a path the pulling straightens anyway.</summary>
    float Heuristic(int node, int gx, int gz)
    {
        ColumnOf(node, out var ix, out var iz);
        var dx = Math.Abs(ix - gx);
        var dz = Math.Abs(iz - gz);
        return (Math.Max(dx, dz) + 0.41421356f * Math.Min(dx, dz)) * cell * 1.2f;
    }

    void Push(float f, int node)
    {
        heap.Add((f, node));
        var i = heap.Count - 1;
        while (i > 0)
        {
            var p = (i - 1) >> 1;
            if (Less(heap[p], heap[i])) break;
            (heap[p], heap[i]) = (heap[i], heap[p]);
            i = p;
        }
    }

    int Pop()
    {
        var top = heap[0].Node;
        var last = heap[^1];
        heap.RemoveAt(heap.Count - 1);
        if (heap.Count == 0) return top;
        heap[0] = last;
        var i = 0;
        while (true)
        {
            var l = i * 2 + 1;
            if (l >= heap.Count) break;
            var r = l + 1;
            var m = r < heap.Count && Less(heap[r], heap[l]) ? r : l;
            if (Less(heap[i], heap[m])) break;
            (heap[m], heap[i]) = (heap[i], heap[m]);
            i = m;
        }
        return top;
    }

    static bool Less((float F, int Node) a, (float F, int Node) b) => a.F < b.F || (a.F == b.F && a.Node < b.Node);

    /// <summary>True when an agent can walk the straight line from a (on node) to b without leaving the area.</summary>
    public bool Visible(Vector3 a, int node, Vector3 b) => Walk(a, node, b, out _);

    /// <summary>Walks the cells on the segment a-b; false at the first cell that is missing or too high a step.</summary>
    public bool Walk(Vector3 a, int node, Vector3 b, out int endNode)
    {
        endNode = node;
        var x = (a.X - originX) / cell;
        var z = (a.Z - originZ) / cell;
        var ex = (b.X - originX) / cell;
        var ez = (b.Z - originZ) / cell;
        var ix = (int)MathF.Floor(x);
        var iz = (int)MathF.Floor(z);
        var tx = (int)MathF.Floor(ex);
        var tz = (int)MathF.Floor(ez);
        var dx = ex - x;
        var dz = ez - z;
        var stepX = dx > 0f ? 1 : dx < 0f ? -1 : 0;
        var stepZ = dz > 0f ? 1 : dz < 0f ? -1 : 0;
        var tDeltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var tDeltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var tMaxX = stepX > 0 ? (ix + 1 - x) * tDeltaX : stepX < 0 ? (x - ix) * tDeltaX : float.PositiveInfinity;
        var tMaxZ = stepZ > 0 ? (iz + 1 - z) * tDeltaZ : stepZ < 0 ? (z - iz) * tDeltaZ : float.PositiveInfinity;
        var current = node;
        var guard = Math.Abs(tx - ix) + Math.Abs(tz - iz) + 2;
        while ((ix != tx || iz != tz) && guard-- > 0)
        {
            var h = height[current];
            int next;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: both side cells must be open.
                if (NodeIn(ix + stepX, iz, h) < 0 || NodeIn(ix, iz + stepZ, h) < 0) return false;
                ix += stepX;
                iz += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                ix += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                iz += stepZ;
                tMaxZ += tDeltaZ;
            }
            next = NodeIn(ix, iz, h);
            if (next < 0) return false;
            current = next;
        }
        endNode = current;
        return ix == tx && iz == tz;
    }
}
