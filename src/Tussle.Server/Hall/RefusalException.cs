namespace Tussle.Server.Hall;

/// <summary>Ends a request with an error code. Whatever the request had changed in stored documents is forgotten.</summary>
public sealed class RefusalException(RESULT code, string text = "") : Exception(text)
{
    public RESULT Code { get; } = code;
}
