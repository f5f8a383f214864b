/*
 * Turns one planned track item into the objects that stand on a road section. BuildItem picks a
 * helper by the item's kind and passes it positions local to the section, so the objects go
 * wherever the section goes. The helpers share a pattern: Volume or Child makes a root, Shape adds
 * the visible pieces, and a component on the root or on a child gives the behaviour during play.
 * Objects that kill on touch also pass through Deadly, which sets the layer and the text for the
 * lose panel. Nothing is kept between calls; variation between items comes from the item's own
 * fields and the index the caller gives.
 */
using Engine;
using OSK;
using static StageScene;

namespace Orvan;

public static partial class RunnerTemplate
{
    // ---- what the lose panel says of each obstacle that kills on touch ----
    const string crushedTitle = "CRUSHED!";
    const string wallTitle = "HIT A WALL!";
    const string hammerTitle = "HAMMERED!";
    const string sawTitle = "SLICED!";
    const string spikesTitle = "SPIKED!";
    const string ballTitle = "BOWLED OVER!";

    // ---- what stands on the road (units) ----
    const int coinsPerRow = 5;
    const float coinSpacing = 3f;
    const float coinHeight = 0.9f;
    const int energyPerRow = 3;
    const float energySpacing = 4f;
    /// <summary>
    /// Drives both the trigger and the painted posts and boards, so changing it keeps what is seen
    /// and what is hit in step.
    /// </summary>
    static readonly Vector3 barrierSize = new(4f, 1.6f, 0.5f);
    /// <summary>
    /// Negative on purpose of the sign: it goes unchanged into Obstacle.decreasePoint.
    /// </summary>
    const int barrierPower = -10;
    /// <summary>
    /// X and Z size the block and the trigger alike; Y is only the thickness of the block, as the
    /// trigger has a fixed height of 1.
    /// </summary>
    static readonly Vector3 crusherSize = new(3.5f, 1f, 3f);
    /// <summary>
    /// Multiplied by the item's index: crushers at index 2 and 3 get delays of 1.4 and 2.1, so
    /// neighbours do not share one value.
    /// </summary>
    const float crusherDelayStep = 0.7f;
    const float speedZoneLength = 40f;
    const float markDepth = 2f;

    const int wallsPerRow = 3;
    const float wallHeight = 3f;
    /// <summary>
    /// How far ahead of the walls their trigger lies: a row at z = 100 is triggered at z = 65.
    /// </summary>
    const float wallWarning = 35f;
    const float padToBarrier = 8f;
    static readonly Color padColor = new(0.2f, 0.85f, 0.95f);
    static readonly Color wallRowColor = new(0.62f, 0.3f, 0.62f);

    static readonly Color coinColor = new(1f, 0.78f, 0.1f);
    static readonly Color energyColor = new(0.2f, 0.95f, 0.75f);
    static readonly Color barrierRed = new(0.9f, 0.15f, 0.12f);
    static readonly Color barrierWhite = new(0.95f, 0.95f, 0.92f);
    static readonly Color crusherColor = new(0.35f, 0.35f, 0.4f);
    static readonly Color spikeColor = new(0.75f, 0.75f, 0.8f);
    static readonly Color warningColor = new(0.95f, 0.75f, 0.1f);
    static readonly Color boostColor = new(1f, 0.55f, 0.1f);

