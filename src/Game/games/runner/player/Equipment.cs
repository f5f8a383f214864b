using Engine;

namespace Orvan;

/// <summary>An outfit piece a character can wear, with its upgrade models.</summary>
public sealed class Equipment : Behaviour
{
    public int id;
    public bool disableHair;
    public bool disableShoe;

    /// <summary>The piece's own look, hidden once an upgrade model takes over.</summary>
    public GameObject? baseModel;

    public GameObject[] levelModel = [];

    /// <summary>The next upgrade model to show; it never goes past the second.</summary>
    public int levelItemOutFitModel;
}
