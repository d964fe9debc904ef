namespace Tussle.Battle.Tests.Maps;

/// <summary>The game's own map objects do what their records are meant to.</summary>
public sealed class ShippedMapTests : MapTest
{
    [Fact]
    public void OnTheFirstMapARoleWalksToEveryPickUp()
    {
        Battle.UseContent(mapId: 1001);
        var role = Battle.SpawnPlayer(1, Map.GetBornPos(1)).RoleEntity!;
        Battle.StepMs(5000);

        foreach (var spot in Battle.All(2010).Concat(Battle.All(2011)))
        {
            Battle.StepUntil(() =>
            {
                var corner = Map.GetNextConor(role.Transform2D.Pos.ToShortVec2(), spot.Transform2D.Pos.ToShortVec2());
                Battle.Send(
                    role.OwnerPlayer!,
                    new CommandMove { Dir = (corner.ToVector2D() + Vector2d.Half - role.Transform2D.Pos).Normalized });
                return role.Transform2D.Pos.Distance(spot.Transform2D.Pos) < F(0.8);
            }, maxFrames: 400);
        }

        Battle.Step(2);
        Assert.Empty(Battle.All(2001));
    }

    [Theory]
    [InlineData(2001, 90)]
    [InlineData(17, 30)]
    [InlineData(18, 45)]
    [InlineData(2031, 26)]
    public void StandingOnItChangesHealth(uint resId, int hp)
    {
        Battle.UseContent();
        var role = SpawnRole(10, 10);
        Battle.Step();
        role.Hit(50);

        Battle.Spawn(resId, V(10, 10));
        Battle.StepMs(4000);

        Assert.Equal(F(hp), role.Hp());
    }

    // The tray sends its own item, a networked battle runs the default one; a player must see the same heal either way.
    [Theory]
    [InlineData(3011u)]
    [InlineData(0u)]
    public void TheTrayItemHealsAlikeLocallyAndOnline(uint resId)
    {
        Battle.UseContent();
        var role = SpawnRole(10, 10);
        Battle.Step();
        role.Hit(50);

        Battle.Send(role.OwnerPlayer!, new CommandUseItem { resId = resId });
        Battle.Step(2);

        Assert.Equal(F(90), role.Hp());
    }

    [Fact]
    public void BoostsRaiseWhatTheyPromise()
    {
        Battle.UseContent();
        var role = SpawnRole(10, 10);
        Array.ForEach<uint>([2002, 2003, 2004], resId => Battle.Spawn(resId, V(10, 10)));
        Battle.Step(2);

        role.Hit(40);

        Assert.Equal(
            (F(6.5), F(1.25), F(90)),
            (role.Attr.GetAttrValue(AttrType.MoveSpeed), role.Attr.GetAttrValue(AttrType.AttackPointRatio), role.Hp()));
    }

    [Fact]
    public void ABrokenCrateFreesItsCellAndLeavesAPickUp()
    {
        Battle.UseContent();
        var crate = Battle.Spawn(2030, V(10.5, 10.5));
        Battle.Step();
        Assert.True(Map.HasBlock(10, 10));

        crate.Hit(40);
        Battle.StepMs(1500);

        Assert.False(Map.HasBlock(10, 10));
        Assert.NotNull(Assert.Single(Battle.Context.EntityMgr.EntityList).GetComponent<ComItem>());
    }

    [Fact]
    public void ASwitchOpensItsGateForAWhile()
    {
        Battle.UseContent();
        Battle.Map.FixedEntities.Add(new() { ResId = 2033, Pos = V(10.5, 10.5), MapEntId = 1 });
        Battle.Map.FixedEntities.Add(
            new() { ResId = 2032, Pos = V(5, 5), DynMetas = new() { Metas = [new DynMetaSwitch { TargetList = [1] }] } });
        Assert.True(Map.HasBlock(10, 10));

        var role = SpawnRole(5, 5);
        Battle.Step(3);
        Warp(role, 7, 7);

        Assert.InRange(Battle.StepUntil(() => Map.HasBlock(10, 10)), 118, 125);
    }

    [Fact]
    public void ARaftTakesItsPassengerAcross()
    {
        Battle.UseContent();
        Battle.Map.GridCfgs[Battle.Map.GetGridIndex(10, 10)] = default;
        Battle.Map.GridPaths.Add(new GridPathInfo { Id = 1, NodeList = [new(8, 10), new(13, 10)] });
        Battle.Map.FixedEntities.Add(
            new() { ResId = 2034, Pos = V(8.5, 10.5), DynMetas = new() { Metas = [new DynPathMoveMeta { PathId = 1 }] } });
        var role = SpawnRole(8.5, 10.5);

        Battle.StepMs(6000);

        AssertNear(V(13.5, 10.5), role.Transform2D.Pos, tolerance: 0.2);
    }
}
