using Engine;
using static StageScene;

namespace BR;

public static partial class BankRobberyTemplate
{
    // ---- the street (units; a person stands 1.8 tall; x runs along the road, z from the trucks to the bank) ----
    static readonly float[] truckX = { -6f, 0f, 6f };
    const float truckZ = -17.5f;
    const float startZ = -13.5f;
    static readonly Vector3 truckSize = new(2.4f, 2f, 4.2f);

    /// <summary>How far round a truck its deposit zone reaches, units.</summary>
    const float depositMargin = 0.5f;

    const float roadNear = -8f, roadFar = -1f;
    // The lanes keep a strip between them where a racer waiting for the far lane stands clear of the near one.
    const float lane1Z = -2.5f, lane2Z = -6.5f;

    /// <summary>Cars enter and leave this far along the road, out of the player's reach.</summary>
    const float laneEnd = 20f;

    /// <summary>Seconds between spawn rounds; each lane has an even chance of a car each round.</summary>
    const float spawnTime = 3f;

    /// <summary>Units per second: a car comes into sight at the screen's edge about two seconds before it reaches the crossing.</summary>
    const float carSpeed = 4.5f;

    public const string CarLayer = "BankCars";

    static readonly Color asphalt = new(0.22f, 0.23f, 0.26f);
    static readonly Color pavement = new(0.66f, 0.64f, 0.6f);
    static readonly Color grass = new(0.42f, 0.62f, 0.33f);
    static readonly Color stripe = new(0.95f, 0.92f, 0.8f);
    static readonly Color[] truckColors = { new(0.2f, 0.45f, 0.85f), new(0.85f, 0.25f, 0.2f), new(0.95f, 0.75f, 0.2f) };
    static readonly Color arrowColor = new(0.3f, 1f, 0.4f);
    /// <summary>No car is drawn in the crossing's white, or it vanishes on the stripes the player crosses by.</summary>
    static readonly Color[] carColors =
    {
        new(0.9f, 0.2f, 0.2f), new(0.2f, 0.4f, 0.9f), new(0.95f, 0.85f, 0.2f), new(0.6f, 0.3f, 0.85f), new(0.25f, 0.7f, 0.35f),
    };

    static void BuildStreet(Transform root, BRGameController gc)
    {
        var street = Child("Street", root);
        var map = street.AddComponent<BRMapController>();
        gc.mapCtrl = map;
        map.spawnTime = spawnTime;

        // Every ground a knocked racer can land on is solid, so the fall ends on it instead of under the street.
        Shape(PrimitiveType.Cube, "Grass", street.Transform, new Vector3(0f, -0.6f, 0f), new Vector3(90f, 1f, 90f), grass).AddComponent<BoxCollider>();
        var ground = Shape(PrimitiveType.Cube, "Pavement", street.Transform, new Vector3(0f, -0.1f, -14f), new Vector3(30f, 0.2f, 14f), pavement);
        ground.AddComponent<BoxCollider>();
        var roadDepth = roadFar - roadNear;
        Shape(PrimitiveType.Cube, "Road", street.Transform, new Vector3(0f, -0.08f, (roadNear + roadFar) / 2f), new Vector3(2f * laneEnd + 10f, 0.2f, roadDepth), asphalt).AddComponent<BoxCollider>();
        for (var x = -laneEnd; x <= laneEnd; x += 4f)
            Shape(PrimitiveType.Cube, "Stripe", street.Transform, new Vector3(x, 0.03f, (lane1Z + lane2Z) / 2f), new Vector3(2f, 0.02f, 0.18f), stripe);
        for (var x = -4f; x <= 4f; x += 1.2f)
            Shape(PrimitiveType.Cube, "Crossing", street.Transform, new Vector3(x, 0.03f, (roadNear + roadFar) / 2f), new Vector3(0.6f, 0.02f, roadDepth - 1f), stripe);

        map.spawnPos01 = Child("SpawnLane1", street.Transform).Transform;
        map.spawnPos01.LocalPosition = new Vector3(laneEnd, 0f, lane1Z);
        map.targetPos01 = Child("TargetLane1", street.Transform).Transform;
        map.targetPos01.LocalPosition = new Vector3(-laneEnd, 0f, lane1Z);
        map.spawnPos02 = Child("SpawnLane2", street.Transform).Transform;
        map.spawnPos02.LocalPosition = new Vector3(-laneEnd, 0f, lane2Z);
        map.targetPos02 = Child("TargetLane2", street.Transform).Transform;
        map.targetPos02.LocalPosition = new Vector3(laneEnd, 0f, lane2Z);
        map.car = new Template("Car", BuildCar);

        map.robberyCars = new GameObject[truckX.Length];
        map.arrows = new GameObject[truckX.Length];
        map.startPoss = new Transform[truckX.Length];
        for (var i = 0; i < truckX.Length; i++)
        {
            var truck = BuildTruck(street.Transform, i);
            map.robberyCars[i] = truck;
            map.arrows[i] = BuildArrow(truck.Transform);
            var start = Child("Start" + i, street.Transform);
            start.Transform.LocalPosition = new Vector3(truckX[i], 0f, startZ);
            map.startPoss[i] = start.Transform;
        }
    }

