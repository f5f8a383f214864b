namespace Engine;

/// <summary>A kept contact point with the impulses it carried, reused to warm-start the next step.</summary>
internal struct ManifoldPoint
{
    public Vector3 Position;
    public float Depth;
    public float NormalImpulse;
    public float TangentImpulse1;
    public float TangentImpulse2;
}
