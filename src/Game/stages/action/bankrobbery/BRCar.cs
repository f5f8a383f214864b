using Engine;

namespace BR;

/// <summary>A car of the street: drives straight to its target and parks itself in the pool when it gets there.</summary>
public sealed class BRCar : Behaviour
{
    public const string CarTag = "Obs";
    public const float ArriveDistance = 1f;

    public GameObject[] skin = [];
    public float speed = 9f;
    public Vector3 target;

    protected override void Start() => ChangeSkin(Rng.Range(0, skin.Length));

    protected override void Update()
    {
        var way = target - Transform.Position;
        if (way.Length() <= ArriveDistance)
        {
            GameObject.SetActive(false);
            return;
        }
        Transform.Position += Vector3.Normalize(way) * speed * Time.DeltaTime;
    }

    public void ChangeSkin(int i)
    {
        for (var s = 0; s < skin.Length; s++) skin[s].SetActive(s == i);
    }
}
