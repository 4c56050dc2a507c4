namespace Tumbletrail.Game.Platform;

public interface INetwork
{
    /// <summary>The task completes successfully only if the address answers.</summary>
    Task Ping(string address);
}
