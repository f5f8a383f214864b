namespace Engine;

/// <summary>
/// Which <see cref="VisibilityRoom"/>s a camera sees, and through which part of its view: from the room that holds the
/// whole near plane, through each portal whose opening lies in what is seen of the room so far, into the room beyond,
/// with the view narrowed to the opening's screen rectangle. A renderer wholly inside a room that no such chain reaches,
/// or outside the rectangle its room is seen through, is hidden by walls. Conservative: a camera in no room, or in a
/// doorway, hides nothing, and an opening that reaches behind the near plane is taken as the whole view.
/// </summary>
public sealed class RoomVisibility
{
    /// <summary>Rooms entered again once their rectangle grew, beyond which everything is drawn rather than searched further.</summary>
    const int MaxVisits = 64;

    static readonly Vector4 WholeView = new(-1f, -1f, 1f, 1f);

    VisibilityRoom[] rooms = [];
    Bounds[] boxes = [];
    Vector4[] rects = [];
    bool[] reached = [];
    int[] pending = [];
    int count;
    bool hidesNothing = true;
    Matrix4x4 worldToCamera;
    bool orthographic;
    float near, scaleX, scaleY;

    /// <summary>True while no renderer can be hidden (no rooms, or the camera stands in none).</summary>
    public bool HidesNothing => hidesNothing;

    /// <summary>Finds what the camera sees of the registry's rooms; call before <see cref="Hides"/> each time the camera or the rooms moved.</summary>
    public void Prepare(Camera camera, RenderRegistry registry)
    {
        hidesNothing = true;
        var list = registry.Rooms;
        count = list.Count;
        if (count == 0) return;
        if (rooms.Length < count)
        {
            rooms = new VisibilityRoom[count];
            boxes = new Bounds[count];
            rects = new Vector4[count];
            reached = new bool[count];
            pending = new int[MaxVisits + count];
        }
        for (var i = 0; i < count; i++)
        {
            rooms[i] = list[i];
            boxes[i] = list[i].WorldBox;
            reached[i] = false;
        }
        SetCamera(camera);
        var start = RoomOfNearPlane(camera);
        if (start < 0) return;
        hidesNothing = false;
        reached[start] = true;
        rects[start] = WholeView;
        var top = 0;
        pending[top++] = start;
        var visits = 0;
        Span<Vector3> corners = stackalloc Vector3[4];
        var portals = registry.Portals;
        while (top > 0)
        {
            var r = pending[--top];
            for (var p = 0; p < portals.Count; p++)
            {
                var portal = portals[p];
                var beyond = portal.RoomA == rooms[r] ? portal.RoomB : portal.RoomB == rooms[r] ? portal.RoomA : null;
                var o = beyond == null ? -1 : Array.IndexOf(rooms, beyond, 0, count);
                if (o < 0) continue;
                portal.WorldCorners(corners);
                if (!TryScreenRect(corners, out var opening)) continue;
                var seen = Intersect(rects[r], opening);
                if (seen.X >= seen.Z || seen.Y >= seen.W) continue;
                if (reached[o] && Holds(rects[o], seen)) continue;
                rects[o] = reached[o] ? Union(rects[o], seen) : seen;
                reached[o] = true;
                if (++visits > MaxVisits)
                {
                    hidesNothing = true;
                    return;
                }
                pending[top++] = o;
            }
        }
    }

    /// <summary>True when walls hide the whole box from the camera last prepared.</summary>
    public bool Hides(Bounds b)
    {
        if (hidesNothing) return false;
        var min = b.Min;
        var max = b.Max;
        for (var i = 0; i < count; i++)
        {
            var box = boxes[i];
            if (!Within(min, max, box)) continue;
            if (!reached[i]) return true;
            var rect = rects[i];
            if (rect == WholeView) return false;
            Span<Vector3> corners = stackalloc Vector3[8];
            for (var c = 0; c < 8; c++) corners[c] = new Vector3((c & 1) == 0 ? min.X : max.X, (c & 2) == 0 ? min.Y : max.Y, (c & 4) == 0 ? min.Z : max.Z);
            // Wholly behind the near plane: the view's own culling drops it.
            if (!TryScreenRect(corners, out var own)) return false;
            return own.Z <= rect.X || own.X >= rect.Z || own.W <= rect.Y || own.Y >= rect.W;
        }
        return false;
    }

    void SetCamera(Camera camera)
    {
        worldToCamera = camera.WorldToCameraMatrix;
        orthographic = camera.Orthographic;
        near = MathF.Max(1e-4f, camera.NearClipPlane);
        var halfHeight = orthographic ? camera.OrthographicSize : MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad / 2f);
        scaleY = 1f / halfHeight;
        scaleX = 1f / (halfHeight * camera.Aspect);
    }

    /// <summary>The room holding the camera and the four corners of its near plane, or -1 when no one room holds them all.</summary>
    int RoomOfNearPlane(Camera camera)
    {
        var t = camera.Transform;
        var position = t.Position;
        var centre = position + t.Forward * near;
        var reach = orthographic ? 1f : near;
        var up = t.Up * (reach / scaleY);
        var right = t.Right * (reach / scaleX);
        Span<Vector3> points = [position, centre - right - up, centre + right - up, centre + right + up, centre - right + up];
        for (var i = 0; i < count; i++)
        {
            var held = true;
            foreach (var p in points)
                if (!boxes[i].Contains(p)) { held = false; break; }
            if (held) return i;
        }
        return -1;
    }

    /// <summary>
    /// The screen rectangle (-1..1 each way) the points span; the whole view when some lie behind the near plane and some
    /// before it, and false when all lie behind it.
    /// </summary>
    bool TryScreenRect(ReadOnlySpan<Vector3> points, out Vector4 rect)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var behind = 0;
        foreach (var p in points)
        {
            var q = Vector3.Transform(p, worldToCamera);
            if (!orthographic && q.Z < near)
            {
                behind++;
                continue;
            }
            var s = orthographic ? new Vector2(q.X * scaleX, q.Y * scaleY) : new Vector2(q.X * scaleX, q.Y * scaleY) / q.Z;
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        if (behind == points.Length)
        {
            rect = default;
            return false;
        }
        if (behind > 0)
        {
            rect = WholeView;
            return true;
        }
        rect = Intersect(WholeView, new Vector4(min, max.X, max.Y));
        return true;
    }

    static bool Within(Vector3 min, Vector3 max, Bounds box)
    {
        var lo = box.Min;
        var hi = box.Max;
        return min.X >= lo.X && min.Y >= lo.Y && min.Z >= lo.Z && max.X <= hi.X && max.Y <= hi.Y && max.Z <= hi.Z;
    }

    static Vector4 Intersect(Vector4 a, Vector4 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Min(a.Z, b.Z), MathF.Min(a.W, b.W));

    static Vector4 Union(Vector4 a, Vector4 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.Z, b.Z), MathF.Max(a.W, b.W));

    static bool Holds(Vector4 outer, Vector4 inner) => inner.X >= outer.X && inner.Y >= outer.Y && inner.Z <= outer.Z && inner.W <= outer.W;
}
