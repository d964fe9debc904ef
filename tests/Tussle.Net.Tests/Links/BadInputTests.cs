/*
 * Feeds randomly damaged frames and datagrams to the TCP and UDP links, each followed by a sound
 * one that must arrive intact. Half of the rounds damage the body beneath a valid head, through
 * DamagedCipher, and the other half damage the whole input, through Mutate. The links read from a
 * ScriptedSocket when updated and deliver to an Inbox, which the tests clear in each round. The
 * TCP test reconnects after rounds that may have upset the stream, while the UDP test stays on one
 * login throughout.
 */
namespace Tussle.Net.Tests.Links;

/// <summary>Seeded runs of damaged input. None may throw, and sound input that follows must get through.</summary>
public sealed class BadInputTests
{
    private const int Rounds = 100_000;

    /// <summary>
    /// The fixed seed repeats the same damage in every run, so a failing round can be reproduced.
    /// </summary>
    private readonly Random _random = new(13);
    private readonly ScriptedSocket _socket = new();
    private readonly Inbox _inbox = new();

    [Fact]
    public void ADamagedFrameCostsAtMostItsConnection()
    {
        CSRspLogin login = new() { Id = "me", UsrName = new string('n', 90), Base = new(), LimitTimeRoles = { 1, 2 } };
        CSRspBody body = new() { Login = login };
        byte[] sound = Wire.Frame(CSMsgID.RspLogin, body);
        byte[] compressed = Wire.Frame(CSMsgID.RspLogin, body, compress: true);
        TcpNetwork link = new(new ManualClock(), _socket);
        link.RegisterMsgCallback(_inbox);
        link.Connect("host:1", null);
        int closed = 0;

        for (int round = 0; round < Rounds; round++)
        {
            // A frame whose head is sound leaves the stream in step; any other may need a new connection.
            bool keepsHead = round % 2 == 0;
            _socket.Arrive(keepsHead ? FrameWithDamagedBody(body) : Mutate(_random.Next(2) == 0 ? sound : compressed));
            link.Update();
            if (!keepsHead)
            {
                closed += link.Connected ? 0 : 1;
                // Reconnects even if the link is still up, because a damaged length may have left
                // it waiting for bytes that would swallow the next sound frame.
                link.Connect("host:1", null);
            }

            // Some damaged frames still parse and are delivered, so the inbox is cleared before
            // the sound one is sent.
            _inbox.Messages.Clear();
            _socket.Arrive(sound);
            link.Update();
            Assert.Equal(body, Assert.Single(_inbox.Messages).Rsp);
        }

        // At least one close proves that the run reached that path. The upper bound is the number
        // of odd rounds, the only ones counted.
        Assert.InRange(closed, 1, Rounds / 2);
    }

    [Fact]
    public void ADamagedDatagramCostsOnlyItself()
    {
        PlayerSeq commands = new() { Index = 2, SeqData = { new SeqData { Type = SEQTYPE.Skill }, new SeqData() } };
        UdpPvpActionsNtf sequence = new() { Seq = 900, CurPlayerSeq = { commands, commands } };
        ServerUdpBody body = new() { Type = UDPMsgType.ActionsNtf, PvpActionsNtf = sequence };
        byte[] sound = Wire.Datagram(body);
        UdpNetwork link = new(new ManualClock(), () => "me", _socket);
        link.RegisterMsgCallback(_inbox);
        link.Login("host:1", 1, 1, Wire.SessionKey);

        for (int round = 0; round < Rounds; round++)
        {
            bool compress = _random.Next(2) == 0;
            _inbox.Datagrams.Clear();
            _socket.Arrive(round % 2 == 0
                ? WireBytes.Join(new ServerUdpHead { Compress = compress }, DamagedCipher(body, Wire.SessionKey, compress))
                : Mutate(sound));
            _socket.Arrive(sound);
            link.Update();
            // The damaged datagram may have been delivered as well, so the sound one is the last,
            // not necessarily the only one.
            Assert.Equal(body, _inbox.Datagrams[^1]);
        }

        Assert.Equal(SocketState.Connected, _socket.State);
    }

    private byte[] FrameWithDamagedBody(IMessage body)
    {
        bool compress = _random.Next(2) == 0;
        // A quarter of the frames carry a random id, which may be negative or undefined.
        CSMsgID id = _random.Next(4) == 0 ? (CSMsgID)_random.Next(-2000, 5000) : CSMsgID.RspLogin;
        return Wire.Frame(id, DamagedCipher(body, Wire.DefaultKey, compress), compress);
    }

    /// <summary>Damage before the compression, after it, or after the cipher, so that each layer meets its share.</summary>
    private byte[] DamagedCipher(IMessage body, byte[] key, bool compress)
    {
        byte[] plain = body.ToByteArray();
        // The first case gives the parser bad data that inflates properly, the second breaks the
        // compressed stream and the third breaks the ciphertext. The second compresses whatever
        // the flag says, so with compress false the parser is handed compressed bytes as if they
        // were plain.
        return _random.Next(3) switch
        {
            0 => WireBytes.Encipher(Mutate(plain), key, compress),
            1 => WireBytes.Encipher(Mutate(Utility.ZlibCompress(plain, 0, plain.Length)), key),
            _ => Mutate(WireBytes.Encipher(plain, key, compress)),
        };
    }

    /// <summary>
    /// Replaces everything with noise, cuts the end off, inserts noise or overwrites one byte. With
    /// four bytes and place 1, the cut keeps two bytes, the insertion goes after the first and the
    /// overwrite hits the second. The input must not be empty. The result can equal the input, when
    /// the cut falls at the last byte or the new byte matches the old.
    /// </summary>
    private byte[] Mutate(byte[] original)
    {
        byte[] noise = new byte[_random.Next(1, 64)];
        _random.NextBytes(noise);
        int place = _random.Next(original.Length);
        return _random.Next(4) switch
        {
            0 => noise,
            1 => original[..(place + 1)],
            2 => [.. original[..place], .. noise, .. original[place..]],
            _ => [.. original[..place], noise[0], .. original[(place + 1)..]],
        };
    }
}
