using Engine;

namespace BR;

/// <summary>
/// A robber's eye on the road: a line across the street just ahead of it; a car on that line stops the robber, except
/// now and then when it does not look.
/// </summary>
public sealed class BREnemyAware : Behaviour
{
    /// <summary>Draws from 0 to 9 above this make the robber careless for half a period.</summary>
    const int noobAbove = 7;

    public BREnemyAI? ai;
    public float distance = 5f;
    public int obsLayer;
    public bool checkCar;
    public bool isNoob;
    public float timeCheckNoob = 3f;
    public float m_timeCheckNoob;

    protected override void Update()
    {
        if (m_timeCheckNoob > 0f) m_timeCheckNoob -= Time.DeltaTime;
        else
        {
            m_timeCheckNoob = timeCheckNoob;
            isNoob = Rng.Range(0, 10) > noobAbove;
            if (isNoob) m_timeCheckNoob /= 2f;
        }
        var from = Transform.Position - Vector3.UnitX * distance;
        checkCar = Physics.Raycast(from, Vector3.UnitX, 2f * distance, obsLayer, QueryTriggerInteraction.Collide);
        if (ai != null) ai.isStop = checkCar && !isNoob;
    }
}
