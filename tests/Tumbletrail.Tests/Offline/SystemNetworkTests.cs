using Tumbletrail.Offline;
using Tumbletrail.Scenes.Services;

namespace Tumbletrail.Tests.Offline;

public class SystemNetworkTests
{
    [Fact]
    public async Task This_computer_answers_a_ping_and_a_bad_address_fails_the_task_and_not_the_call()
    {
        using var computer = new Computer();
        var network = OfflinePlatform.Create(computer.DataDirectory, new ServiceScreens()).Network;

        var nowhere = network.Ping("0.0.0.0");
        await Assert.ThrowsAsync<ArgumentException>(() => nowhere);

        // A user who may open no raw socket, on a system without the ping program, cannot ping at all.
        var failure = await Record.ExceptionAsync(() => network.Ping(computer.Settings.PingAddress));
        Assert.True(failure is null or PlatformNotSupportedException, failure?.ToString());
    }
}
