namespace Tussle.Net.Links;

/// <summary>How far a TCP link has come.</summary>
public enum NetworkState
{
    Disconnected = 0,
    Connecting = 1,

    /// <summary>Connected, but not yet logged in.</summary>
    Logining = 2,
    Logined = 3,
}
