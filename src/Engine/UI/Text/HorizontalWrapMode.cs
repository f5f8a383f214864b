namespace Engine;

/// <summary>What a text does with lines wider than its rectangle: break them, or let them run past the edges.</summary>
public enum HorizontalWrapMode { Wrap, Overflow }
