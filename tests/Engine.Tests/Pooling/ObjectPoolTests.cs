/*
 * Tests how ObjectPool parks, hands out, takes back and forgets copies of a template. A spawned
 * copy is activated and a despawned one is deactivated and kept for reuse, which the counters in
 * Bullet make visible. Delays are played out by running the HeadlessRunner forward in seconds.
 */
using Engine;

namespace Engine.Tests.Pooling;

public class ObjectPoolTests
{
    sealed class Bullet : Behaviour
    {
        public int Awakened, Enables, Disables;
        /// <summary>
        /// Position seen from inside OnEnable, which shows whether a copy is placed before it is
        /// activated.
        /// </summary>
        public Vector3 EnabledAt;
        protected override void Awake() => Awakened++;
        protected override void OnEnable()
        {
            Enables++;
            EnabledAt = Transform.Position;
        }
        protected override void OnDisable() => Disables++;
    }

    /// <summary>
    /// The factory must build a new object at each call, since the pool uses it for every extra
    /// copy. The scale of 0.5 is what a returned copy has to get back.
    /// </summary>
    static readonly Template BulletTemplate = new("Bullet", () =>
    {
        var go = new GameObject("Bullet");
        go.AddComponent<Bullet>();
        go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        return go;
    });

    [Fact]
    public void Prewarmed_copies_sleep_until_spawned_and_come_back_for_reuse()
    {
        using var run = new HeadlessRunner();
        var pool = ObjectPool.Create("Game");
        pool.Add(BulletTemplate, prewarm: 3);
        run.Step();
        Assert.Equal(3, pool.ParkedCount("Bullet"));
        // Passing true includes inactive objects. Parked copies are children of the pool and must
        // not have run Awake yet.
        Assert.All(pool.GetComponentsInChildren<Bullet>(true), b => Assert.Equal(0, b.Awakened));

        var at = new Vector3(4f, 1f, -2f);
        var first = pool.Spawn<Bullet>("Bullet", at)!;
        Assert.Equal((1, 1), (first.Awakened, first.Enables));
        Assert.Equal(at, first.EnabledAt);
        Assert.True(first.GameObject.ActiveInHierarchy);
        Assert.Equal(2, pool.ParkedCount("Bullet"));

        // Changed while out, so that the check after the return can show the template's scale
        // being restored.
        first.Transform.LocalScale = Vector3.One * 3f;
        Assert.True(pool.Despawn(first.GameObject));
        // A second return is refused and must not park the copy twice, or two later spawns could
        // share it.
        Assert.False(pool.Despawn(first.GameObject));
        Assert.False(first.GameObject.ActiveInHierarchy);
        Assert.Equal(1, first.Disables);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), first.Transform.LocalScale);

        var again = pool.Spawn<Bullet>("Bullet", Vector3.Zero)!;
        // Three copies are parked at this point, and the one returned last is handed out first.
        // Awake stays at 1 while OnEnable rises to 2.
        Assert.Same(first, again);
        Assert.Equal((1, 2), (again.Awakened, again.Enables));

        // Three parked and one out: a fourth at once needs a new copy, nothing more.
        var spawned = new[] { again, pool.Spawn<Bullet>("Bullet", Vector3.Zero)!, pool.Spawn<Bullet>("Bullet", Vector3.Zero)!, pool.Spawn<Bullet>("Bullet", Vector3.Zero)! };
        Assert.Equal(4, spawned.Distinct().Count());
        Assert.Equal(4, pool.SpawnedCount("Bullet"));
        Assert.Equal(0, pool.ParkedCount("Bullet"));
        pool.DespawnAll();
        Assert.Equal(4, pool.ParkedCount("Bullet"));
        // The number asked for is a minimum, not an addition: with four already parked nothing is
        // built, and the parked total is returned.
        Assert.Equal(4, pool.Prewarm("Bullet", 2));
    }

    [Fact]
    public void A_delayed_despawn_spares_a_copy_that_was_returned_and_spawned_again()
    {
        using var run = new HeadlessRunner();
        var pool = ObjectPool.Create("Game");
        pool.Add(BulletTemplate);
        var copy = pool.Spawn("Bullet", Vector3.Zero)!;
        pool.Despawn(copy, 1f);
        run.Run(0.5);
        pool.Despawn(copy);
        // The pool has a single copy, so the same object is out again while its first delay is
        // still running.
        Assert.Same(copy, pool.Spawn("Bullet", Vector3.Zero));
        // The time is now 1.5 s, past the 1 s of the first request. That request belonged to the
        // earlier spawn and must not end this one.
        run.Run(1);
        Assert.True(pool.IsSpawned(copy));

        pool.Despawn(copy, 0.5f);
        run.Run(0.6);
        Assert.False(pool.IsSpawned(copy));
    }

    [Fact]
    public void Pools_are_found_by_name_and_refuse_what_they_do_not_hold()
    {
        using var run = new HeadlessRunner();
        using var log = Debug.Capture();
        var pool = ObjectPool.Create("Projectile");
        run.Step();
        Assert.Same(pool, ObjectPool.Find("Projectile"));
        Assert.Null(ObjectPool.Find("Game"));

        Assert.Null(pool.Spawn("Rocket", Vector3.Zero));
        Assert.Null(pool.Spawn("Rocket", Vector3.Zero));
        // Both spawns of the unknown name return null, but the log mentions it only once.
        Assert.Single(log.Lines, l => l.Contains("Rocket"));
        var stranger = new GameObject("Stranger");
        Assert.False(pool.Despawn(stranger));
        Assert.True(stranger.ActiveInHierarchy);

        // A copy destroyed while out is forgotten; the next spawn makes a fresh one.
        var copy = pool.Spawn(BulletTemplate, Vector3.Zero);
        pool.Despawn(copy);
        EngineObject.Destroy(copy);
        // The step lets the destruction take effect before the pool is asked again; reusing the
        // parked entry would hand out a dead object.
        run.Step();
        var fresh = pool.Spawn("Bullet", Vector3.Zero)!;
        Assert.NotSame(copy, fresh);
        Assert.False(fresh.IsDestroyed);

        EngineObject.Destroy(pool.GameObject);
        run.Step();
        Assert.Null(ObjectPool.Find("Projectile"));
        // Destroying the pool also destroys the copies it has out, not just the parked ones.
        Assert.True(fresh.IsDestroyed);
    }
}
