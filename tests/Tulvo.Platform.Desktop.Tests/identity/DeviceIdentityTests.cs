using Tulvo.Platform.Desktop.Identity;
using Tulvo.Platform.Desktop.Location;

namespace Tulvo.Platform.Desktop.Tests.Identity;

public sealed class DeviceIdentityTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_identity_is_a_stable_salted_hash_that_never_shows_the_machine_id()
    {
        var machineId = _folder.File("machine-id");
        File.WriteAllText(machineId, "0123456789abcdef0123456789abcdef\n");

        var first = MachineIdentity.Compute(_folder.Path, machineId);
        var second = MachineIdentity.Compute(_folder.Path, machineId);
        File.WriteAllText(machineId, "fedcba9876543210fedcba9876543210\n");
        var otherMachine = MachineIdentity.Compute(_folder.Path, machineId);

        Assert.Equal(first, second);
        Assert.Equal(64, first.Length);
        Assert.DoesNotContain("0123456789abcdef", first);
        Assert.NotEqual(first, MachineIdentity.Hash("0123456789abcdef0123456789abcdef").ToUpperInvariant());
        Assert.NotEqual(first, otherMachine);
    }

    [Fact]
    public void Without_a_machine_id_a_kept_random_id_stands_in()
    {
        var missing = _folder.File("no-machine-id");

        var first = MachineIdentity.Compute(_folder.Path, missing);
        var second = MachineIdentity.Compute(_folder.Path, missing);

        Assert.Equal(first, second);
        Assert.True(File.Exists(_folder.File(MachineIdentity.FallbackFileName)));
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData(25.6f, null, false)]
    [InlineData(25.6f, 85.1f, true)]
    public void The_position_is_enabled_only_when_the_settings_give_one(float? latitude, float? longitude, bool enabled)
    {
        var position = new ConfiguredPosition(latitude, longitude);

        Assert.Equal(enabled, position.IsEnabledByUser);
        Assert.Equal(enabled ? 25.6f : 0, position.Latitude);
    }
}
