/*
 * Checks that a world's systems survive changes made while they run and stay cheap when many
 * objects go away. Spawner asks for Spawned from inside its own step, which changes the set of
 * systems in mid-frame. The second test fills a world with a canvas, an animation and a playing
 * voice, then measures what destroying a hundred plain objects allocates.
 */
using Engine;

namespace Engine.Tests.Core;

public class EngineSystemTests
{
    sealed class Spawner : EngineSystem
    {
        public int Steps;
        protected internal override void LateStep(float dt, float unscaledDt)
        {
            Steps++;
            // The first call creates the system and later ones return it, so only the first frame
            // changes the set.
            World.Current.GetSystem<Spawned>();
        }
    }

    sealed class Spawned : EngineSystem
    {
        public int Steps;
        public override int Order => -1;
        protected internal override void LateStep(float dt, float unscaledDt) => Steps++;
    }

    [Fact]
    public void A_system_that_creates_another_while_stepping_does_not_break_the_frame()
    {
        using var run = new HeadlessRunner();
        var spawner = run.World.GetSystem<Spawner>();
        using var log = Debug.Capture();
        run.Step(5);
        Assert.Equal(5, spawner.Steps);
        // Spawned appears during the first of five frames. Whether it already steps in that frame
        // is left open, so 4 and 5 both pass.
        Assert.InRange(run.World.GetSystem<Spawned>().Steps, 4, 5);
        Assert.DoesNotContain(log.Lines, l => l.Contains("[exception]"));
    }

    [Fact]
    public void Objects_destroyed_in_a_world_with_canvases_animations_and_voices_cost_its_systems_nothing_each()
    {
        using var run = new HeadlessRunner();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        new GameObject("Player").AddComponent<Animation>();
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.Clip = AudioClip.Create("tune", 44100 * 60, 1, 44100, static (_, _) => 0f);
        music.Loop = true;
        music.Play();
        run.Step(2);
        GameObject[] Make() => Enumerable.Range(0, 100).Select(i => new GameObject("crate " + i)).ToArray();
        // Destruction completes at the end of a frame, so the step belongs inside the measurement.
        // The crates arrive already made and are not counted by Bytes.
        long Destroying(GameObject[] crates) => SteadyAllocation.Bytes(() =>
        {
            foreach (var c in crates) EngineObject.Destroy(c);
            run.Step();
        });
        // An unmeasured round first lets one-time costs, such as growing lists, fall outside the
        // figure.
        Destroying(Make());

        var allocated = SteadyAllocation.Least(() => Destroying(Make()));

        Assert.True(canvas.IsActiveAndEnabled && music.IsPlaying);
        // What the world itself keeps of each object's destruction; the systems' closures and copies took about 270 bytes more each.
        Assert.True(allocated <= 100 * 200, $"{allocated / 100} bytes an object destroyed");
    }
}
