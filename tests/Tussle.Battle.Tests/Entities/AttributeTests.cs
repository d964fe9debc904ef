/*
 * Pins down how an entity's attributes combine a base value with modifiers, how hit points follow
 * their maximum, and how listeners are told of changes. InitAttrAttr sets a base and returns the
 * attribute, ChangeAttr applies a modifier or, with inverse, takes it back, and Speed and Hp read
 * the results. The attributes belong to a bare entity outside a battle, new for each test case.
 */
namespace Tussle.Battle.Tests.Entities;

public sealed class AttributeTests
{
    private readonly EntityAttr _attrs = new Entity().Attr;

    private long Speed => _attrs.GetAttrValue(AttrType.MoveSpeed);

    private long Hp => _attrs.GetAttrValue(AttrType.Hp);

    /// <summary>
    /// Starting from 100, a ratio of 0.5 gives 150, and one of -1.5 stops at 0 instead of reaching
    /// -50. Mul1 with a negative number divides, so -2 gives 50. Min raises the value to 130 and
    /// Max cuts it to 40.
    /// </summary>
    [Theory]
    [InlineData(AttrParam.Base, 20, 120)]
    [InlineData(AttrParam.AddRatio1, 0.5, 150)]
    [InlineData(AttrParam.AddRatio1, -1.5, 0)]
    [InlineData(AttrParam.Add1, -30, 70)]
    [InlineData(AttrParam.Mul1, 2, 200)]
    [InlineData(AttrParam.Mul1, -2, 50)]
    [InlineData(AttrParam.Min, 130, 130)]
    [InlineData(AttrParam.Max, 40, 40)]
    public void AModifierActsAndIsTakenBackExactly(AttrParam param, double change, double expected)
    {
        _attrs.InitAttrAttr(AttrType.MoveSpeed, F(100));

        _attrs.ChangeAttr(AttrType.MoveSpeed, param, F(change));
        AssertNear(expected, Speed, 0.01);

        _attrs.ChangeAttr(AttrType.MoveSpeed, param, F(change), inverse: true);
        // Compared exactly, unlike the changed value above: a rounding error left behind here
        // would add up each time a modifier came and went.
        Assert.Equal(F(100), Speed);
    }

    /// <summary>
    /// When the modifier arrives, the ratio's share stops at zero and only the added 10 remains.
    /// Setting the same base again leaves that 10. A new base of 101 is worked out without the
    /// stop: 101 * (1 - 1.5) + 10 is -40.5, and the value as a whole ends at 0.
    /// </summary>
    [Fact]
    public void ARatioBelowMinusOneStopsAtZeroForModifiersButNotForANewBase()
    {
        _attrs.InitAttrAttr(AttrType.MoveSpeed, F(100));
        _attrs.ChangeAttr(AttrType.MoveSpeed, AttrParam.Add1, F(10));

        _attrs.ChangeAttr(AttrType.MoveSpeed, AttrParam.AddRatio1, F(-1.5));
        Assert.Equal(F(10), Speed);

        _attrs.InitAttrAttr(AttrType.MoveSpeed, F(100));
        Assert.Equal(F(10), Speed);

        _attrs.InitAttrAttr(AttrType.MoveSpeed, F(101));
        Assert.Equal(0, Speed);
    }

    /// <summary>
    /// Only the first change moves the value, from 1 to 5, so the listener hears once. Taking back
    /// one of the two equal minimums leaves the other, and that 5 beats the crossing maximum of 3.
    /// </summary>
    [Fact]
    public void BoundsStackAndTheLowerOneWinsWhenTheyCross()
    {
        var changes = 0;
        _attrs.InitAttrAttr(AttrType.MoveSpeed, F(1)).ValueUpdateDelg += (_, _, _) => changes++;

        _attrs.ChangeAttr(AttrType.MoveSpeed, AttrParam.Min, F(5));
        _attrs.ChangeAttr(AttrType.MoveSpeed, AttrParam.Min, F(5));
        _attrs.ChangeAttr(AttrType.MoveSpeed, AttrParam.Max, F(3));
        _attrs.ChangeAttr(AttrType.MoveSpeed, AttrParam.Min, F(5), inverse: true);

        Assert.Equal((F(5), 1), (Speed, changes));
    }

    /// <summary>
    /// Half of 100 stays half of 150, and nothing stays nothing. The last row has large numbers: at
    /// a million raw units to one, multiplying 10,000 by 20,000 before dividing would overflow a
    /// long.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 150, 75)]
    [InlineData(150, 75, 40, 20)]
    [InlineData(100, 0, 200, 0)]
    [InlineData(10_000, 10_000, 20_000, 20_000)]
    public void HitPointsKeepTheirShareOfTheMaximum(double maxHp, double hp, double newMaxHp, double newHp)
    {
        // The maximum goes in first because hit points are held to it.
        _attrs.InitAttrAttr(AttrType.MaxHp, F(maxHp));
        _attrs.InitAttrAttr(AttrType.Hp, F(hp));

        _attrs.InitAttrAttr(AttrType.MaxHp, F(newMaxHp));

        Assert.Equal(F(newHp), Hp);
    }

