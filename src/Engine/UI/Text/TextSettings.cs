namespace Engine;

/// <summary>Everything a text layout depends on; equal settings give the same layout.</summary>
internal readonly record struct TextSettings(
    string Text, int FontSize, bool Bold, bool RichText, TextAnchor Alignment,
    HorizontalWrapMode HorizontalOverflow, VerticalWrapMode VerticalOverflow, float LineSpacing,
    bool BestFit, int MinSize, int MaxSize, Rect Rect);
