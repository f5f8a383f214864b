using Engine;

namespace FindTreasure;

/// <summary>A template of a placeable object or item with the id its component carries, so it can be found without building it.</summary>
public sealed record PlaceableTemplate(int id, Template template);
