using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>A pet of the catalog, with its own pool of pets: the free ones wait under the manager, the ones in use are listed.</summary>
public sealed class PetItem : BaseItemChild
{
    public Template? petTemplate;
    public List<PetController> listPetObj = new();
    public List<PetController> listPetObjUsing = new();
    public Transform? transfFreePet;

    public override TYPE_ITEM TypeItem => TYPE_ITEM.T_PET;

    public override string getKey() => PetManager.getKeyPet(idxItem);

    /// <summary>Unlocking a pet also selects it.</summary>
    public override void unlockItem()
    {
        PlayerPrefsSmasher.setStateUnLockItem(getKey(), true);
        setSelectedItem();
    }

    public override bool isItemSelected() => idxItem == PlayerPrefsSmasher.CurrIdxPet;

    public override void setSelectedItem()
    {
        if (checkUnlock()) PlayerPrefsSmasher.CurrIdxPet = idxItem;
    }

    public int getTotalFreeItem() => listPetObj.Count;

    /// <summary>A free pet (a new one when none is free) on the given layer.</summary>
    public PetController? getFreePet(int layer)
    {
        PetController? pet;
        if (listPetObj.Count == 0)
        {
            if (petTemplate == null) return null;
            pet = petTemplate.Instantiate(Vector3.Zero, Quaternion.Identity).GetComponent<PetController>();
            if (pet == null) return null;
            pet.setPetItem(this);
        }
        else
        {
            pet = listPetObj[0];
            listPetObj.RemoveAt(0);
            pet.GameObject.SetActive(true);
        }
        foreach (var t in pet.GameObject.GetComponentsInChildren<Transform>(true)) t.GameObject.Layer = layer;
        listPetObjUsing.Add(pet);
        return pet;
    }

    public void freePet(PetController pet)
    {
        Park(pet);
        if (!listPetObj.Contains(pet)) listPetObj.Add(pet);
        listPetObjUsing.Remove(pet);
    }

    /// <summary>Every pet in use back to the pool: the map is cleared for a new game.</summary>
    public void freeAllPet()
    {
        while (listPetObjUsing.Count > 0)
        {
            var pet = listPetObjUsing[0];
            Park(pet);
            if (!listPetObj.Contains(pet)) listPetObj.Add(pet);
            listPetObjUsing.RemoveAt(0);
        }
    }

    void Park(PetController pet)
    {
        Tweens.Kill(pet.Transform);
        pet.GameObject.SetActive(false);
        pet.Transform.SetParent(transfFreePet ?? Transform, false);
        pet.Transform.LocalScale = Vector3.One;
    }
}
