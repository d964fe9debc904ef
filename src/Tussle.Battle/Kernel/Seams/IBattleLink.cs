namespace Tussle.Battle.Kernel;

/// <summary>The way to the battle server, and the real-time clock by which its messages are paced.</summary>
public interface IBattleLink
{
    /// <summary>Raised for each sequence notification.</summary>
    event Action<ServerUdpBody>? SequenceReceived;

    /// <summary>Seconds since the program started.</summary>
    float RealTime { get; }

    /// <summary>False when the link is not logged in; the message is then lost.</summary>
    bool SendMsg(ClientUdpBody msg);
}
