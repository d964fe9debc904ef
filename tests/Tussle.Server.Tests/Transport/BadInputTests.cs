/*
 * Feeds damaged, oversized and random input to the server and checks that it keeps working. Three
 * tests go through the running server that ServerTest supplies, while the one with a hundred
 * thousand frames drives RequestReader and BodyCodec directly, without sockets. Mutate damages the
 * bytes of finished frames; Fill and RandomValue instead build well-formed requests with random
 * contents. All of them draw from the one seeded generator, so the order of the draws decides what
 * is sent.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Tussle.Net;
using Tussle.Server.Transport;

namespace Tussle.Server.Tests.Transport;

public sealed class BadInputTests : ServerTest
{
    /// <summary>
    /// The fixed seed makes a failure repeatable. One more or one fewer draw changes all the input
    /// that follows it in the same test.
    /// </summary>
    private readonly Random _random = new(20270310);

    [Fact]
    public void AnOversizedFrameOrACompressionBombCostsItsConnection()
    {
        WireClient oversized = Server.ConnectToHall();
        // The header announces 4,294,967,295 bytes and no body follows, so the announced length
        // alone has to give the frame away.
        oversized.SendBytes(WireBytes.Join(new CSHead { MsgId = CSMsgID.ReqLogin, BodyLen = uint.MaxValue }, []));
        WireClient bomber = Server.ConnectToHall();
        // Five million equal characters compress to a small fraction of that, so the size shows
        // only while the body is unpacked.
        CSReqBody bomb = new() { Login = new() { DeviceId = "phone", OsVersion = new string(' ', 5_000_000) } };
        bomber.SendBytes(bomber.Frame(CSMsgID.ReqLogin, bomb, compress: true));

        Assert.Null(oversized.AwaitResponse(CSMsgID.ReqLogin));
        Assert.Null(bomber.AwaitResponse(CSMsgID.ReqLogin));
    }

    [Fact]
    public void MutatedFramesAndDatagramsLeaveARunningBattleAlone()
    {
        BattlePeer[] peers = StartBattle(PVPMODE.Normal, Server.LogIn("ann"), Server.LogIn("vandal"));
        string[] addresses = [Server.Address.ToString(), $"127.0.0.1:{Server.Hall.Battles.TcpPortNumber}"];
        byte[] datagram = peers[1].Datagram(peers[1].Command(SEQTYPE.Attack));

        // Rounds 0, 1 and 2 go to the server's address, the battles' TCP port and the hall, and
        // then again from the start. Compression alternates by round, so six rounds cover each
        // pairing.
        for (int round = 0; round < 2_000; round++)
        {
            using WireClient link = round % 3 == 2 ? Server.ConnectToHall() : Server.Connect(addresses[round % 3]);
            link.SendBytes(Mutate(link.Frame(CSMsgID.ReqLogin, new CSReqBody { Login = new() { DeviceId = "vandal 2" } }, round % 2 == 0)));
            for (int count = 0; count < 50; count++)
            {
                // Mutate copies, so each of the 50 starts from the intact datagram and damage does
                // not pile up.
                peers[1].SendBytes(Mutate(datagram));
            }

            Server.Pump();
        }

        // The first peer sent nothing damaged. Its command must come back in a sequence, which
        // shows that the battle still runs.
        peers[0].Send(peers[0].Command(SEQTYPE.Skill));
        Server.Wait(100);
        Assert.Contains(Assert.Single(peers[0].ReceiveSequences()).CurPlayerSeq, commands => commands.Index == peers[0].Index);
    }

    [Fact]
    public void AHundredThousandMutatedFramesCostAtMostTheirConnection()
    {
        BodyCodec codec = new(TransportSettings.DefaultKey);
        CSReqBody login = new() { Login = new() { DeviceId = "phone", OsVersion = new string('x', 300) } };
        byte[][] frames =
        [
            Frame(CSMsgID.ReqLogin, login, compress: false),
            Frame(CSMsgID.ReqLogin, login, compress: true),
            Frame(CSMsgID.ReqHeart, new CSReqBody { Heart = new() { Time = 7 } }, compress: false),
        ];

        RequestReader reader = new();
        int broken = 0;
        int taken = 0;
        for (int round = 0; round < 100_000; round++)
        {
            // A broken reader is replaced before it gets more bytes. This round's frame is then
            // neither mutated nor delivered.
            if (reader.IsBroken || !Arrive(reader, Mutate(frames[round % frames.Length])))
            {
                // The server closes such a connection, and the client connects anew.
                broken++;
                reader = new RequestReader();
                continue;
            }

            // A round may yield no request, as when its frame was cut short; null ends the loop.
            while (reader.TakeRequest(codec) is { } request)
            {
                Assert.True((int)request.Id < 1000);
                taken++;
            }
        }

        // Both outcomes must occur, or the mutations were too harsh or too mild to test anything.
        Assert.InRange(broken, 1, 99_999);
        Assert.InRange(taken, 1, 99_999);
        // The codec has been through all the damaged frames, and must still read an intact one.
        RequestReader fresh = new();
        Arrive(fresh, frames[2]);
        Assert.Equal(7ul, fresh.TakeRequest(codec)?.Body.Heart.Time);
    }

    [Fact]
    public void EveryRequestWithRandomFieldsIsAnsweredWithoutAFailure()
    {
        WireClient[] players = [Server.LogIn("ann"), Server.LogIn("bob")];
        // The 600-character text must stay last, because RandomValue leaves out the last entry
        // nine times in ten. The two player ids let requests name players who exist.
        string[] texts = ["", "x", players[0].Id, players[1].Id, "../x", new string('y', 600)];
        CSMsgID[] requestIds = [.. Enum.GetValues<CSMsgID>().Where(id => (int)id < 1000), (CSMsgID)999];

        for (int round = 0; round < 3_000; round++)
        {
            CSReqBody body = new();
            Fill(body, texts, depth: 0);
            players[round % 2].Ask(requestIds[_random.Next(requestIds.Length)], body, compress: true);
            Server.Wait(10);
        }
    }

    private static byte[] Frame(CSMsgID id, CSReqBody body, bool compress)
    {
        // BodyLen counts the enciphered bytes, after any compression, not those of the plain
        // message.
        byte[] cipher = WireBytes.Encipher(body.ToByteArray(), TransportSettings.DefaultKey, compress);
        return WireBytes.Join(new CSHead { MsgId = id, BodyLen = (uint)cipher.Length, Compress = compress }, cipher);
    }

    /// <returns>False when the bytes do not fit, which a real connection takes as a client that sends no whole frame.</returns>
    private static bool Arrive(RequestReader reader, byte[] bytes)
    {
        if (bytes.Length > reader.Room.Length)
        {
            return false;
        }

        bytes.CopyTo(reader.Room);
        reader.Advance(bytes.Length);
        return true;
    }

    /// <summary>
    /// Overwrites one to three bytes, then in one case of four cuts the result to between 0 and
    /// Length - 1 bytes. A byte may be replaced by its own value, so the result can equal the
    /// original. The original must not be empty, as there would be no byte to pick.
    /// </summary>
    private byte[] Mutate(byte[] original)
    {
        byte[] bytes = [.. original];
        for (int count = _random.Next(1, 4); count > 0; count--)
        {
            bytes[_random.Next(bytes.Length)] = (byte)_random.Next(256);
        }

        return _random.Next(4) == 0 ? bytes[.._random.Next(bytes.Length)] : bytes;
    }

    /// <summary>
    /// Sets about four fields in five and gives a repeated field one element. Maps, and fields for
    /// which RandomValue has no value, stay unset.
    /// </summary>
    private void Fill(IMessage message, string[] texts, int depth)
    {
        foreach (FieldDescriptor field in message.Descriptor.Fields.InDeclarationOrder())
        {
            if (field.IsMap || _random.Next(5) == 0 || RandomValue(field, texts, depth) is not { } value)
            {
                continue;
            }

            if (field.IsRepeated)
            {
                ((System.Collections.IList)field.Accessor.GetValue(message)).Add(value);
            }
            else
            {
                field.Accessor.SetValue(message, value);
            }
        }
    }

    /// <summary>
    /// Seven numbers in eight lie from 0 to 7, where real ids and enum values are likelier, and the
    /// rest span the int range. Messages nest two levels below the body; at depth 2 a message field
    /// falls through to null, which ends the recursion even for a type that contains itself.
    /// </summary>
    private object? RandomValue(FieldDescriptor field, string[] texts, int depth)
    {
        int number = _random.Next(8) == 0 ? _random.Next(int.MinValue, int.MaxValue) : _random.Next(8);
        switch (field.FieldType)
        {
            case FieldType.Message when depth < 2:
                IMessage nested = (IMessage)Activator.CreateInstance(field.MessageType.ClrType)!;
                Fill(nested, texts, depth + 1);
                return nested;
            case FieldType.String:
                // Long texts are rare, so that the whole body stays within what a client may send.
                return texts[_random.Next(_random.Next(10) == 0 ? texts.Length : texts.Length - 1)];
            default:
                // Enum.ToObject also accepts numbers that the enum does not define.
                return field.FieldType switch
                {
                    FieldType.UInt32 => (uint)number,
                    FieldType.Int32 => number,
                    FieldType.Bool => number % 2 == 0,
                    FieldType.Enum => Enum.ToObject(field.EnumType.ClrType, number),
                    _ => null,
                };
        }
    }
}