    /// <summary>A getaway van, its nose to the road: a solid body and, round it, the zone that takes deposits.</summary>
    static GameObject BuildTruck(Transform parent, int i)
    {
        var truck = Child("Truck" + i, parent);
        truck.Transform.LocalPosition = new Vector3(truckX[i], 0f, truckZ);
        var color = truckColors[i % truckColors.Length];
        Shape(PrimitiveType.Cube, "Box", truck.Transform, new Vector3(0f, 1.2f, -0.5f), new Vector3(truckSize.X, 1.6f, truckSize.Z - 1.2f), color);
        Shape(PrimitiveType.Cube, "Cab", truck.Transform, new Vector3(0f, 0.85f, truckSize.Z / 2f - 0.6f), new Vector3(truckSize.X, 1.3f, 1.2f), Hub.HubWidgets.Darker(color, 0.7f));
        Shape(PrimitiveType.Cube, "Door", truck.Transform, new Vector3(0f, 1.15f, -truckSize.Z / 2f + 0.08f), new Vector3(truckSize.X - 0.4f, 1.3f, 0.05f), new Color(0.15f, 0.15f, 0.18f));
        Shape(PrimitiveType.Cube, "Dollar", truck.Transform, new Vector3(truckSize.X / 2f + 0.01f, 1.25f, -0.5f), new Vector3(0.02f, 0.8f, 0.8f), Color.White);
        foreach (var (x, z) in new[] { (-1f, -1.4f), (1f, -1.4f), (-1f, 1.4f), (1f, 1.4f) })
            Shape(PrimitiveType.Cylinder, "Wheel", truck.Transform, new Vector3(x * (truckSize.X / 2f), 0.4f, z), new Vector3(0.8f, 0.12f, 0.8f), new Color(0.1f, 0.1f, 0.1f)).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var body = truck.AddComponent<BoxCollider>();
        body.Size = truckSize;
        body.Center = new Vector3(0f, truckSize.Y / 2f, 0f);
        var zone = truck.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = truckSize + new Vector3(2f * depositMargin, 0f, 2f * depositMargin);
        zone.Center = body.Center;
        return truck;
    }

    /// <summary>The green arrow over the player's truck.</summary>
    static GameObject BuildArrow(Transform truck)
    {
        var arrow = Child("Arrow", truck);
        arrow.Transform.LocalPosition = new Vector3(0f, 3.4f, -1f);
        Shape(PrimitiveType.Cube, "Shaft", arrow.Transform, new Vector3(0f, 0.6f, 0f), new Vector3(0.35f, 1f, 0.35f), arrowColor);
        Shape(PrimitiveType.Cube, "Head", arrow.Transform, Vector3.Zero, new Vector3(0.7f, 0.7f, 0.35f), arrowColor).Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        return arrow;
    }

    /// <summary>A car facing +x unturned, with five looks; its trigger knocks racers down.</summary>
    static GameObject BuildCar()
    {
        var go = new GameObject("Car") { Tag = BRCar.CarTag };
        go.Layer = StageLayers.Named(CarLayer);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(3.8f, 1.6f, 1.9f);
        box.Center = new Vector3(0f, 0.8f, 0f);
        var car = go.AddComponent<BRCar>();
        car.speed = carSpeed;
        car.skin = carColors.Select((c, i) =>
        {
            var look = Child("Look" + i, go.Transform);
            Shape(PrimitiveType.Cube, "Body", look.Transform, new Vector3(0f, 0.65f, 0f), new Vector3(3.8f, 0.8f, 1.8f), c);
            Shape(PrimitiveType.Cube, "Cabin", look.Transform, new Vector3(-0.2f, 1.3f, 0f), new Vector3(2f, 0.6f, 1.6f), new Color(0.55f, 0.75f, 0.9f));
            Shape(PrimitiveType.Cube, "Roof", look.Transform, new Vector3(-0.2f, 1.62f, 0f), new Vector3(2f, 0.06f, 1.62f), c);
            Shape(PrimitiveType.Cube, "Lights", look.Transform, new Vector3(1.91f, 0.7f, 0f), new Vector3(0.04f, 0.2f, 1.5f), new Color(1f, 0.95f, 0.7f));
            foreach (var (x, z) in new[] { (-1.2f, -0.9f), (1.2f, -0.9f), (-1.2f, 0.9f), (1.2f, 0.9f) })
                Shape(PrimitiveType.Cylinder, "Wheel", look.Transform, new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.1f, 0.7f), new Color(0.08f, 0.08f, 0.08f)).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            return look;
        }).ToArray();
        go.AddComponent<BlobShadow>();
        return go;
    }
}
