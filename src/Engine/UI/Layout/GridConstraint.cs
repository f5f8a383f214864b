namespace Engine;

/// <summary>How a grid chooses its shape: as many columns as fit, a fixed number of columns, or a fixed number of rows.</summary>
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }
