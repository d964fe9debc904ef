namespace Tussle.Server.Transport;

/// <summary>
/// The enciphered body of a request whose key the server has yet to find out, from who the sender may be. Only the right
/// key opens it to a body that names its sender.
/// </summary>
public sealed class SealedBody(byte[] bytes, bool compressed)
{
    /// <summary>The body, or null when this key does not open it.</summary>
    public CSReqBody? OpenWith(BodyCodec codec) => RequestReader.Open(codec, bytes, compressed);
}
