/*
 * Follows a player's holdings from the lobby into a battle. The single test builds up a role, a
 * skin, a rune and a rune page through server requests, finds a match, logs in to the battle
 * server and creates the battle's start data from the answer. It then checks that this data holds
 * what was built and does not depend on the device's clock.
 */
using Tussle.Battle.Kernel;
using Tussle.Data.Connectors;
using Tussle.Data.Tables;
using Tussle.Engine.Scene;
using static Tussle.Data.Tests.Items;

namespace Tussle.Data.Tests.Holdings;

public sealed class BattleHoldingsTests : HoldingsTest
{
    private const uint Role = 101;
    private const uint Skin = 10101;
    private const int Rune = 1005;
    private const uint LatestRole = 112;

    [Fact]
    public void WhatTheLobbyBuiltEntersTheNextBattleAlikeWhateverTheDeviceClock()
    {
        LogInWith(
            Gain(ITEMTYPE.Money, 20_000), Gain(ITEMTYPE.Diamond, 500), Gain(ITEMTYPE.SoulCrystal, 500),
            Gain(ITEMTYPE.Crystal, Rune, 3));
        Succeed(Runes.ReqOpenRuneChest);
        Succeed(done => Runes.ReqUpgradeRune((uint)Rune, done));
        Succeed(done => Runes.ReqBuyPage(ITEMTYPE.Money, done));
        // Page 2 exists only because it was bought in the step before, and the role can switch to
        // it only after that.
        Succeed(done => Runes.ReqEquipRune(2, 1, (uint)Rune, done));
        Runes.ReqRoleSwitchRunePage(Role, 2);
        Run();
        Succeed(done => Roles.ReqRoleUpgrade(Role, done));
        Succeed(done => Skins.ReqBuySkin(Skin, ITEMTYPE.Diamond, done));
        Succeed(done => Skins.ReqUseSkin(Skin, done));
        RoleData levelled = Roles.GetRoleDataById(Role, true)!;
        Assert.Equal((2u, 2u, Skin), (levelled.RunePageNum, levelled.Lv, Skins.GetUseSkinByRoleId(Role)!.SkinId));

        (BattlePeer _, BattleLoginParam match) = MatchWithAMate();
        CSRspPvpLogin? battle = null;
        // The answer comes through the callback while the client is being stepped, so the test
        // steps until it has been set.
        BattleConnector.Instance.Login(match, (login, _) => battle = login);
        StepUntil(() => battle is not null);

        // A role that came out an hour ago, by the server's clock: a device whose clock is behind must still count it.
        BattleHost.Tables = new BattleTables();
        Role released = RoleData.RoleList.Datas.Single(row => row.Id == LatestRole);
        try
        {
            // The row belongs to a table shared by all its readers, so the finally block clears
            // the time again.
            released.NewProductBeginTime = $"{Server.Time.GetLocalNow().AddHours(-1):yyyy-MM-dd HH:mm:ss}";
            List<string> seen = Describe(GameCreateInfo.Create(battle!));
            // By this clock the release is still 8 hours away, though it was an hour ago on the
            // server. Both descriptions must match, and the role must be among the valid ones.
            Clock.WallClockSource = () => Server.Time.GetUtcNow().UtcDateTime.AddHours(-9);
            Assert.Equal(seen, Describe(GameCreateInfo.Create(battle!)));
            Assert.Contains(LatestRole, GameCreateInfo.Create(battle!).ValidRoles);
        }
        finally
        {
            released.NewProductBeginTime = "";
        }

        BattlePlayerData own = GameCreateInfo.Create(battle!).PlayerDatas.Single(player => player.UserId == UserId);
        Msg.RoleData role = own.ValidRoles.Single(each => each.Id == Role);
        Assert.Equal((2u, 2u, Skin), (role.CrystalPage, role.Lvl, role.SkinId));
        // The rune arrives with the level it was upgraded to, 2, on the page where it was placed.
        Assert.Equal([((uint)Rune, 2u)], own.CrystalPages.Single(page => page.Id == 2).Crystals);
        Assert.Equal(Runes.GenLv, own.Lvl);
        // Makes sure that the skin and the role level found above stand for real values in the
        // battle's tables, not for empty rows.
        Assert.NotEmpty(BattleHost.Tables.GetSkinData(Skin)!.AttrInc);
        Assert.NotEqual(0u, BattleHost.Tables.GetRoleLvData(role.Lvl)!.AttackCoefficient);
    }

    /// <summary>All that the battle takes from its players, and with it the skins that computers wear.</summary>
    private static List<string> Describe(GameCreateInfo info) =>
    [
        $"roles {string.Join(",", info.ValidRoles)}",
        .. info.PlayerDatas.Select(player => string.Join(
            " ",
            $"player {player.UserId} level {player.Lvl}",
            string.Join(",", player.ValidRoles.Select(role => $"{role.Id}:{role.Lvl}:{role.SkinId}:{role.CrystalPage}")),
            string.Join(",", player.CrystalPages.Select(page => $"{page.Id}[{string.Join(";", page.Crystals)}]")))),
    ];
}
