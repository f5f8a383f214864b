namespace Engine;

/// <summary>What a text does with lines below its rectangle: drop them, or let them run past the edge.</summary>
public enum VerticalWrapMode { Truncate, Overflow }
