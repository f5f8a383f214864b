using Engine;

/// <summary>
/// The hand-over of a wheel skill that the stages with a skill wheel share: the skill held from the last play, or
/// the wheel opened on three plays in four, and the won skill shown on the skill button.
/// </summary>
public static class StageSkill
{
    /// <summary>The skill stored as <paramref name="stored"/> (the booster button then hides), or an empty piece with the wheel opened unless the play count is a multiple of four.</summary>
    public static WheelPiece Restore(string stored, LuckySpin? wheel, GameObject? boosterBtn)
    {
        boosterBtn?.SetActive(true);
        if (stored.Length > 1)
        {
            boosterBtn?.SetActive(false);
            return WheelPiece.FromJson(stored);
        }
        if (wheel != null && wheel.PlayCount % 4 != 0) wheel.Active();
        return new WheelPiece();
    }

    /// <summary>Shows <paramref name="piece"/> on the skill button, which slides to the right edge; false for a piece with no icon (nothing won).</summary>
    public static bool Show(WheelPiece piece, SkillButton? button, GameObject? boosterBtn)
    {
        button?.Active(piece.icon);
        if (piece.icon == null) return false;
        boosterBtn?.SetActive(false);
        button?.SlideToEdge();
        return true;
    }
}
