using Engine;

/// <summary>Shows the one gate of a track that belongs to the level's theme.</summary>
public sealed class GateCtrl : Behaviour
{
    public GameObject[] gates = [];

    protected override void OnEnable() => ThemeController.ShowTheme(gates);
}
