using Tussle.Server.Hall;
using Tussle.Server.Hall.Pass;

namespace Tussle.Server.Tests.Hall;

public sealed class PassFeatureTests : ServerTest
{
    /// <summary>
    /// The client counts the medals of every award it is handed and announces the level they reach. A level notice of the
    /// server's own on top announced it a second time, as after a Survival left early, whose settlement reaches the lobby.
    /// </summary>
    [Fact]
    public void MedalsThatRaiseTheLevelAreAnnouncedOnlyByTheAwardThatCarriesThem()
    {
        WireClient ann = Server.LogIn("ann");
        List<Award> granted = [];
        CSDTBattleStage pass = new();

        Server.Edit(ann.Id, (work, account) =>
        {
            PassFeature.PassOf(work, account).Medal = 90;
            granted = work.Grant(account, Goods.Award(ITEMTYPE.Medal, 20));
            pass = PassFeature.PassOf(work, account).Clone();
        });

        Assert.Equal([Goods.Award(ITEMTYPE.Medal, 20)], granted);
        Assert.Equal((2u, 10u), (pass.Lvl, pass.Medal));
        Assert.Empty(ann.TakeAll(CSMsgID.NtfUpgradeBattlEstage));
    }
}