    /// <summary>
    /// Builds the objects for one item. X is ignored by the kinds that span the road or have a
    /// fixed place on it, and index matters only to Spikes and BouncingBall. There is no default
    /// case, so a kind without a branch adds nothing and raises no error; a new kind needs its own
    /// branch here.
    /// </summary>
    static void BuildItem(Transform section, TrackItem item, int index)
    {
        switch (item.Kind)
        {
            case TrackItemKind.Coins:
                // Item.Z is the first coin, not the middle of the row: five coins at spacing 3 run
                // from Z to Z + 12, and that stretch has to be free.
                for (var i = 0; i < coinsPerRow; i++) Coin(section, new Vector3(item.X, coinHeight, item.Z + i * coinSpacing));
                break;
            case TrackItemKind.Energy:
                for (var i = 0; i < energyPerRow; i++) EnergyDrop(section, new Vector3(item.X, coinHeight, item.Z + i * energySpacing));
                break;
            case TrackItemKind.Barrier:
                Barrier(section, new Vector3(item.X, 0f, item.Z));
                break;
            case TrackItemKind.Spikes:
                Crusher(section, new Vector3(item.X, 0f, item.Z), index * crusherDelayStep);
                break;
            case TrackItemKind.SpeedZone:
                // One item makes two marks, 40 units apart. They differ by tag, and only the start
                // gets a colour and so a picture.
                Mark(section, "StartSpeed", PlayerColliderHandle.StartSpeedTag, item.Z, boostColor);
                Mark(section, "EndSpeed", PlayerColliderHandle.EndSpeedTag, item.Z + speedZoneLength, null);
                break;
            case TrackItemKind.WallRow:
                WallRow(section, item.Z);
                break;
            case TrackItemKind.JumpPad:
                // The pad comes with the barrier to be jumped, 8 units further on in the same
                // lane, so the item takes up more road than its own Z suggests.
                JumpPad(section, new Vector3(item.X, 0f, item.Z));
                Barrier(section, new Vector3(item.X, 0f, item.Z + padToBarrier));
                break;
            case TrackItemKind.Helmet:
            case TrackItemKind.Vest:
            case TrackItemKind.Poison:
                OutfitPickup(section, new Vector3(item.X, 0f, item.Z), item.Kind);
                break;
            case TrackItemKind.Hammer:
                SlamHammerOn(section, item.Z);
                break;
            case TrackItemKind.Saw:
                SweepingSaw(section, item.Z);
                break;
            case TrackItemKind.ShurikenTrap:
                ShurikenTrap(section, item.X, item.Z);
                break;
            case TrackItemKind.SawTrap:
                SawTrap(section, item.X, item.Z);
                break;
            case TrackItemKind.RollingBalls:
                RollingBalls(section, item.X, item.Z);
                break;
            case TrackItemKind.BurstWall:
                BurstWall(section, item.Z);
                break;
            case TrackItemKind.Hole:
                Hole(section, new Vector3(item.X, 0f, item.Z));
                break;
            case TrackItemKind.SpikeBarrier:
                // Only the side counts here: X = -3 and X = -1 both give -1, while X = 0 gives 0,
                // which names no side.
                SpikeBarrier(section, MathF.Sign(item.X), item.Z);
                break;
            case TrackItemKind.BouncingBall:
                // Odd indexes pass true and even ones false, so balls at consecutive indexes get
                // opposite values.
                BouncingBall(section, item.X, item.Z, index % 2 == 1);
                break;
            case TrackItemKind.Spinner:
                Spinner(section, item.X, item.Z);
                break;
            case TrackItemKind.GroundSpikes:
                GroundSpikes(section, item.X, item.Z);
                break;
            case TrackItemKind.Patrol:
                // The second end lies on the item's own side: X = 3 gives +patrolInner and X = -3
                // gives -patrolInner. With X = 0 both ends would be 0.
                PatrolBlock(section, item.X, MathF.Sign(item.X) * patrolInner, item.Z);
                break;
            case TrackItemKind.Crate:
                Crate(section, item.Z);
                break;
            case TrackItemKind.BridgeButton:
                BridgeButton(section, new Vector3(item.X, 0f, item.Z));
                break;
            case TrackItemKind.Swings:
                Swings(section, item.Z);
                break;
            case TrackItemKind.Weapon:
                // The one kind that reads Variant. The cast does not check that the number is a
                // defined GunType, so the track data must hold a valid one.
                WeaponPickup(section, new Vector3(item.X, 0f, item.Z), (GunType)item.Variant);
                break;
            case TrackItemKind.AttackBoost:
                BoostPickup(section, new Vector3(item.X, 0f, item.Z));
                break;
            case TrackItemKind.RoadAd:
                Volume(section, "OnShowAds", new Vector3(0f, volumeHeight / 2f - 0.5f, item.Z), new Vector3(2f * roadHalfWidth, volumeHeight, markDepth))
                    .AddComponent<OnShowAds>();
                break;
        }
    }

