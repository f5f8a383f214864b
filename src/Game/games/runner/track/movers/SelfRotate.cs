using Engine;

namespace Orvan;

/// <summary>Turns its object a little every frame about the chosen axes.</summary>
public sealed class SelfRotate : Behaviour
{
    public bool xRotate, yRotate, zRotate;
    public float speed = 10f;
    public bool clockWise;
    public Vector3 direction;

    protected override void Start()
    {
        var s = clockWise ? -1f : 1f;
        direction = new Vector3(xRotate ? s : 0f, yRotate ? s : 0f, zRotate ? s : 0f);
    }

    protected override void Update() => Transform.LocalEulerAngles += direction * speed * Time.DeltaTime;
}
