/*
 * Sends traffic down the street and holds the truck data that the game controller deals out in its
 * Start. Once Initialize has handed over the controller, Update starts a round about every
 * spawnTime seconds until the game is over. SpawnCar looks for an inactive car in the list before
 * it makes a new one, so the list grows only when all its cars are out.
 */
using Engine;

namespace BR;

/// <summary>The street: two lanes of traffic spawned in rounds, and the racers' trucks with their arrows and start points.</summary>
public sealed class BRMapController : Behaviour
{
    /// <summary>Looks a reused car draws from; every car template carries at least this many.</summary>
    public const int PooledLooks = 5;

    public Transform? spawnPos01, targetPos01, spawnPos02, targetPos02;
    public Template? car;
    public List<BRCar> cars = new();
    public float spawnTime = 2f;
    public float m_spawnTime;
    public BRGameController? controller;
    /// <summary>
    /// robberyCars, arrows and startPoss are read at the same index, so entry j of each must belong
    /// to the same truck.
    /// </summary>
    public GameObject[] robberyCars = [];
    public GameObject[] arrows = [];
    public Transform[] startPoss = [];

    public void Initialize(BRGameController gc)
    {
        controller = gc;
        m_spawnTime = 0f;
    }

    protected override void Update()
    {
        if (controller == null || controller.isGameOver) return;
        if (m_spawnTime > 0f)
        {
            m_spawnTime -= Time.DeltaTime;
            return;
        }
        // The upper bound is left out, so the draw is 1 or 2: a lane gets a car in about half the
        // rounds, whatever the other lane draws.
        if (Rng.Range(1, 3) == 1) SpawnCar(spawnPos01!, targetPos01!, 180f);
        if (Rng.Range(1, 3) == 1) SpawnCar(spawnPos02!, targetPos02!, 0f);
        m_spawnTime = spawnTime;
    }

    public void SpawnCar(Transform spawnPos, Transform targetPos, float EulerAngleY)
    {
        var reused = cars.FirstOrDefault(c => !c.GameObject.ActiveSelf);
        if (reused != null)
        {
            reused.target = targetPos.Position;
            reused.GameObject.SetActive(true);
            Place(reused, spawnPos, EulerAngleY);
            reused.ChangeSkin(Rng.Range(0, PooledLooks));
            return;
        }
        var made = car!.Instantiate(Transform).GetComponent<BRCar>()!;
        cars.Add(made);
        Place(made, spawnPos, EulerAngleY);
        made.target = targetPos.Position;
    }

    static void Place(BRCar car, Transform spawnPos, float yaw)
    {
        car.Transform.Position = spawnPos.Position;
        car.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
    }
}
