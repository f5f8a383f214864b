namespace Engine;

/// <summary>A piece of text between markup tags with the style the tags give it (null: the text's own size or colour).</summary>
internal readonly record struct RichTextSpan(string Text, bool Bold, int? Size, Color? Color);
