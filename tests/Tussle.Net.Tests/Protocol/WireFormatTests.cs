/*
 * Pins the bytes of the frame head and the numbering that pairs each request with its response,
 * both of which a server relies on.
 */
using Google.Protobuf;
using Msg;

namespace Tussle.Net.Tests.Protocol;

public sealed class WireFormatTests
{
    [Theory]
    [InlineData(CSMsgID.ReqLogin, 16, false, "08011010")]
    [InlineData(CSMsgID.NtfPassDay, 32, true, "08E70F10202001")]
    public void HeadsEncodeAsServersExpect(CSMsgID id, uint bodyLength, bool compressed, string bytes)
    {
        CSHead head = new() { MsgId = id, BodyLen = bodyLength, Compress = compressed };

        Assert.Equal(bytes, Convert.ToHexString(head.ToByteArray()));
    }

    [Fact]
    public void EveryRequestButTheBattleResultHasAResponse()
    {
        // A response has its request's number plus 1000, so id 1 needs 1001 to be defined.
        IEnumerable<CSMsgID> unanswered = Enum.GetValues<CSMsgID>().Where(id => id < CSMsgID.CsRspBegin && !Enum.IsDefined(id + 1000));

        Assert.Equal([CSMsgID.ReqPvpEnd], unanswered);
    }
}
