using Engine;

namespace Engine.Tests.Physics;

public class RigidbodyTests
{
    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule", 0.5f)]
    public void Body_falls_and_rests_on_a_box_floor_at_its_half_height(string shape, float halfHeight)
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        var go = new GameObject(shape);
        go.Transform.Position = new Vector3(0.3f, 3f, -0.2f);
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>(); break;
            case "sphere": go.AddComponent<SphereCollider>(); break;
            default:
                var c = go.AddComponent<CapsuleCollider>();
                c.Direction = 0;
                c.Height = 2f;
                break;
        }
        var body = go.AddComponent<Rigidbody>();
        run.Run(3);
        Assert.InRange(go.Transform.Position.Y, halfHeight - 0.02f, halfHeight + 0.01f);
        Assert.InRange(MathF.Abs(go.Transform.Position.X - 0.3f), 0f, 0.05f);
        Assert.True(body.Velocity.Length() < 0.05f);
    }
}
