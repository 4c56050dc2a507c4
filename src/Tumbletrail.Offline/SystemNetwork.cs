using System.Net.NetworkInformation;
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Offline;

/// <summary>The operating system's own ping, for the dormant reachability check. No scene of the game starts that.</summary>
sealed class SystemNetwork : INetwork
{
    public async Task Ping(string address)
    {
        using var ping = new Ping();
        var reply = await ping.SendPingAsync(address).ConfigureAwait(false);
        if (reply.Status != IPStatus.Success)
            throw new PingException($"{address} did not answer: {reply.Status}");
    }
}
