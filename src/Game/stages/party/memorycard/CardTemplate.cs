using Engine;

namespace MC;

/// <summary>One card face the board draws from: the pair id its copies carry and the template that builds a copy.</summary>
public sealed record CardTemplate(int cardID, Template template);
