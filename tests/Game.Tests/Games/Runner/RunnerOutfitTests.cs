/*
 * Covers what the player's character wears: putting on and upgrading a piece, losing pieces to
 * hits or a reset, and picking items up from the track. Pieces are either equipped directly
 * through the player or met by placing the player just in front of an item and stepping the world.
 * The result is read from the shown character's list of worn pieces and from which models are
 * active.
 */
using Engine;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerOutfitTests
{
    /// <summary>
    /// A replaced character can still hang under the root with its destroyed flag set, so it is
    /// filtered out. Look the character up again after a reset instead of keeping the old
    /// reference.
    /// </summary>
    static PlayerCharacter Shown(RunnerRig rig) => rig.Player.root!.GetComponentsInChildren<PlayerCharacter>(true).Single(c => !c.IsDestroyed);

    [Fact]
    public void The_same_piece_picked_again_is_upgraded_once_to_silver_and_then_stays_gold()
    {
        using var rig = RunnerRig.Start();
        var character = Shown(rig);
        var helmet = character.equipments.Single(e => e.id == 1);

        rig.Player.EquipItem(1);
        Assert.True(helmet.GameObject.ActiveSelf);
        Assert.Equal([helmet], character.listEquiped);
        Assert.False(character.hair!.ActiveSelf);

        var shown = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            rig.Player.EquipItem(1);
            // The index is that of the first active upgrade model, or -1 when none is active. The
            // first pick before the loop shows the base model; the four repeats give 0, 1, 1, 1,
            // so the level stops at the last one reached.
            shown.Add(Array.FindIndex(helmet.levelModel, m => m.ActiveSelf));
        }
        Assert.Equal([0, 1, 1, 1], shown);
        Assert.False(helmet.baseModel!.ActiveSelf);
        Assert.Single(character.listEquiped);
    }

    [Fact]
    public void An_obstacle_hit_knocks_a_worn_piece_off_and_a_reset_takes_the_rest_off()
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        var character = Shown(rig);
        // A hit with nothing worn must be harmless and drop nothing. The single KnockedOff body
        // counted further down covers both hits, so it also proves that this one left none.
        rig.Player.AddPower(-10f, true);
        Assert.Empty(character.listEquiped);

        rig.Player.EquipItem(1);
        rig.Player.EquipItem(2);
        rig.Player.AddPower(-10f, true);
        Assert.Single(character.listEquiped);
        Assert.Single(EngineObject.FindObjectsOfType<Rigidbody>(), b => b.GameObject.Name.StartsWith("KnockedOff"));

        rig.Ui.OnBackToMenu();
        rig.Run.Step();
        Assert.Empty(Shown(rig).listEquiped);
        Assert.All(Shown(rig).equipments, e => Assert.False(e.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void An_outfit_pickup_shows_the_piece_the_shown_character_then_wears(int characterIndex)
    {
        using var rig = RunnerRig.Start(prefs: () => PlayerPrefs.SetInt("character_index", characterIndex));
        rig.Run.Run(0.2);
        var item = rig.Track.fruitItems.First(f => !f.isObstacle);
        var shownModels = item.GetComponentsInChildren<ItemOutfit>().Where(m => m.GameObject.ActiveInHierarchy).ToList();
        var seen = Assert.Single(shownModels);

        rig.StartRun();
        var p = item.Transform.Position;
        // One unit short of the item, the player runs into it within the next four steps, so the
        // pickup goes through the normal collision.
        rig.Player.Transform.Position = new Vector3(p.X, 0f, p.Z - 1f);
        rig.Run.Step(4);

        var worn = Assert.Single(Shown(rig).listEquiped);
        Assert.Equal(seen.id, worn.id);
        Assert.False(item.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void A_poisonous_item_costs_power_and_puts_nothing_on()
    {
        using var rig = RunnerRig.Start();
        rig.Run.Run(0.2);
        var poison = rig.Track.fruitItems.First(f => f.isObstacle);
        rig.StartRun();
        var p = poison.Transform.Position;
        // The power is read before the player is moved, since the item's own point value is added
        // to it on contact.
        var before = rig.Player.strengthPoint;
        rig.Player.Transform.Position = new Vector3(p.X, 0f, p.Z - 1f);
        rig.Run.Step(4);

        Assert.Equal(before + poison.point, rig.Player.strengthPoint);
        Assert.Empty(Shown(rig).listEquiped);
        Assert.False(poison.GameObject.ActiveSelf);
    }
}
