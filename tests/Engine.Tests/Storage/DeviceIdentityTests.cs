/*
 * Checks that DeviceIdentity gives the same 32 lowercase hex digits before and after an engine
 * reset, and that an override hides this value without changing it.
 */
using Engine.Core;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DeviceIdentityTests : EngineTestBase
{
    [Fact]
    public void The_machine_identifier_is_32_hex_digits_and_stable_across_restarts()
    {
        var first = DeviceIdentity.UniqueIdentifier;
        // The reset plays the part of a restart, so the first value is read before it.
        EngineLoop.Reset();

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, DeviceIdentity.UniqueIdentifier);
    }

    [Fact]
    public void An_override_replaces_it_until_cleared()
    {
        var own = DeviceIdentity.UniqueIdentifier;

        DeviceIdentity.Override = "device-b";
        Assert.Equal("device-b", DeviceIdentity.UniqueIdentifier);

        DeviceIdentity.Override = "";
        Assert.Equal(own, DeviceIdentity.UniqueIdentifier);
    }
}
