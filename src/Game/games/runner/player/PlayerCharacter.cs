using Engine;

namespace Orvan;

/// <summary>
/// The root of a playable character: the model the player shows, with its animation handle and the outfit pieces it
/// can wear. A piece picked again is upgraded; an obstacle hit knocks a worn piece off.
/// </summary>
public sealed class PlayerCharacter : Behaviour
{
    const float throwHeight = 3f;
    const float throwScale = 2.5f;
    const float throwLife = 2f;
    static readonly Vector3 throwVelocity = new(0f, 6f, -4f);

    public PlayerAnimationHandle? playerAnimationHandle;
    public GameObject? hair;
    public GameObject? shoes;
    public Equipment[] equipments = [];

    /// <summary>The parts dressed in the shirt, and the shirt's own colour.</summary>
    public MeshRenderer[] shirtParts = [];
    public Color baseShirt;

    /// <summary>The pieces worn, in the order they were picked up.</summary>
    public List<Equipment> listEquiped = new();

    /// <summary>Dresses the shirt in <paramref name="color"/>, or in its own colour when none.</summary>
    public void WearShirt(Color? color)
    {
        foreach (var part in shirtParts)
            if (part.SharedMaterial is { } material) material.Color = color ?? baseShirt;
    }

    public void Equip(int id)
    {
        for (var i = 0; i < equipments.Length; i++)
        {
            var piece = equipments[i];
            if (piece.id != id) continue;
            piece.GameObject.SetActive(true);
            if (listEquiped.Contains(piece)) ActiveObjInLevel(i);
            else ActiveObjOutFitByIndex(i);
            if (piece.disableHair) hair?.SetActive(false);
            if (piece.disableShoe) shoes?.SetActive(false);
        }
    }

    public void ActiveObjOutFitByIndex(int i) => listEquiped.Add(equipments[i]);

    /// <summary>Shows the piece's next upgrade model: the first repeat shows model 0, every later one model 1.</summary>
    public void ActiveObjInLevel(int i)
    {
        var piece = equipments[i];
        if (piece.levelModel.Length == 0) return;
        piece.baseModel?.SetActive(false);
        if (piece.levelItemOutFitModel > 0) piece.levelItemOutFitModel = 1;
        var shown = Math.Min(piece.levelItemOutFitModel, piece.levelModel.Length - 1);
        for (var k = 0; k < piece.levelModel.Length; k++) piece.levelModel[k].SetActive(k == shown);
        piece.levelItemOutFitModel += 1;
    }

    /// <summary>Knocks a worn piece off at random: it stops counting as worn and a copy flies away.</summary>
    public void UnEquipOutFit()
    {
        if (listEquiped.Count == 0) return;
        var piece = listEquiped[Rng.Range(0, listEquiped.Count)];
        piece.GameObject.SetActive(false);
        listEquiped.Remove(piece);
        var flying = new GameObject("KnockedOff" + piece.id) { Layer = GameObject.Layer };
        flying.Transform.Position = Transform.Position + new Vector3(0f, throwHeight, 0f);
        flying.Transform.LocalScale = new Vector3(throwScale);
        foreach (var r in piece.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            var part = Primitives.Create(PrimitiveType.Cube, "Part", r.SharedMaterial?.Color);
            part.GetComponent<MeshRenderer>()!.Mesh = r.Mesh;
            part.Transform.SetParent(flying.Transform, false);
            part.Transform.LocalScale = r.Transform.LocalScale * 0.4f;
        }
        flying.AddComponent<BoxCollider>().Size = new Vector3(0.3f);
        flying.AddComponent<Rigidbody>().Velocity = throwVelocity;
        Destroy(flying, throwLife);
    }

    /// <summary>Takes every piece off; hair and shoes show again; the upgrade counters are kept.</summary>
    public void ResetOutfit()
    {
        listEquiped.Clear();
        hair?.SetActive(true);
        shoes?.SetActive(true);
        foreach (var piece in equipments)
        {
            piece.GameObject.SetActive(false);
            piece.baseModel?.SetActive(true);
            foreach (var model in piece.levelModel) model.SetActive(false);
        }
    }
}
