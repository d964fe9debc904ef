/*
 * Tests invite codes through real logins and award requests: one test compares the codes handed
 * out at login within a server and against a second server, the other redeems a friend's code as a
 * newcomer.
 */
namespace Tussle.Server.Tests.Hall;

/// <summary>The invitation codes that players hand to friends: each account's own, and not to be worked out from another's.</summary>
public sealed class InviteCodeTests : ServerTest
{
    [Fact]
    public void EveryAccountHasACodeOfItsOwnThatNoOtherServerCountsOutAgain()
    {
        // ToList makes the logins happen once, here; a lazy sequence would log the devices in
        // again at each later use of codes.
        List<string> codes = new[] { "ann", "bob", "cid" }.Select(device => Server.LogIn(device).Login.Base.InviteCode).ToList();
        using var elsewhere = new TestServer();
        // The same device is the first to log in on both servers, so a code worked out from the
        // account number or device name alone would come out equal.
        string firstElsewhere = elsewhere.LogIn("ann").Login.Base.InviteCode;

        Assert.Equal(codes.Count, codes.Distinct().Count());
        Assert.All(codes, code => Assert.Matches("^[2-9A-HJ-NP-Z]{8}$", code));
        Assert.DoesNotContain(firstElsewhere, codes);
        Assert.Equal(codes[0], Server.LogIn("ann").Login.Base.InviteCode);
    }

    [Fact]
    public void AFriendsCodeRedeemsOnceAndAMadeUpOneNever()
    {
        string friendsCode = Server.LogIn("friend").Login.Base.InviteCode;
        WireClient newcomer = Server.LogIn("newcomer");

        // This has six characters where issued codes have eight, so it cannot match one by chance.
        // It goes first to show that a failed try does not use up the newcomer's award.
        CSRspBody madeUp = newcomer.Ask(CSMsgID.ReqGetCodeAward, Redeem("H5GYFK"));
        CSRspBody redeemed = newcomer.Ask(CSMsgID.ReqGetCodeAward, Redeem(friendsCode.ToLowerInvariant()));
        CSRspBody again = newcomer.Ask(CSMsgID.ReqGetCodeAward, Redeem(friendsCode));

        Assert.Equal(RESULT.InviteNotExist, madeUp.ErrCode);
        Assert.Equal((RESULT.Success, friendsCode), (redeemed.ErrCode, redeemed.GetCodeAward.Code));
        Assert.NotEmpty(redeemed.GetCodeAward.Awards);
        Assert.Equal(RESULT.InviteAlreadyGet, again.ErrCode);
    }

    private static CSReqBody Redeem(string code) => new() { GetCodeAward = new() { Code = code } };
}