    /// <summary>A trigger box under the section, on the layer the shadows do not fall on.</summary>
    static GameObject Volume(Transform section, string name, Vector3 at, Vector3 size)
    {
        // The box is centred on the object's origin, so a caller that wants it standing on the
        // road raises it by half its height: the barrier, 1.6 tall, is placed 0.8 up.
        var go = Child(name, section);
        // Only a starting layer: Barrier and Deadly replace it after this returns, so they must
        // run later than this line.
        go.Layer = IgnoreRaycastLayer;
        go.Transform.LocalPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return go;
    }

    /// <summary>
    /// The root holds the tag and the trigger and stays still, while the child turns. The box is
    /// 1.8 tall around a centre at 0.9, so it reaches from the road up to 1.8 and is wider than the
    /// disc.
    /// </summary>
    static void Coin(Transform section, Vector3 at)
    {
        var go = Volume(section, "Money", at, new Vector3(1.4f, 1.8f, 1.4f));
        go.Tag = PlayerColliderHandle.MoneyTag;
        var spin = Child("Spin", go.Transform);
        var disc = Shape(PrimitiveType.Cylinder, "Coin", spin.Transform, Vector3.Zero, new Vector3(0.9f, 0.06f, 0.9f), coinColor);
        // Stands the disc on its edge. The tilt is on the disc and the turning on its parent, so
        // the spin about Y does not disturb it.
        disc.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var rotation = spin.AddComponent<BaseRotation>();
        rotation.spinningAxis = SpinAxis.Y;
        rotation.timePerRound = 1.2f;
        go.AddComponent<Money>().model = spin.Transform;
    }

    static void EnergyDrop(Transform section, Vector3 at)
    {
        var go = Volume(section, "Energy", at, new Vector3(1.4f, 1.8f, 1.4f));
        go.Tag = PlayerColliderHandle.EnergyTag;
        var model = Child("Model", go.Transform);
        Shape(PrimitiveType.Capsule, "Drop", model.Transform, Vector3.Zero, new Vector3(0.45f, 0.4f, 0.45f), energyColor);
        Shape(PrimitiveType.Sphere, "Core", model.Transform, new Vector3(0f, 0f, -0.12f), new Vector3(0.3f), Color.White);
        var rotation = model.AddComponent<BaseRotation>();
        rotation.spinningAxis = SpinAxis.Y;
        rotation.timePerRound = 1.5f;
        var energy = go.AddComponent<Energy>();
        energy.model = model.Transform;
        // Energy gets the rotation component as well as the model, unlike Money, which gets only
        // its model.
        energy.objRot = rotation;
    }

    /// <summary>A striped barrier to crash through: it costs power and an outfit piece.</summary>
    static void Barrier(Transform section, Vector3 at)
    {
        var go = Volume(section, "Barrier", at + new Vector3(0f, barrierSize.Y / 2f, 0f), barrierSize);
        // The same layer as the deadly objects, but with an Obstacle in place of a Hazard, so
        // touching it is not marked as a death.
        go.Layer = StageLayers.Named(PlayerColliderHandle.ObstacleLayerName);
        go.AddComponent<Obstacle>().decreasePoint = barrierPower;
        var t = go.Transform;
        foreach (var side in new[] { -1f, 1f })
            Shape(PrimitiveType.Cube, "Post", t, new Vector3(side * (barrierSize.X / 2f - 0.15f), 0f, 0f), new Vector3(0.3f, barrierSize.Y, 0.3f), barrierWhite);
        // Four boards, each a quarter of the width, centred at x = -1.5, -0.5, 0.5 and 1.5, fill
        // the 4 units without gaps and alternate red and white.
        for (var i = 0; i < 4; i++)
            Shape(PrimitiveType.Cube, "Board", t, new Vector3(-barrierSize.X * 3f / 8f + i * barrierSize.X / 4f, 0.35f, 0f),
                new Vector3(barrierSize.X / 4f, 0.45f, 0.2f), i % 2 == 0 ? barrierRed : barrierWhite);
    }

