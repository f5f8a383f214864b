using Engine;

namespace ThrowMarbles;

/// <summary>
/// While a swipe that would throw is being made, the arc the marble would fly and a ring where it would come down on
/// the lane, drawn from the swipe as it is now: its lean turns the arc, its length stretches it.
/// </summary>
public sealed class ThrowPreview : Behaviour
{
    public ThrowMarblesController? controller;
    public LineRenderer? arc;
    public GameObject? landing;
    public int steps = 40;
    public float stepSeconds = 0.025f;

    readonly List<Vector3> points = new();

    protected override void LateUpdate()
    {
        var aim = controller is { indexMarble: >= 0 } c && c.indexMarble < c.listMarbles.Count ? c.MarbleInHand.Aim : null;
        if (aim is not { } velocity || controller?.positionGround is not { } ground)
        {
            Show(false);
            return;
        }
        var from = controller.MarbleInHand.Transform.Position;
        var lane = ground.Position.Y;
        var gravity = Physics.Gravity;
        points.Clear();
        points.Add(from);
        for (var i = 1; i <= steps; i++)
        {
            var t = i * stepSeconds;
            var p = from + velocity * t + gravity * (0.5f * t * t);
            if (p.Y <= lane)
            {
                // Cut where the arc meets the lane's top.
                var last = points[^1];
                var k = (last.Y - lane) / MathF.Max(1e-5f, last.Y - p.Y);
                points.Add(Vector3.Lerp(last, p, k));
                break;
            }
            points.Add(p);
        }
        arc!.SetPositions(points.ToArray());
        var end = points[^1];
        landing!.Transform.Position = new Vector3(end.X, MathF.Max(end.Y, lane) + 0.004f, end.Z);
        Show(true);
        landing.SetActive(end.Y <= lane + 0.001f);
    }

    void Show(bool show)
    {
        if (arc != null) arc.Enabled = show;
        if (!show) landing?.SetActive(false);
    }
}
