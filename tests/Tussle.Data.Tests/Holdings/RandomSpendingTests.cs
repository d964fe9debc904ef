/*
 * Sends 2,000 randomly chosen requests for roles, skins, cards and runes, in eight rounds of 250,
 * and looks for any difference between what the client shows and what the server holds. Some
 * requests lose their answer, and some of those also meet a server restart. Each round ends with a
 * restart and a fresh login whose holdings must match those the client had. The requests mostly
 * pass no callback, because only the resulting state is judged.
 */
using static Tussle.Data.Tests.Items;

namespace Tussle.Data.Tests.Holdings;

public sealed class RandomSpendingTests : HoldingsTest
{
    /// <summary>
    /// All draws come from this one seeded generator, so a failing run can be repeated. Adding,
    /// removing or reordering a draw changes the ones after it.
    /// </summary>
    private readonly Random _random = new(13);

    private uint AnyRole => Pick(Roles.RoleList);

    private uint AnySkin => (AnyRole * SkinData.SkinsPerRole) + (uint)_random.Next(2);

    /// <summary>
    /// The upper bound is exclusive: 1000 to 1023.
    /// </summary>
    private uint AnyRune => (uint)_random.Next(1000, 1024);

    private uint AnyPage => (uint)_random.Next(0, 8);

    private ITEMTYPE AnyCurrency => Pick([ITEMTYPE.Money, ITEMTYPE.Diamond, ITEMTYPE.SkinPiece]);

    [Fact]
    public void ThousandsOfRequestsAcrossRestartsAndDroppedLinksLoseNothingAndGrantNothingTwice()
    {
        LogInWith(
        [
            Gain(ITEMTYPE.Money, 250_000), Gain(ITEMTYPE.Diamond, 900), Gain(ITEMTYPE.SkinPiece, 100),
            Gain(ITEMTYPE.SoulCrystal, 9000),
            .. RoleData.RoleIdList.Select(role => Gain(ITEMTYPE.RoleExperienceCard, (int)role, 3)),
            .. RoleData.RoleIdList.Select(role => Gain(ITEMTYPE.SkinExperienceCard, ((int)role * 100) + 1, 3)),
        ]);
        Action[] requests = Requests();

        for (int round = 0; round < 8; round++)
        {
            for (int step = 0; step < 250; step++)
            {
                // One step in twenty loses its answer, and one in four of those restarts the
                // server: roughly 100 and 25 over the whole run.
                if (_random.Next(20) == 0)
                {
                    LoseAnswerOf(Pick(requests), restartServer: _random.Next(4) == 0);
                }
                else
                {
                    Pick(requests)();
                    Run(0.12f);
                }
            }

            Server.Restart();
            Hall.ClearDynamicServerUrl();
            AssertSameAfterFreshLogin();
        }

        // If nearly everything were refused, the comparisons above would hold without testing
        // much. A fresh account already has three roles, so a fourth proves a purchase.
        Assert.True(Runes.GenLv > 5 && Roles.ValidRoles.Count > 3, "Most requests were refused.");
    }

    /// <summary>As the rune screen does after its animation.</summary>
    private static void TakeOverLevel(CSTcpMsg? answer)
    {
        // ReqUpgradeRune does not raise the player's level itself. Without this step the client
        // would stay behind the server and the comparison at the round's end would fail.
        if (answer?.Rsp.UpgradeCrystal is { } upgrade)
        {
            Runes.SetGenLvExp(upgrade.Lvl, upgrade.Exp);
            Runes.PlaceCount = upgrade.CrystalSlotsCount;
        }
    }

    /// <summary>
    /// The random properties are read when a request runs, not when the array is built, so one
    /// entry asks for something different each time.
    /// </summary>
    private Action[] Requests() =>
    [
        () => Self.ReqBuyRole(AnyRole, AnyCurrency, null),
        () => Roles.ReqRoleUpgrade(AnyRole, null),
        () => Skins.ReqBuySkin(AnySkin, AnyCurrency, null),
        () => Skins.ReqUseSkin(AnySkin, null),
        () => Bag.ReqUseExpCard(Pick([AnyRole, AnySkin]), null),
        () => Bag.ReqUseTCE([(uint)_random.Next(6), (uint)_random.Next(6)], ITEMTYPE.Expression, null),
        () => Runes.ReqOpenRuneChest(null),
        () => Runes.ReqUpgradeRune(AnyRune, TakeOverLevel),
        () => Runes.ReqRuneTransform([], null),
        () => Runes.ReqEquipRune(AnyPage, (uint)_random.Next(7), AnyRune, null),
        () => Runes.ReqUnequipRune(AnyPage, (uint)_random.Next(7), 0, null),
        () => Runes.ReqOpenSlot(AnyCurrency, null),
        () => Runes.ReqBuyPage(AnyCurrency, null),
        () => Runes.ReqMPN(AnyPage, $"Set {_random.Next(99)}", null),
        () => Runes.ReqRoleSwitchRunePage(AnyRole, AnyPage),
    ];

    private T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];
}
