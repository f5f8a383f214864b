using Engine;

namespace CrossRoad;

/// <summary>Colours the scene by map: the sky by how far the player has come, the ground by the map.</summary>
public sealed class SkyBoxControler : Behaviour
{
    const int secondSkyFrom = 4, thirdSkyFrom = 7;

    public static SkyBoxControler? Instance { get => instanceValue.Value; private set => instanceValue.Value = value; }
    static readonly WorldValue<SkyBoxControler?> instanceValue = new();

    /// <summary>The three skies, early to late maps.</summary>
    public List<Color> skyBoxList = new();

    /// <summary>One ground colour per map.</summary>
    public List<Color> colorList = new();

    public Material? materialPlane;
    public Camera? sky;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (sky == null || skyBoxList.Count < 3) return;
        var map = PlayerPrefs.GetInt(PlayerController.MapKey, 0);
        sky.ClearColor = skyBoxList[map < secondSkyFrom ? 0 : map < thirdSkyFrom ? 1 : 2];
    }

    public void HandlePlane(int id)
    {
        if (materialPlane != null && id >= 0 && id < colorList.Count) materialPlane.Color = colorList[id];
    }
}
