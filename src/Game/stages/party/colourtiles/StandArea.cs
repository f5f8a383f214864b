using Engine;

namespace Bumblerun;

/// <summary>
/// One floor tile: a grey slab that holds characters up, with a coloured patch on top that is shown only while its
/// colour counts; its trigger volume notes whether the player stands on it.
/// </summary>
public sealed class StandArea : Behaviour
{
    /// <summary>Safe in the tutorial check: shown and of the announced colour.</summary>
    public bool isMatWin;

    public bool isContainsPlayer;

    /// <summary>The coloured patch; hiding it leaves the tile in place.</summary>
    public MeshRenderer? m_Mesh;

    Vector3 restPosition;

    protected override void Awake() => restPosition = Transform.LocalPosition;

    public void SetMat(Material material)
    {
        if (m_Mesh != null) m_Mesh.SharedMaterial = material;
        isMatWin = false;
    }

    /// <summary>The patch material's name; empty without a patch.</summary>
    public string GetMat() => m_Mesh?.SharedMaterial?.Name ?? "";

    /// <summary>True while the patch is shown.</summary>
    public bool CheckActive() => m_Mesh != null && m_Mesh.GameObject.ActiveSelf;

    public void ShowPatch(bool show) => m_Mesh?.GameObject.SetActive(show);

    /// <summary>Whether the tile is of that colour: its material's name contains the colour's.</summary>
    public bool HasColour(Material? colour) => colour != null && colour.Name.Length > 0 && GetMat().Contains(colour.Name, StringComparison.Ordinal);

    /// <summary>Back in play where it was built, still.</summary>
    public void Restore()
    {
        Tweens.Kill(Transform);
        Transform.LocalPosition = restPosition;
        GameObject.SetActive(true);
    }

    protected override void OnDisable() => isContainsPlayer = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PerfectMatchManager.PlayerTag)) return;
        isContainsPlayer = true;
        if (isMatWin && PerfectMatchManager.Instance is { IsTutArrow: true } manager) manager.CheckWinTut();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(PerfectMatchManager.PlayerTag)) isContainsPlayer = false;
    }
}