    /// <summary>A spiked crusher over the road: harmless while raised, deadly while down; a warning plate marks its place.</summary>
    /// <summary>Puts an object on the obstacle layer as one that kills on touch, the lose panel saying <paramref name="title"/>.</summary>
    static void Deadly(GameObject go, string title)
    {
        // Adds no collider: the caller supplies the trigger, either through Volume beforehand or,
        // as Crusher does, by hand afterwards.
        go.Layer = StageLayers.Named(PlayerColliderHandle.ObstacleLayerName);
        go.AddComponent<Hazard>().deathTitle = title;
    }

    /// <summary>
    /// Block, spikes and trigger hang on one root, so they rise and fall together. The warning
    /// plate belongs to the section instead and stays on the road, a little wider than the block.
    /// </summary>
    static void Crusher(Transform section, Vector3 at, float delay)
    {
        Shape(PrimitiveType.Cube, "Warning", section, at + new Vector3(0f, 0.01f, 0f), new Vector3(crusherSize.X + 0.6f, 0.02f, crusherSize.Z + 0.6f), warningColor);
        var go = Child("SpikeTrap", section);
        Deadly(go, crushedTitle);
        go.Transform.LocalPosition = at + new Vector3(0f, -1f, 0f);
        // The spikes reach 1 unit below the block: down at y = -1 they stand on the road, up at y = 1.5 they clear a runner's head.
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Covers local heights 1 to 2, which is the spikes' part below the block. With the root
        // down at -1 that is 0 to 1 above the road; with it up at 1.5 it is 2.5 to 3.5.
        box.Center = new Vector3(0f, 1.5f, 0f);
        box.Size = new Vector3(crusherSize.X, 1f, crusherSize.Z);
        Shape(PrimitiveType.Cube, "Block", go.Transform, new Vector3(0f, 2f + crusherSize.Y / 2f, 0f), crusherSize, crusherColor);
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var spike = Shape(PrimitiveType.Cube, "Spike", go.Transform, new Vector3((i - 1) * 1.1f, 1.6f, (j - 1) * 0.9f), new Vector3(0.45f, 0.8f, 0.45f), spikeColor);
                spike.Transform.LocalEulerAngles = new Vector3(45f, 0f, 45f);
            }
        go.AddComponent<SpikeTrap>().delay = delay;
    }

    /// <summary>Three deadly walls across the road at <paramref name="z"/>, and well before them the trigger that drops one or two.</summary>
    static void WallRow(Transform section, float z)
    {
        var width = 2f * roadHalfWidth / wallsPerRow;
        var walls = new List<Transform>();
        for (var i = 0; i < wallsPerRow; i++)
        {
            // Middle of the i-th of three equal lanes. For a half width h the walls stand at
            // -2h/3, 0 and 2h/3, each 0.2 narrower than its lane.
            var x = -roadHalfWidth + width * (i + 0.5f);
            var wall = Volume(section, "Wall" + i, new Vector3(x, 0f, z), new Vector3(width - 0.2f, wallHeight, 0.8f));
            // The wall's origin is at road level, and Volume centres the box there. Lifting it by
            // 1.5 makes it cover 0 to 3 like the bricks; otherwise half of it would lie under the
            // road.
            wall.GetComponent<BoxCollider>()!.Center = new Vector3(0f, wallHeight / 2f, 0f);
            Deadly(wall, wallTitle);
            Shape(PrimitiveType.Cube, "Bricks", wall.Transform, new Vector3(0f, wallHeight / 2f, 0f), new Vector3(width - 0.2f, wallHeight, 0.8f), wallRowColor);
            Shape(PrimitiveType.Cube, "Top", wall.Transform, new Vector3(0f, wallHeight + 0.1f, 0f), new Vector3(width - 0.1f, 0.2f, 0.9f), warningColor);
            walls.Add(wall.Transform);
        }
        var trigger = Volume(section, "WallTrigger", new Vector3(0f, volumeHeight / 2f - 0.5f, z - wallWarning), new Vector3(2f * roadHalfWidth, volumeHeight, markDepth));
        // The walls are handed over from left to right, and they must all be built before this
        // copy is taken.
        trigger.AddComponent<WallTrigger>().walls = walls.ToArray();
    }

    static void JumpPad(Transform section, Vector3 at)
    {
        var go = Volume(section, "TriggerJumping", at + new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 2f));
        var pad = Child("Pad", go.Transform);
        // Brings the pad's origin back down to the road, since the trigger is centred 1 above it.
        // The spring's base sits on that origin, so a change of the pad's Y scale grows it upwards
        // only; at 0.25 the 0.8 spring is 0.2 high.
        pad.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        pad.Transform.LocalScale = new Vector3(1f, 0.25f, 1f);
        Shape(PrimitiveType.Cube, "Spring", pad.Transform, new Vector3(0f, 0.4f, 0f), new Vector3(2.6f, 0.8f, 1.8f), padColor);
        var jump = go.AddComponent<TriggerJumping>();
        jump.target = pad.Transform;
    }

    const float hammerPivotHeight = 4.5f;
    const float hammerArm = 5f;
    /// <summary>
    /// The whole sweep from end to end, not the distance to each side of the middle.
    /// </summary>
    const float sawRange = 8f;
    static readonly Color hammerColor = new(0.5f, 0.3f, 0.18f);
    static readonly Color sawColor = new(0.78f, 0.8f, 0.85f);

    /// <summary>A hammer on a post at the left edge: level it is over head height; slammed it lands left of the middle.</summary>
    static void SlamHammerOn(Transform section, float z)
    {
        Shape(PrimitiveType.Cube, "HammerPost", section, new Vector3(-roadHalfWidth - 0.6f, hammerPivotHeight / 2f, z), new Vector3(0.5f, hammerPivotHeight + 0.5f, 0.5f), postColor);
        // The pivot is the hinge: arm and head are its children, so turning it swings the picture
        // and the deadly box together. Level, the head is centred 4.5 up and its box reaches down
        // to 3.8.
        var pivot = Child("SlamHammer", section);
        pivot.Transform.LocalPosition = new Vector3(-roadHalfWidth - 0.6f, hammerPivotHeight, z);
        Shape(PrimitiveType.Cube, "Arm", pivot.Transform, new Vector3(hammerArm / 2f, 0f, 0f), new Vector3(hammerArm, 0.3f, 0.3f), postColor);
        var head = Volume(pivot.Transform, "Head", new Vector3(hammerArm, 0f, 0f), new Vector3(1.4f, 1.4f, 1.4f));
        Deadly(head, hammerTitle);
        Shape(PrimitiveType.Cube, "Block", head.Transform, Vector3.Zero, new Vector3(1.4f, 1.4f, 2f), hammerColor);
        pivot.AddComponent<SlamHammer>();
    }

    /// <summary>A saw across the middle of the road that sweeps from side to side and waits a second at each end.</summary>
    static void SweepingSaw(Transform section, float z)
    {
        // Starts half the range left of the middle, so that a sweep of 8 to the right ends at x =
        // 4.
        var saw = Volume(section, "Saw", new Vector3(-sawRange / 2f, 0.6f, z), new Vector3(1.8f, 1.2f, 0.4f));
        Deadly(saw, sawTitle);
        var blade = Shape(PrimitiveType.Cylinder, "Blade", saw.Transform, Vector3.Zero, new Vector3(1.8f, 0.05f, 1.8f), sawColor);
        blade.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // The spin is on the blade alone; on the saw itself it would turn the trigger box too.
        var spin = blade.AddComponent<SelfRotate>();
        spin.yRotate = true;
        spin.speed = 720f;
        var sweep = saw.AddComponent<Obstacle5_Saw_Horizontal_Movement>();
        sweep.moveFromLeft = true;
        sweep.movementRange = sawRange;
        // Two units longer than the sweep: the blade, 1.8 across, reaches 4.9 from the middle at
        // each end, and the slot reaches 5. It hangs on the section so that it does not move with
        // the saw.
        Shape(PrimitiveType.Cube, "Slot", section, new Vector3(0f, 0.01f, z), new Vector3(sawRange + 2f, 0.02f, 0.3f), cableColor);
    }

    /// <summary>A mark across the road: the start of a speed zone (arrows) or its end (no picture).</summary>
    static void Mark(Transform section, string name, string tag, float z, Color? arrows)
    {
        var go = Volume(section, name, new Vector3(0f, volumeHeight / 2f - 0.5f, z), new Vector3(2f * roadHalfWidth, volumeHeight, markDepth));
        go.Tag = tag;
        // Without a colour the mark is finished here: an invisible trigger that still carries its
        // tag.
        if (arrows is not Color color) return;
        // Three chevrons along the road, each of two bars turned 35 degrees in opposite
        // directions.
        for (var i = 0; i < 3; i++)
            foreach (var side in new[] { -1f, 1f })
            {
                var bar = Shape(PrimitiveType.Cube, "Arrow", go.Transform, new Vector3(side * 0.8f, 0.52f - volumeHeight / 2f + 0.5f, -1.5f + i * 1.6f), new Vector3(2.2f, 0.03f, 0.5f), color);
                bar.Transform.LocalEulerAngles = new Vector3(0f, side * 35f, 0f);
            }
    }

    const float weaponModelScale = 2.2f;
    const float attackBoost = 1.6f;
    static readonly Color weaponGlow = new(1f, 0.75f, 0.25f);
    static readonly Color boostColor2 = new(1f, 0.4f, 0.9f);

    /// <summary>A weapon turning over a glowing plate: running over it swaps the held weapon for it.</summary>
    static void WeaponPickup(Transform section, Vector3 at, GunType type)
    {
        var go = Volume(section, "WeaponGroundItem", at + new Vector3(0f, 1f, 0f), new Vector3(1.8f, 2f, 1.8f));
        Shape(PrimitiveType.Cylinder, "Plate", go.Transform, new Vector3(0f, -0.95f, 0f), new Vector3(1.6f, 0.04f, 1.6f), weaponGlow)
            .GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        var models = Child("ListGun", go.Transform);
        var spin = models.AddComponent<BaseRotation>();
        spin.spinningAxis = SpinAxis.Y;
        spin.timePerRound = 2f;
        var item = go.AddComponent<WeaponGroundItem>();
        item.weapons = Weapons().ToArray();
        // Makes a model of each weapon, in the order of item.weapons, so a child's place under
        // ListGun matches its place in the array. Each template needs a Weapon on its root, or the
        // next step throws.
        foreach (var weapon in item.weapons)
        {
            // The weapon itself, as a model: upright, larger, and not a weapon anyone holds.
            var model = weapon.Instantiate(models.Transform);
            model.GetComponent<Weapon>()!.Enabled = false;
            model.Transform.LocalPosition = Vector3.Zero;
            model.Transform.LocalEulerAngles = new Vector3(-60f, 0f, 0f);
            model.Transform.LocalScale = new Vector3(weaponModelScale);
        }
        item.listGun = models.Transform;
        item.guntype = type;
        // Comes last, once the weapons, their models and the type are all in place.
        item.ActiveGun();
    }

    /// <summary>A spinning crystal: running into it makes the attacks faster.</summary>
    static void BoostPickup(Transform section, Vector3 at)
    {
        var go = Volume(section, "AttackBoost", at + new Vector3(0f, 1f, 0f), new Vector3(1.6f, 2f, 1.6f));
        var model = Child("Crystal", go.Transform);
        // Two equal cubes stood on a corner and set 0.25 above and below the centre overlap into
        // one tall crystal.
        foreach (var (y, size) in new[] { (0.25f, 0.55f), (-0.25f, 0.55f) })
            Shape(PrimitiveType.Cube, "Facet", model.Transform, new Vector3(0f, y, 0f), new Vector3(size), boostColor2).Transform.LocalEulerAngles = new Vector3(45f, 0f, 45f);
        var spin = model.AddComponent<BaseRotation>();
        spin.spinningAxis = SpinAxis.Y;
        spin.timePerRound = 1.2f;
        go.AddComponent<AttackBoost>().speedBoost = attackBoost;
    }
}
