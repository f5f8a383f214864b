using Engine;

namespace tolvex.smasher;

/// <summary>The pet catalog: the player takes a random owned pet (none at first), some bots a pet that the pool holds free.</summary>
public sealed class PetManager : SingletonMonoBehavier<PetManager>
{
    public List<PetItem> ArrPets = new();

    protected override void Awake()
    {
        for (var i = 0; i < ArrPets.Count; i++)
        {
            ArrPets[i].idxItem = i;
            ArrPets[i].transfFreePet = Transform;
        }
    }

    public static string getKeyPet(int idx) => "pet_" + idx;

    public PetItem[] getArrayPets() => ArrPets.ToArray();

    public PetItem? GetPetFromBase(BaseItemChild? item) => ArrPets.FirstOrDefault(p => p == item);

    public PetItem? getRandItemLock() => Pick(ArrPets.Where(p => !p.checkUnlock()).ToList());

    public PetItem? getRandPetUnlock() => Pick(ArrPets.Where(p => p.checkUnlock()).ToList());

    /// <summary>A bot's pet: one the pool holds free when more than two wait there, else any.</summary>
    public PetItem? getRandomPet()
    {
        if (ArrPets.Count == 0) return null;
        var idx = Rng.Range(0, ArrPets.Count);
        var free = ArrPets.SelectMany(p => Enumerable.Repeat(p, p.getTotalFreeItem())).ToList();
        return free.Count > 2 ? free[Rng.Range(0, free.Count)] : ArrPets[idx];
    }

    public void freeAllPet()
    {
        foreach (var pet in ArrPets) pet.freeAllPet();
    }

    static PetItem? Pick(List<PetItem> pets) => pets.Count == 0 ? null : pets[Rng.Range(0, pets.Count)];
}
