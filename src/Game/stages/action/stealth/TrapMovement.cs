using Engine;

/// <summary>A trap sliding from point to point at its own height, round and round.</summary>
public sealed class TrapMovement : Behaviour
{
    const float reachedDistance = 0.1f;

    /// <summary>Units per second.</summary>
    public float speed;

    public Vector3[] movePoss = [];
    public int nextMovePos;

    protected override void Start() => nextMovePos = 0;

    protected override void Update()
    {
        if (movePoss.Length == 0) return;
        var p = movePoss[nextMovePos];
        var position = Transform.Position;
        if (Vector3.Distance(position, p) > reachedDistance)
            Transform.Position = Mathf.MoveTowards(position, new Vector3(p.X, position.Y, p.Z), speed * Time.DeltaTime);
        else nextMovePos = (nextMovePos + 1) % movePoss.Length;
    }
}
