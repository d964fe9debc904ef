/*
 * Checks that the tables read ahead for login are the very instances that the data classes keep:
 * an update must leave them unread, and the read-ahead must then fill them.
 */
using Tussle.Data.Pass;
using Tussle.Data.Tables;
using Tussle.Data.Vip;

namespace Tussle.Data.Tests.Tables;

public sealed class LoginTablesTests
{
    [Fact]
    public void AfterEveryUpdateTheLoginsPassReadsTheTablesThatTheDistributionsClassesKeep()
    {
        // The second round starts with tables already read, so it shows that an update unreads
        // them again.
        for (int update = 1; update <= 2; update++)
        {
            ResUtility.NotifyResUpdate();
            Assert.False(BattlePassportMgr.BPLvAwdDatas.IsRead);

            LoginTables.BeginReadAhead();
            TableReadAhead.ReadFor(TimeSpan.MaxValue);

            Assert.True(TableReadAhead.IsDone);
            Assert.Equal(
                [true, true, true, true, true],
                [
                    VipMemberInfo.VipDatas.IsRead,
                    RoleData.RoleList.IsRead,
                    BagDataMgr.CardDatas.IsRead,
                    RuneData.CrystalDatas.IsRead,
                    BattlePassportMgr.BPLvAwdDatas.IsRead,
                ]);
        }
    }
}
