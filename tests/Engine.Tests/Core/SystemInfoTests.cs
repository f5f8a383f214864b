/*
 * Checks that SystemInfo.DeviceUniqueIdentifier reuses a well-formed id from the world's storage,
 * replaces a malformed one and clears away a half-written temp file. Each test puts a file into a
 * fresh world's storage before the first read of the property.
 */
using System.Text;
using Engine;

namespace Engine.Tests.Core;

public class SystemInfoTests
{
    const string Kept = "0123456789abcdef0123456789abcdef";

    [Theory]
    [InlineData(Kept, true)]
    [InlineData(Kept + "\n", false)]
    [InlineData(Kept + "\r\n", false)]
    [InlineData(" " + Kept, false)]
    [InlineData("\uFEFF" + Kept, false)]
    [InlineData("0123456789ABCDEF0123456789ABCDEF", false)]
    [InlineData("0123456789abcdef0123456789abcde", false)]
    [InlineData("", false)]
    public void The_stored_device_id_is_kept_only_when_it_is_exactly_32_lower_case_hex_digits(string stored, bool kept)
    {
        using var run = new HeadlessRunner();
        // Raw bytes keep a line break or byte order mark exactly as the case gives it.
        File.WriteAllBytes(run.World.Storage.Resolve("device_id"), Encoding.UTF8.GetBytes(stored));

        var id = SystemInfo.DeviceUniqueIdentifier;

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(kept, id == Kept);
        // A rejected value must also be replaced on disk, or the next start would produce yet
        // another id.
        Assert.Equal(id, File.ReadAllText(run.World.Storage.Resolve("device_id")));
    }

    [Fact]
    public void A_first_start_killed_while_it_wrote_the_id_leaves_no_temp_file_after_the_next_start()
    {
        using var run = new HeadlessRunner();
        var torn = run.World.Storage.Resolve($".device_id.{Guid.NewGuid():N}.tmp");
        File.WriteAllText(torn, "0123456789ab");

        var id = SystemInfo.DeviceUniqueIdentifier;

        // Reading the id is what triggers the clean-up.
        Assert.False(File.Exists(torn));
        Assert.Equal(id, File.ReadAllText(run.World.Storage.Resolve("device_id")));
    }
}