    /// <summary>
    /// Adding 500 stops at the maximum of 100. Taking the same change back does nothing, because a
    /// change to hit points is spent at once and not kept as a modifier. The lower end stops at 0.
    /// </summary>
    [Fact]
    public void HitPointsStayInRangeAndTheirChangesAreFinal()
    {
        _attrs.InitAttrAttr(AttrType.MaxHp, F(100));

        _attrs.ChangeAttr(AttrType.Hp, AttrParam.Add1, F(500));
        _attrs.ChangeAttr(AttrType.Hp, AttrParam.Add1, F(500), inverse: true);
        Assert.Equal(F(100), Hp);

        _attrs.ChangeAttr(AttrType.Hp, AttrParam.Base, F(-500));
        Assert.Equal(0, Hp);
    }

    /// <summary>
    /// A cooldown ratio that was never set reads as 1, and None cannot be created even on request.
    /// The share of hit points is 0 both without the attribute and with one that has no maximum, so
    /// nothing divides by zero.
    /// </summary>
    [Fact]
    public void MissingAttributesReadAsDefaultsAndARatioOfNothingIsZero()
    {
        Assert.Equal(F(1), _attrs.GetAttrValue(AttrType.SkillCdTimeRatio));
        Assert.Null(_attrs.GetAttr(AttrType.None, create: true));
        Assert.Equal(0, _attrs.GetAttrRatio(AttrType.Hp));
        Assert.Equal(0, _attrs.GetAttr(AttrType.Hp, create: true)!.ValueRatio);
    }

    /// <summary>
    /// The additions are first, second, first. Removing first drops the later of its two places, so
    /// the order told is first, second. Removing a listener that was never added changes nothing.
    /// </summary>
    [Fact]
    public void ListenersAreToldInTheOrderAddedAndTakingOneAwayTakesItsLastAddition()
    {
        List<string> told = [];
        Action<long, long, Entity?> first = (_, _, _) => told.Add("first");
        Action<long, long, Entity?> second = (_, _, _) => told.Add("second");
        var speed = _attrs.InitAttrAttr(AttrType.MoveSpeed, F(1));
        speed.ValueUpdateDelg += first;
        speed.ValueUpdateDelg += second;
        speed.ValueUpdateDelg += first;

        speed.ValueUpdateDelg -= first;
        speed.ValueUpdateDelg -= (_, _, _) => told.Add("never added");
        speed.SetBaseValue(F(2));

        Assert.Equal(["first", "second"], told);
    }

    /// <summary>
    /// While being told, the first listener removes second and adds late. That round still reaches
    /// second and not late; the changes count from the next one.
    /// </summary>
    [Fact]
    public void ListenersAddedOrTakenAwayWhileTheAttributeTellsAreLeftOutOfThatTelling()
    {
        List<string> told = [];
        var speed = _attrs.InitAttrAttr(AttrType.MoveSpeed, F(1));
        Action<long, long, Entity?> late = (_, _, _) => told.Add("late");
        Action<long, long, Entity?> second = (_, _, _) => told.Add("second");
        speed.ValueUpdateDelg += (_, _, _) =>
        {
            told.Add("first");
            speed.ValueUpdateDelg -= second;
            speed.ValueUpdateDelg += late;
        };
        speed.ValueUpdateDelg += second;

        speed.SetBaseValue(F(2));
        Assert.Equal(["first", "second"], told);

        told.Clear();
        // The first round added late; without this removal the next round would tell it as well.
        speed.ValueUpdateDelg -= late;
        speed.SetBaseValue(F(3));
        Assert.Equal(["first"], told);
    }

    /// <summary>Every skill adds itself to its entity's cooldown attribute when it comes and leaves it when it goes.</summary>
    [Fact]
    public void AddingAndTakingAwayListenersOfAnAttributeAllocatesNothing()
    {
        Action<long, long, Entity?>[] listeners = [(_, _, _) => { }, (_, _, _) => { }, (_, _, _) => { }];
        var cooldown = _attrs.GetAttr(AttrType.SkillCdTimeRatio, create: true)!;
        // An unmeasured round first, so that storage the attribute keeps for its listeners has
        // already grown and does not count below.
        Array.ForEach(listeners, listener => cooldown.ValueUpdateDelg += listener);
        Array.ForEach(listeners, listener => cooldown.ValueUpdateDelg -= listener);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var listener in listeners)
        {
            cooldown.ValueUpdateDelg += listener;
        }

        // Taken away from the middle, then the front, then the last one left, so that each
        // position is covered.
        cooldown.ValueUpdateDelg -= listeners[1];
        cooldown.ValueUpdateDelg -= listeners[0];
        cooldown.ValueUpdateDelg -= listeners[2];

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
