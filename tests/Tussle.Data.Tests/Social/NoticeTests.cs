/*
 * Checks that a new account has one unread welcome notice, and that its read mark, kept in the
 * account's profile, outlasts a logout while the flag for having shown the notices does not.
 */
using Tussle.Data.Notices;
using Tussle.Data.Player;

namespace Tussle.Data.Tests.Social;

public sealed class NoticeTests : OnlineTest
{
    private static NoticeManager Notices => NoticeManager.Instance;

    [Fact]
    public void ANewAccountFindsTheWelcomeNoticeWhichStaysReadAfterTheNextLogin()
    {
        LogIn();
        NoticeData welcome = Assert.Single(Notices.Notices);
        Assert.Equal(
            (Localization.GetText("Notice_Welcome_Title"), Localization.GetText("Notice_Label_New"), 1),
            (welcome.Title, welcome.Tag, Notices.UnreadCnt));

        Notices.EverShowNotice = true;
        // A notice counts as read when the profile holds 1 under the tag followed by its id. It is
        // saved before the logout so that the next login can find it.
        AccountProfile.SetProfileInt(NoticeManager.APTag + welcome.Id, 1);
        AccountProfile.Save();
        SelfPlayerInfo.Instance.Logout(clearAll: true);
        LogIn();

        Assert.Equal((0, false), (Notices.UnreadCnt, Notices.EverShowNotice));
    }
}
