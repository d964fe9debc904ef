namespace Tussle.Net.Framing;

/// <summary>Writes messages to a stream socket, and gathers them from whatever has arrived without ever waiting.</summary>
public sealed class CSTcpMsgProcessor
{
    public const int SendBufferSize = CSTcpMsg.PackBufferLength;

    private static readonly int MaxBodyLength = CsMsgCryptor.GetCipherLength(CSTcpMsg.UnpackBufferLength);

    private readonly ScratchBuffer _tempBuffer = new();
    private UnpackPhase _curPhase;
    private CSTcpMsg? _curMessage;
    private BaseSocket _socket = null!;
    private int _headlength;
    private int _bufferOffset;

    private enum UnpackPhase
    {
        Init,
        HeadLength,
        Head,
        Body,
        Finish,
    }

    public CsMsgCryptor Cryptor { get; } = new();

    public void Init(BaseSocket socket)
    {
        _socket = socket;
        Reset();
    }

    /// <summary>Forgets a half-read frame, so that the next byte is taken as the start of one.</summary>
    public void Reset()
    {
        _tempBuffer.RecycleBuffer();
        _curPhase = UnpackPhase.Init;
        _curMessage = null;
    }

    /// <returns>False when the socket failed, which closes it, or when the message cannot be packed, which does not.</returns>
    public bool Write(CSTcpMsg msg)
    {
        using ByteBuffer frame = new(SendBufferSize);
        return TryPack(msg, frame, out int length) && _socket.Write(frame, 0, length);
    }

    /// <summary>Writes in the background. The report may come on another thread.</summary>
    public void Write(CSTcpMsg msg, Action<bool>? callback)
    {
        // Not pooled: the write ends on a thread that may not touch the pool.
        byte[] frame = new byte[SendBufferSize];
        if (TryPack(msg, frame, out int length))
        {
            _socket.AsyncWrite(frame, 0, length, written => callback?.Invoke(written == length));
        }
        else
        {
            callback?.Invoke(false);
        }
    }

    /// <summary>Sends bytes that are no frame, to try a server's handling of them.</summary>
    public void WriteErrorPkg() => _socket.Write([0, 1, 2, 3], 0, 4);

    /// <summary>The next complete message, if there is one. Only one is decoded, as handling it may change the key.</summary>
    public CSTcpMsg? Read()
    {
        try
        {
            if (!UnpackStream())
            {
                return null;
            }
        }
        catch (Exception error) when (WireData.IsDecodingFailure(error))
        {
            // Without a usable head there is no telling where the next frame begins.
            _socket.Close(0);
            Reset();
            return null;
        }

        CSTcpMsg? message = _curMessage;
        Reset();
        return message;
    }

    /// <summary>Advances as far as the received bytes allow; true when a message is complete.</summary>
    public bool UnpackStream()
    {
        while (_curPhase != UnpackPhase.Finish)
        {
            switch (_curPhase)
            {
                case UnpackPhase.Init:
                    BeginPiece(UnpackPhase.HeadLength, 1);
                    break;
                case UnpackPhase.HeadLength when Gather(1):
                    _headlength = _tempBuffer.Bytes[0];
                    BeginPiece(UnpackPhase.Head, _headlength);
                    break;
                case UnpackPhase.Head when Gather(_headlength):
                    TakeHead();
                    break;
                case UnpackPhase.Body when Gather((int)_curMessage!.Head.BodyLen):
                    TakeBody(_curMessage);
                    break;
                default:
                    return false;
            }
        }

        return true;
    }

    private bool TryPack(CSTcpMsg msg, byte[] frame, out int length)
    {
        try
        {
            length = msg.Pack(frame, Cryptor);
            return true;
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"{msg.Head.MsgId} cannot be sent. {error.Message}");
            length = 0;
            return false;
        }
    }

    private void BeginPiece(UnpackPhase phase, int length)
    {
        _tempBuffer.EnsureBufferSize(length);
        _bufferOffset = 0;
        _curPhase = phase;
    }

    private bool Gather(int length)
    {
        _bufferOffset += _socket.TryRead(_tempBuffer.Bytes, _bufferOffset, length - _bufferOffset);
        return _bufferOffset == length;
    }

    private void TakeHead()
    {
        _curMessage = new CSTcpMsg();
        _curMessage.UnpackHead(_tempBuffer.Bytes, 0, _headlength);
        if (_curMessage.Head.BodyLen > MaxBodyLength)
        {
            throw new InvalidDataException("The announced body is too long.");
        }

        BeginPiece(UnpackPhase.Body, (int)_curMessage.Head.BodyLen);
    }

    private void TakeBody(CSTcpMsg message)
    {
        if (message.UnpackBody(_tempBuffer.Bytes, 0, _bufferOffset, Cryptor))
        {
            _curPhase = UnpackPhase.Finish;
            return;
        }

        // Its empty body would read as a success. The stream is still in step, so only this message is lost.
        Reset();
    }
}
