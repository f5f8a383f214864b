using Engine;

/// <summary>Gives a stage character a random look: shows one of the complete models under it and hands out that model's animator.</summary>
public sealed class RandomCharacter : Behaviour
{
    /// <summary>The models, one complete character each.</summary>
    public List<GameObject> Characters = new();

    /// <summary>The model shown; none until the first pick.</summary>
    public GameObject? currentCharacter { get; set; }

    /// <summary>Position of the shown model in <see cref="Characters"/>.</summary>
    public int index;

    /// <summary>Shows one model picked at random and hides all the others; nothing happens with no models.</summary>
    public void InitCharacter()
    {
        if (Characters.Count == 0) return;
        index = Rng.Range(0, Characters.Count);
        Debug.Log("index=" + index);
        foreach (var model in Characters)
            if (model != null) model.SetActive(false);
        currentCharacter = Characters[index];
        currentCharacter?.SetActive(true);
    }

    /// <summary>The shown model's animator; none before a pick or when the model has none.</summary>
    public Animator? animator() =>
        currentCharacter == null ? null : currentCharacter.GetComponent<Animator>() ?? currentCharacter.GetComponentInChildren<Animator>(true);
}
