/*
 * Checks that a scene or text overridden in one world stays inside that world. The same index and
 * path are registered globally in the static constructor, then overridden in a first world. A
 * second world running beside it and a third created after its disposal must both read the
 * registered versions.
 */
namespace Engine.Tests.Scenes;

public class WorldOwnDataTests
{
    const int SceneIndex = 913;
    const string TextPath = "Tests/WorldOwnText";

    static WorldOwnDataTests()
    {
        SceneSet.Register(new SceneData(SceneIndex, "shared", () => new GameObject("shared-scene-object")));
        Resources.RegisterText(TextPath, () => "shared");
    }

    /// <summary>What a world of a flow of its own, made while the caller's world runs, loads and reads.</summary>
    static (string? Scene, string? Text) SeenByAnotherWorld()
    {
        (string?, string?) seen = default;
        // Without this the new thread would inherit the caller's execution context, and with it
        // whatever ties that flow to the caller's world. Join then ensures that the result is
        // written before it is returned.
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() =>
            {
                using var other = new HeadlessRunner();
                other.World.Scenes.LoadNow(SceneIndex);
                seen = (other.World.Objects.FirstOrDefault()?.Name, Resources.LoadText(TextPath));
            });
            thread.Start();
            thread.Join();
        }
        return seen;
    }

    [Fact]
    public void A_scene_and_a_text_a_world_overrides_are_its_own_and_a_world_beside_it_or_after_it_reads_the_registered_ones()
    {
        using (var run = new HeadlessRunner())
        {
            run.World.Scenes.Override(new SceneData(SceneIndex, "own", () => new GameObject("own-scene-object")));
            Resources.OverrideText(TextPath, () => "own");

            // Read while the first world is still alive and its overrides are in force.
            Assert.Equal(("shared-scene-object", "shared"), SeenByAnotherWorld());

            run.World.Scenes.LoadNow(SceneIndex);
            Assert.NotNull(GameObject.Find("own-scene-object"));
            Assert.Null(GameObject.Find("shared-scene-object"));
            Assert.Equal("own", Resources.LoadText(TextPath));
            // The world's threads read what it overrode, as its main thread does.
            Assert.Equal("own", Task.Run(() => Resources.LoadText(TextPath)).Result);
        }

        // The overriding world has been disposed by this point, so its overrides must have gone
        // with it.
        using var after = new HeadlessRunner();
        after.World.Scenes.LoadNow(SceneIndex);
        Assert.NotNull(GameObject.Find("shared-scene-object"));
        Assert.Equal("shared", Resources.LoadText(TextPath));
    }
}
