namespace Tussle.Server;

/// <summary>The server cannot start; the message is one sentence for the person who started it.</summary>
public sealed class ServerStartException(string message, Exception cause) : Exception(message, cause);
