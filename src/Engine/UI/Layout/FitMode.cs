namespace Engine;

/// <summary>What a content size fitter makes one side of its rectangle: left alone, the minimum or the preferred size.</summary>
public enum FitMode { Unconstrained, MinSize, PreferredSize }
