using System.Reflection;
using Engine;
using Xunit.Sdk;

namespace Game.Tests;

/// <summary>
/// Clears the layer-name table when a test ends, so that the next one starts with the table of a fresh program run.
/// The table is process-wide, and this one process hosts the hub and the stand-alone games, whose names together
/// outnumber the user layers: a stage tested late would find no free layer and have its objects put on the default one.
/// Cleared after rather than before, as a test class builds before the "before" hook runs.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
sealed class FreshLayerNamesAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest) => LayerMask.ResetLayerNames();
}
