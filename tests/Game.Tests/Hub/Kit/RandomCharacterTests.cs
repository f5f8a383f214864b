/*
 * Checks that the character picker leaves one of its models visible per pick and keeps its index,
 * current character and animator in step with that model. The models are built under the picker's
 * own object, and an empty list is a valid setup that yields nulls.
 */
using Engine;

namespace Game.Tests.Hub.Kit;

public class RandomCharacterTests
{
    /// <summary>
    /// Gives every model its own Animator, so comparing references tells whether the picker hands
    /// out the one that belongs to the shown model. Zero models leaves the list empty.
    /// </summary>
    static RandomCharacter Picker(int models)
    {
        var root = new GameObject("Character");
        var picker = root.AddComponent<RandomCharacter>();
        for (var i = 0; i < models; i++)
        {
            var model = HumanoidBuilder.Build("Model" + i, parent: root.Transform).GameObject;
            model.AddComponent<Animator>();
            picker.Characters.Add(model);
        }
        return picker;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Every_pick_shows_exactly_one_model_and_hands_out_its_animator(int models)
    {
        using var run = new HeadlessRunner();
        // A fixed seed makes the picks repeatable. The final count needs every index to turn up
        // within 30 picks, so changing the seed or the number of picks can break it.
        Rng.InitState(7);
        var picker = Picker(models);
        var seen = new HashSet<int>();
        for (var pick = 0; pick < 30; pick++)
        {
            picker.InitCharacter();
            var shown = picker.Characters.Where(m => m.ActiveSelf).ToList();
            Assert.Single(shown);
            Assert.Same(shown[0], picker.currentCharacter);
            Assert.Same(picker.Characters[picker.index], shown[0]);
            Assert.Same(shown[0].GetComponent<Animator>(), picker.animator());
            seen.Add(picker.index);
        }
        Assert.Equal(models, seen.Count);
    }

    [Fact]
    public void Without_models_the_picker_shows_nothing_and_has_no_animator()
    {
        using var run = new HeadlessRunner();
        var picker = Picker(0);
        Assert.Null(picker.animator());
        picker.InitCharacter();
        Assert.Null(picker.currentCharacter);
        Assert.Null(picker.animator());
    }
}
