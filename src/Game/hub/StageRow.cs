using Engine;

namespace Hub;

/// <summary>One stage of the hub's table: its id, the name its analytics events carry, the title players read, and its object template once the stage has one.</summary>
public sealed record StageRow(int Id, string AnalyticsName, string Title, Template? Template);
