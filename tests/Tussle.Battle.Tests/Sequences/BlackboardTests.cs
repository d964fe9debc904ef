using static Tussle.Battle.Sequences.FsParamIndex;

namespace Tussle.Battle.Tests.Sequences;

public sealed class BlackboardTests : SequenceTest
{
    [Fact]
    public void SlotsGrowByDoublingAndAReusedBoardStartsOutEmpty()
    {
        var board = FsParam.Alloc(Monster(1, 1));
        board.SetLong(5, 7);
        board.SetLong(6, 8);
        Assert.Equal((0, 99, 99), (board.GetLong(11, 99), board.GetLong(12, 99), board.GetLong(-1, 99)));

        Battle.Context.FuncSeqMgr.ExecFunctionSeq(DefineSequence(), board, 0);
        Battle.Step(2);

        Assert.Same(board, FsParam.Alloc());
        board.SetLong(0, 1);
        Assert.Equal((99, null), (board.GetLong(5, 99), board.GetEntity(0)));
    }

    [Fact]
    public void ReferencesReadTheirSlotsAndFallBackOnceAnEntityIsGone()
    {
        var gone = Monster(1, 5);
        Fill(Monster(1, 1), Monster(4, 1), gone);
        Board.SetLong(0, F(3));
        var dir = new FsDirParam { Type = DirParamType.Select1Select2Offset, Index1 = Param0, Index2 = Param1 };
        var offset = new FsOffsetParam
        {
            Type = OffsetParamType.Select1Select2Offset,
            Index1 = Param0,
            Index2 = Param2,
            Mul = F(0.5),
            Offset = V(9, 9),
        };
        var length = new FsLengthParam { Type = LengthParamType.SelectedDist, Scale = F(0.5), Len = F(8) };

        Assert.Equal((Vector2d.Right, Vector2d.Up), (dir.GetDir(Board), dir.GetDir(Board, 1)));
        Assert.Equal(V(0, 2), offset.GetOffset(Board));
        Assert.Equal((F(1.5), F(8)), (length.GetLength(Board), length.GetLength(Board, 1)));
        Assert.Equal(3_000_000, new FsIntParam { Type = IntParamType.SelectedLong }.GetInt(Board));
        Assert.Equal(F(2), new FsRadParam { Type = RadParamType.SelectedVecDir, Rad = F(2) }.GetRad(Board));

        gone.DestroySelf();
        Battle.Step();
        Monster(7, 7);

        Assert.Equal(V(9, 9), offset.GetOffset(Board));
        Assert.False(AtEntity(Param2).TryGetPos(Board, 0, out _));
    }

    [Fact]
    public void ASlotNumberWithAnAddedIndexReadsTheSlotThatManyFurtherOn()
    {
        var second = Monster(2, 2);
        Fill(Monster(1, 1), second);
        Board.SetLong(3, 7);

        Assert.Equal((second, 7L), (Invalid.GetEntity(Board, 2), Param1.GetLong(Board, 2)));
        Assert.Null(Invalid.GetEntity(Board));
    }

    [Theory]
    [InlineData(ComputeOperator.Minus, -1, 1, -2, -2, -2)]
    [InlineData(ComputeOperator.Multiply, 1_500_000, 2, 3, 3, 3_000_000)]
    [InlineData(ComputeOperator.Divide, -7, 2, -3_500_000, -3_500_000, -3)]
    [InlineData(ComputeOperator.Divide, 7, 0, 0, 0, 0)]
    [InlineData(ComputeOperator.Max, 7, 2, 7, 7, 7)]
    [InlineData(ComputeOperator.MultiplyInt, 7, 2, 14, 0, 0)]
    [InlineData(ComputeOperator.DivideInt, -7, 2, -3, 0, 0)]
    [InlineData(ComputeOperator.DivideInt, 7, 0, 0, 0, 0)]
    public void NumbersAreComputed(ComputeOperator opt, int a, int b, long once, long everyFrame, long whole)
    {
        FcComputeItem[] Items(FsParamIndex slot) => [new() { Opt = opt, Arg1 = { Len = a }, Arg2 = { Len = b }, StoreIndex = slot }];
        Run(
            new FcComputeMeta { Items = Items(Param0) },
            new FcRealtimeComputeMeta { Items = Items(Param1) },
            new FcIntComputeMeta { Items = [new() { Opt = opt, Arg1 = Count(a), Arg2 = Count(b), StoreIndex = Param2 }] });
        Battle.Step();

        Assert.Equal((once, everyFrame, whole), (Board.GetLong(0, 99), Board.GetLong(1, 99), Board.GetLong(2, 99)));
    }

    [Theory]
    [InlineData(VecComputeOperator.Minus, 1, 2, 3)]
    [InlineData(VecComputeOperator.Divide, 2, 1.5, 2)]
    [InlineData(VecComputeOperator.Divide, 0, 0, 0)]
    [InlineData(VecComputeOperator.Normalize, 10, 6, 8)]
    [InlineData(VecComputeOperator.Rotate, 90, -4, 3)]
    public void VectorsAreComputed(VecComputeOperator opt, double number, double x, double y)
    {
        var item = new FcVecComputeItem { Opt = opt, Vec1 = { Fixed = V(3, 4) }, Vec2 = { Fixed = V(1, 1) }, StoreIndex = Param0 };
        item.Long2 = Length(number);
        Run(new FcVecComputeMeta { Items = [item] });

        AssertNear(V(x, y), Board.GetVector(0), 0.01);
    }

    [Fact]
    public void PointsAreLaidOnRingsAndCells()
    {
        var seed = Battle.Context.Random.CurrentSeed;
        Run(
            new FcRandomPosOnAnnulusMeta { Pos = At(10, 10), Radius = Length(2), Cnt = Count(4) },
            new FcGridCenterMeta { Pos = At(-0.2, 1.7), StoreIndex = Param4 },
            new FcRandomPosInCircleMeta { Radius = Length(1), StoreIndex = Invalid },
            new FcRandomDirMeta());

        AssertNear(V(10, 12), Board.GetVector(1), 0.01);
        AssertNear(V(10, 8), Board.GetVector(3), 0.01);
        Assert.Equal(V(-0.5, 1.5), Board.GetVector(4));
        Assert.Equal(seed, Battle.Context.Random.CurrentSeed);

        Run(new FcRandomPosInAnnulusMeta { Pos = At(10, 10), InRadius = Length(2), OutRadius = Length(3), Cnt = Count(20) });
        Assert.All(Vectors(20), point => Assert.InRange(point.Distance(V(10, 10)), F(1.99), F(3.01)));
    }

    [Fact]
    public void AVectorScaledAlongACurveIsLeftAtTheCurvesEndEvenWhenStoppedEarly()
    {
        Board.SetVector(0, V(2, 0));
        var sequence = Run(Clip(new FcVecScaleCurveMeta { Curve = Ramp(0, 1), StoreIndex = Param1 }, lasts: 1000));

        Battle.StepMs(400);
        AssertNear(V(0.8, 0), Board.GetVector(1));

        sequence.Stop();
        Assert.Equal(V(2, 0), Board.GetVector(1));
    }

    [Fact]
    public void ChildrenOfTheListedKindsAreFoundAndCountedAndAMissingParentCountsNone()
    {
        var (five, seven) = (Battle.DefineEntity(Coms.Transform()), Battle.DefineEntity(Coms.Transform()));
        var family = new ResChildEntity { Items = [new() { ResId = five }, new() { ResId = seven }, new() { ResId = five }] };
        var parent = Fill(Battle.Spawn(V(5, 5), Coms.Transform(), Coms.Of<ComChildEntity>(family)));
        var children = parent.GetComponent<ComChildEntity>()!.Entityies;

        Run(new FcGetChildEntityMeta { Ids = [five], StoreIdx = Param1, CntIdx = Param0 });
        Assert.Equal((children[0], children[2], 2L), (Board.GetEntity(1), Board.GetEntity(2), Board.GetLong(0)));

        Run(new FcGetChildEntityMeta { Ent = Param9, CntIdx = Param0 });
        Assert.Equal(0, Board.GetLong(0));
    }

    [Theory]
    [InlineData(DivideStoreOrder.RightUp, 8, 8, 22, 8)]
    [InlineData(DivideStoreOrder.LeftDown, 22, 22, 8, 22)]
    [InlineData(DivideStoreOrder.UpLeft, 22, 8, 22, 22)]
    [InlineData(DivideStoreOrder.DownRight, 8, 22, 8, 8)]
    public void TheMapIsDividedInTheGivenOrder(DivideStoreOrder order, int x0, int y0, int x1, int y1)
    {
        Run(new FcDivideMapAreaMeta { HCnt = Count(2), VCnt = Count(2), EdgeOffset = F(1), Order = order });

        Assert.Equal([V(x0, y0), V(x1, y1)], Vectors(2));
    }

    [Fact]
    public void EdgePositionsKeepTheirGapsAndShufflingLosesNone()
    {
        Vector2d[] expected = [V(28.5, 0.5), V(28.5, 29.5)];
        Run(new FcRandomGetMapEdgePosMeta { Dir = DirectionMask.Right, Offset = 1, Space = 28, Cnt = Count(5), NumIdx = Param0 });
        Assert.Equal(expected, Vectors((int)Board.GetLong(0)));

        Run(new FcRandomGetMapEdgePosMeta { Dir = DirectionMask.Left | DirectionMask.Right, NumIdx = Param0 });
        Assert.Equal(0, Board.GetLong(0));

        Run(new FcRandomGetMapEdgePosMeta { Cnt = Count(8) });
        var before = Vectors(8);
        Run(new FcParamDisorderMeta { Type = FsParamType.Vector, Cnt = Count(8) });
        Assert.NotEqual(before, Vectors(8));
        Assert.Equal(before, Vectors(8).OrderBy(point => point.y));
    }

    [Fact]
    public void TheNearestGroundLiesOutsideTheHoleAndInsideTheValidArea()
    {
        Battle.Map.GridCfgs[Battle.Map.GetGridIndex(8, 8)] = new GridConfig();
        Fill(Monster(1, 1));
        Run(
            new FcCheckTerrainMaskMeta { Pos = At(8.9, 8.5), Mask = PhysicsLayer.Hole, Success = Note() },
            new FcFindNearestGroundMeta { Pos = At(8.9, 8.5), StoreIndex = Param0 },
            new FcFindNearestGroundMeta { Pos = At(8.9, 8.5), StoreIndex = Param1, ValidCenter = At(4.5, 8.5), ValidRadius = Length(1) });

        Assert.Single(Struck);
        Assert.NotEqual(new IntVec2(8, 8), Board.GetVector(0).ToIntVec2());
        AssertNear(V(8.9, 8.5), Board.GetVector(0), 1);
        Assert.Equal(5, Board.GetVector(1).ToIntVec2().x);
    }

    private Vector2d[] Vectors(int count) => [.. Enumerable.Range(0, count).Select(slot => Board.GetVector(slot))];
}
