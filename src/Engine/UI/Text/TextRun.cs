namespace Engine;

/// <summary>
/// A stretch of one line drawn in one style. <see cref="Position"/> is the run's top-left corner in the text object's
/// own space (Y up); a null colour means the text's own colour.
/// </summary>
public readonly record struct TextRun(string Text, Vector2 Position, int FontSize, bool Bold, Color? Color, float Width);
