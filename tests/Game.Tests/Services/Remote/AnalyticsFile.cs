/*
 * Reads a run's analytics file as one JSON object per line and gives tests the logged events in
 * file order; Names and Of only project Events, which reads and parses the file again on each
 * call.
 */
using System.Text.Json.Nodes;
using Engine;
using Platform.Cloud;

namespace Game.Tests.Services.Remote;

/// <summary>What reached the analytics service, read back from its file in the data directory.</summary>
static class AnalyticsFile
{
    /// <summary>
    /// A null text counts as no events and a line without an "event" member is skipped, but a line
    /// that is not JSON throws.
    /// </summary>
    public static (string name, JsonObject parameters)[] Events(HeadlessRunner run) =>
        (run.World.Storage.ReadText(AnalyticsRecorder.FileName) ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonNode.Parse(l)!.AsObject())
            .Where(o => o["event"] != null)
            .Select(o => ((string)o["event"]!, o["params"]!.AsObject()))
            .ToArray();

    public static string[] Names(HeadlessRunner run) => Events(run).Select(e => e.name).ToArray();

    public static JsonObject[] Of(HeadlessRunner run, string name) => Events(run).Where(e => e.name == name).Select(e => e.parameters).ToArray();
}
