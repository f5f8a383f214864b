using Engine;

namespace Orvan;

/// <summary>
/// An outfit pickup: it changes the power meter and puts its piece on the shown character. It shows the model of
/// the piece the shown character would wear, and puts on exactly that piece.
/// </summary>
public sealed class FruitItem : Behaviour
{
    /// <summary>The character index that wears the second set of models.</summary>
    public const int SecondSetCharacter = 1;

    /// <summary>Power change on pickup; negative for a bad item.</summary>
    public float point;

    /// <summary>The piece's models by item level, for every character but the second.</summary>
    public ItemOutfit[] meshMen = [];

    /// <summary>The piece's model for the second character.</summary>
    public ItemOutfit? meshGirl;

    public GameObject[] outfitCharacter = [];
    public ParticleSystem? fx;
    public ParticleSystem? fxGlow;
    public int levelItem = 1;

    /// <summary>A poisonous item: no piece, only the power change.</summary>
    public bool isObstacle;

    /// <summary>Shows the models for display set <paramref name="index"/>: 1 for every character but the second, 0 for it.</summary>
    public void SwitchItems(int index)
    {
        foreach (var o in outfitCharacter) o.SetActive(false);
        if (outfitCharacter.Length > 0) outfitCharacter[Math.Clamp(index, 0, outfitCharacter.Length - 1)].SetActive(true);
        meshGirl?.GameObject.SetActive(index == 0);
        foreach (var m in meshMen) m.GameObject.SetActive(false);
        if (index == 1 && Worn(meshMen) is { } shown) shown.GameObject.SetActive(true);
    }

    ItemOutfit? Worn(ItemOutfit[] models) => models.Length == 0 ? null : models[Math.Clamp(levelItem - 1, 0, models.Length - 1)];

    /// <summary>The piece the shown character takes from this pickup: the model it sees.</summary>
    public ItemOutfit? PieceFor(int characterIndex) => characterIndex == SecondSetCharacter ? meshGirl : Worn(meshMen);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerManager>() is not { isDead: false } player || GameManager.Instance?.gameStates is null or GAMESTATES.MENU) return;
        var character = HubLink.CharacterIndex;
        if (point < 0f) AudioManager.Instance?.PlayOneShot("Cough" + character, 1f);
        if (isObstacle)
        {
            if (GameManager.GameLevel > 1) player.poisonFX?.Play();
            GameObject.SetActive(false);
        }
        player.AddPower(point, false);
        if (!isObstacle)
        {
            if (PieceFor(character) is { } piece) player.EquipItem(piece.id);
            AudioManager.Instance?.PlayOneShot("PickUpItemOutfit", 1f);
            player.levelUpFx?.Play();
        }
        foreach (var o in outfitCharacter) o.SetActive(false);
        if (GameObject.GetComponent<Collider>() is { } own) own.Enabled = false;
        fx?.Play();
        fxGlow?.GameObject.SetActive(false);
    }
}
