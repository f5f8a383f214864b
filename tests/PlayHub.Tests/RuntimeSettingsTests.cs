using System.Text.Json;

namespace PlayHub.Tests;

public class RuntimeSettingsTests
{
    // The settings the start-up's processor time and memory were measured with; the runtime reads them from the
    // program's runtimeconfig.json, so `dotnet run` and a shipped build start alike.
    [Theory]
    [InlineData("System.Runtime.TieredPGO", "False")]
    [InlineData("System.GC.RegionSize", "0x100000")]
    [InlineData("System.GC.Gen0MaxBudget", "0x800000")]
    public void The_built_program_starts_with_the_runtime_settings_it_was_measured_with(string name, string value)
    {
        var path = Path.ChangeExtension(ProgramRun.ProgramPath(), ".runtimeconfig.json");
        using var config = JsonDocument.Parse(File.ReadAllText(path));
        var properties = config.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");
        Assert.True(properties.TryGetProperty(name, out var set), $"{name} is not set in {path}");
        Assert.Equal(value, set.ValueKind == JsonValueKind.String ? set.GetString() : set.GetRawText(), StringComparer.OrdinalIgnoreCase);
    }
}
