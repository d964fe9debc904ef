/*
 * Handles the datagrams that players send to a battle, and the replies to them. Receive finds the
 * player by the sender's address or, for an unknown address, by trying each connected player's
 * codec on a connect request, and then binds the address to that player. HandleDatagram acts on
 * the decoded message: commands join _sequences, closed sequences are described again on request,
 * and voice goes to the speaker's camp. Replies leave through SendDatagram with the receiver's own
 * codec.
 */
using System.Net;
using Google.Protobuf;

namespace Tussle.Server.Battles;

public sealed partial class Battle
{
    private const int MaxDatagramLength = 8192;
    private const int MaxCommandLength = 64;
    private const int MaxResendsPerRequest = 16;

    /// <summary>
    /// Unknown fields are dropped in parsing, so they are neither counted against MaxCommandLength
    /// nor stored with a command.
    /// </summary>
    private static readonly MessageParser<ClientUdpBody> DatagramParser = ClientUdpBody.Parser.WithDiscardUnknownFields(true);

    /// <summary>The key tells who sent a datagram; the sender's address may change in mid-battle.</summary>
    internal void Receive(IPEndPoint sender, ReadOnlySpan<byte> body)
    {
        if (body.Length > MaxDatagramLength)
        {
            return;
        }

        if (_humans.Find(human => sender.Equals(human.DatagramEndPoint)) is { } known)
        {
            // A known address speaks for its player alone: what does not decode is dropped, and no
            // other player's codec is tried.
            if (Decode(known, body) is { } message)
            {
                HandleDatagram(known, message);
            }

            return;
        }

        foreach (Participant human in Connected)
        {
            if (Decode(human, body) is { Type: UDPMsgType.ConnectReq } message && message.ConnectReq?.Id == human.Data.Id)
            {
                human.DatagramEndPoint = sender;
                HandleDatagram(human, message);
                return;
            }
        }
    }

    private static ClientUdpBody? Decode(Participant human, ReadOnlySpan<byte> body)
    {
        ClientUdpBody? message = human.DatagramCodec.Decode(DatagramParser, body, compressed: false, MaxDatagramLength);
        return message?.Index == human.Data.Index ? message : null;
    }

    private void HandleDatagram(Participant human, ClientUdpBody message)
    {
        switch (message.Type)
        {
            case UDPMsgType.ConnectReq:
                // A repeated request is answered again, since the client repeats it until a
                // response arrives.
                SendDatagram(human, new ServerUdpBody { Type = UDPMsgType.ConnectRsp });
                break;
            case UDPMsgType.ActionRep when message.PvpActionRep is { } command:
                TakeCommand(human, command);
                break;
            case UDPMsgType.ActionsReq when message.PvpActionsReq is { } wanted:
                Resend(human, wanted.Seqs);
                break;
            case UDPMsgType.VoiceRep when message.PvpVoiceRep is { } voice:
                RelayVoice(human, voice);
                break;
        }
    }

    private void TakeCommand(Participant human, UdpPvpActionRep report)
    {
        // A command that stops the player's unit is all zeros, so it may arrive without any record.
        SeqData command = report.Data ?? new SeqData();
        bool isTheServersOwn = command.Type is SEQTYPE.Offline or SEQTYPE.GametimeMax;
        // NoteCommand comes last, so that a command refused by another check is not noted.
        if (!isTheServersOwn && command.CalculateSize() <= MaxCommandLength
            && _sequences.HasRoomFor(human.Data.Index) && human.NoteCommand(report.ClientSeq))
        {
            _sequences.Add(human.Data.Index, command);
            human.CountTakenCommand();
        }
    }

    private void Resend(Participant human, IEnumerable<uint> numbers)
    {
        // The cap counts only closed sequences: with a ClosedCount of 10, a request for 8 to 12
        // sends 8 and 9.
        foreach (uint number in numbers.Where(each => each < _sequences.ClosedCount).Take(MaxResendsPerRequest))
        {
            SendDatagram(human, _sequences.Describe((int)number, repeated: true));
        }
    }

    private void RelayVoice(Participant speaker, UdpPvpVoiceRep chunk)
    {
        // The index comes from the speaker's own record, and one message serves all receivers.
        UdpPvpVoiceNtf voice = new()
        {
            Index = speaker.Data.Index,
            VoiceNo = chunk.VoiceNo,
            VoiceSeq = chunk.VoiceSeq,
            Voice = chunk.Voice,
        };

        foreach (Participant mate in _humans.Where(each => each != speaker && each.Data.Camp == speaker.Data.Camp && each.WantsVoice))
        {
            SendDatagram(mate, new ServerUdpBody { Type = UDPMsgType.VoiceNtf, PvpVoiceNtf = voice });
        }
    }

    private void SendDatagram(Participant human, ServerUdpBody message)
    {
        // While a player has no bound address, the message is dropped, not queued.
        if (human.DatagramEndPoint is { } receiver)
        {
            _datagrams.Send(receiver, human.DatagramCodec, message);
        }
    }
}
