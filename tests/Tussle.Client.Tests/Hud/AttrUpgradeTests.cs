/*
 * Checks how the attribute panel opens, closes and fills its rows as the own hero's upgrade points
 * come and go. LoadWithAttrs comes first in each test: it adds the upgrade component to the role's
 * resource before the arena loads, and Panel and Upgrade then read the running battle. The tests
 * set Level or call UpgradeAttr, and step frames to let the panel follow.
 */
using Tussle.Client.Hud;

namespace Tussle.Client.Tests.Hud;

public sealed class AttrUpgradeTests : WorldTest
{
    private static readonly AttrType[] FiveAttrs =
        [AttrType.MaxHp, AttrType.MoveSpeed, AttrType.AttackPointRatio, AttrType.AttackSpeedRatio, AttrType.HpRecoverRatio];

    private static UIAttrUpgrade Panel => UIAttrUpgrade.Instance;

    private static ComUpgrade Upgrade => GameStuff.HostPlayer!.RoleEntity!.Upgrade!;

    [Fact]
    public void PointsOpenThePanelAndSpendingTheLastClosesItHalfASecondLater()
    {
        LoadWithAttrs(FiveAttrs[..2]);
        Assert.False(Panel.IsOpened);

        // Level 3 gives two points, one for each level above the first, so the first raise below
        // leaves the panel open and the second empties it.
        Upgrade.Level = 3;
        Step();
        Assert.True(Panel.IsOpened);
        Step();
        Assert.True(Panel.AttrValidNode1.ActiveSelf);
        Assert.False(Panel.AttrValidNode2.ActiveSelf);

        Upgrade.UpgradeAttr(AttrType.MaxHp);
        StepSeconds(1);
        Assert.True(Panel.IsOpened);

        Upgrade.UpgradeAttr(AttrType.MaxHp);
        // The two steps fall on either side of the half second: still open at 0.3, closed by 0.6.
        StepSeconds(0.3f);
        Assert.True(Panel.IsOpened);
        StepSeconds(0.3f);
        Assert.False(Panel.IsOpened);
        // Two raises out of AttrMaxLevel 5 fill 2 / 5 = 0.4 of the slider.
        Assert.Equal(0.4f, Panel.AttrItems[0].LevelSlider.Value, 3);
    }

    [Fact]
    public void ASwitchBeforeTheAutomaticCloseCancelsIt()
    {
        LoadWithAttrs(FiveAttrs[..2]);
        Upgrade.Level = 2;
        Step();
        StepSeconds(0.5f);
        Upgrade.UpgradeAttr(AttrType.MoveSpeed);
        Step();

        // The first click closes the panel by hand while the automatic close is pending, the
        // second opens it again; the last second would reveal a close that still fired.
        ClickHandle();
        StepSeconds(0.5f);
        ClickHandle();
        StepSeconds(1);

        Assert.True(Panel.IsOpened);
        Assert.False(Panel.AttrValidNode1.ActiveSelf);
    }

    [Fact]
    public void PointsArrivingWhileItIsClosedWithPointsLeftDoNotOpenIt()
    {
        LoadWithAttrs(FiveAttrs[..2]);
        Upgrade.Level = 2;
        Step();
        StepSeconds(0.5f);
        ClickHandle();
        Assert.False(Panel.IsOpened);
        Assert.True(Panel.AttrValidNode2.ActiveSelf);

        Upgrade.Level = 3;
        StepSeconds(0.5f);

        Assert.False(Panel.IsOpened);
        // The position is compared too, so a panel that slid out with IsOpened still false would
        // fail.
        Assert.Equal(Panel.ClosePosX, Panel.AttrPanelMoveNode.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(5, 4)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void OneRowShowsEachAttributeWhileRowsLast(int attrs, int shownRows)
    {
        LoadWithAttrs(FiveAttrs[..attrs]);

        var shown = Panel.AttrItems.Where(item => item.Node.ActiveInHierarchy).ToList();

        Assert.Equal(FiveAttrs[..shownRows], shown.Select(item => item.AttrType));
        Assert.Equal(shownRows > 0, Panel.AttrPanelMoveNode.Node.ActiveInHierarchy);
        Assert.All(shown, item => Assert.Equal(Words($"AttrName_{(int)item.AttrType}"), item.Name.Value));
    }

    [Fact]
    public void ASparkFliesFromTheRaisedAttributesRowToTheUnit()
    {
        LoadWithAttrs(FiveAttrs);
        Upgrade.Level = 5;
        Step();

        // The fifth attribute has no row, as four are shown at most, so its raise has nowhere to
        // send a spark from.
        Upgrade.UpgradeAttr(FiveAttrs[4]);
        Assert.Empty(ActiveSparks());

        Upgrade.UpgradeAttr(AttrType.MoveSpeed);
        var spark = Assert.Single(ActiveSparks());
        // No frame has run since the raise, so the spark still stands at its start: row 1, as
        // MoveSpeed is second in FiveAttrs.
        Assert.Equal(Panel.AttrItems[1].Node.Position, spark.Node.Position);

        Panel.EntityAttrUpgradeEffect = "";
        Upgrade.UpgradeAttr(AttrType.MoveSpeed);
        Assert.Single(ActiveSparks());
        StepSeconds(3);
        Assert.Empty(ActiveSparks());
    }

    private static List<FlyToEntityEffect> ActiveSparks() =>
        [.. SceneGraph.FindComponents<FlyToEntityEffect>().Where(effect => effect.Node.ActiveInHierarchy)];

    private void ClickHandle() => Click(Panel.Node.Find("Move/Handle")!);

    /// <summary>An arena whose role levels up by experience and takes points on the given attributes.</summary>
    private void LoadWithAttrs(AttrType[] attrs)
    {
        var upgrade = new ResExpUpgrade
        {
            MaxLevel = 10,
            AttrMaxLevel = 5,
            ExpSteps = [F(100), F(100), F(100)],
            AttrUpgradeList = [.. attrs.Select(attr => new MetaAttrUpgrade { AttrType = attr, IncRatio = F(0.1) })],
        };
        var role = ResMetaManager<EntityRes>.Instance.GetRes(RoleId)!;
        role.ComMetas = [.. role.ComMetas, Com<ComExpUpgrade>(upgrade)];
        LoadArena();
        Step();
    }
}
