using Engine;

namespace QVT;

/// <summary>
/// One tile of a battle grid: the ally standing on it, its frame (pieces named L, R, T and B) and the collider the
/// drag and drop picks it by. A drop on it moves, merges or is refused.
/// </summary>
public sealed class Tiled : Behaviour
{
    public static readonly Color HoverColor = new(0f, 1f, 0f, 1f);
    public static readonly Color FrameColor = new(1f, 1f, 1f, 1f);

    public AICharacter? character;
    public int index;
    public BoxCollider? coll;
    public MeshRenderer[] borders = [];

    /// <summary>Fits the collider and the frame to a tile <paramref name="size"/> units across.</summary>
    public void SetSize(float size)
    {
        if (coll != null) coll.Size = new Vector3(size - 0.1f);
        var d = size * 0.5f - 0.05f;
        foreach (var border in borders)
        {
            var t = border.Transform;
            t.LocalScale = new Vector3(0.1f, size, 1f);
            t.LocalPosition = border.GameObject.Name switch
            {
                "L" => new Vector3(-d, 0.15f, 0f),
                "R" => new Vector3(d, 0.15f, 0f),
                "T" => new Vector3(0f, 0.15f, d),
                "B" => new Vector3(0f, 0.15f, -d),
                _ => t.LocalPosition,
            };
        }
    }

    public void SetVisible(bool status)
    {
        if (coll != null) coll.Enabled = status;
        foreach (var border in borders) border.GameObject.SetActive(status);
    }

    public void Hover() => Paint(HoverColor);

    public void StopHover() => Paint(FrameColor);

    public void SetCharacter(AICharacter chess, BattleController battleController)
    {
        character = chess;
        chess.index = index;
    }

    /// <summary>
    /// Takes a dropped ally: an empty tile takes it; an ally of the same kind and level merges with it into one of the
    /// next level, when the catalogue has that level; anything else is refused.
    /// </summary>
    public bool Merge(AICharacter chess, BattleController battleController)
    {
        if (character == null)
        {
            SetCharacter(chess, battleController);
            ResetCharPosition();
            if (battleController.battlePanel is { isShowTutorial: true } panel) panel.OffTutorial();
            return true;
        }
        if (character.level != chess.level || character.chessType != chess.chessType) return false;
        var next = DataManager.Instance?.chessContainer.GetChess(chess.level + 1, chess.chessType);
        if (next == null) return false;

        battleController.RemoveAlly(character);
        battleController.RemoveAlly(chess);
        DestroyImmediate(character.GameObject);
        DestroyImmediate(chess.GameObject);
        character = null;
        var merged = next.Instantiate(battleController.Transform).GetComponent<AllyCharacter>()!;
        merged.PlayMergeEffect(1);
        merged.PlayMergeEffect(2);
        HubLink.PlaySound("upgrade_chess");
        battleController.AddAlly(this, merged);
        ResetCharPosition();
        battleController.CheckUnlockChess(merged);
        return true;
    }

    public void ResetCharPosition()
    {
        if (character != null) character.Transform.Position = Transform.Position;
    }

    public void RemoveCharacter() => character = null;

    void Paint(Color color)
    {
        foreach (var border in borders)
            if (border.SharedMaterial is { } material) material.Color = color;
    }
}
