namespace FindTreasure;

/// <summary>A tile's grid column and row: the first and second index of the tile array.</summary>
public record struct Coord(int x, int y);
