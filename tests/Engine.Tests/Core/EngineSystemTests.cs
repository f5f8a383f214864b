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
        Assert.InRange(run.World.GetSystem<Spawned>().Steps, 4, 5);
        Assert.DoesNotContain(log.Lines, l => l.Contains("[exception]"));
    }
}
