/*
 * Tests the numbered slots that a sequence works on, the references that read them and the clips
 * that write them. A test fills the board with Fill, SetVector and SetLong, or with
 * LayOutReferenceBoard, then either asks a reference directly or passes clips to Run and reads the
 * slots back. Entities, vectors and longs share the slot numbers but are stored apart, so slot 0
 * can hold one of each. Numbers are fixed point: 1.0 is stored as 1_000_000.
 */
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
        // The write to slot 6 leaves 12 slots. Slot 11 therefore exists and reads 0, while 12 and
        // -1 lie outside and give the caller's fallback.
        Assert.Equal((0, 99, 99), (board.GetLong(11, 99), board.GetLong(12, 99), board.GetLong(-1, 99)));

        // Running an empty sequence hands the board over to the manager, which gives it back for
        // reuse once the run has ended. That is why the next Alloc returns the same object.
        Battle.Context.FuncSeqMgr.ExecFunctionSeq(DefineSequence(), board, 0);
        Battle.Step(2);

        Assert.Same(board, FsParam.Alloc());
        board.SetLong(0, 1);
        // Slot 5 gives the fallback again, so the earlier growth is gone along with the values and
        // the entity.
        Assert.Equal((99, null), (board.GetLong(5, 99), board.GetEntity(0)));
    }

    [Fact]
    public void RunsReadiedWhileTheBattleLoadsFindABlackboardEachWhenTheyStartTogether()
    {
        var id = DefineSequence(Clip(new FcDamageMeta { Value = Length(1) }, at: 200));
        var sequences = Battle.Context.FuncSeqMgr;
        // A first complete run, 20 steps against a clip at 200 ms, gets one-time allocations out
        // of the way before anything is measured.
        sequences.ExecFunctionSeq(id, FsParam.Alloc(), 0);
        Battle.Step(20);
        sequences.Prepare(id, 3);
        // The owner is spawned before the measurement, so that only the three starts are counted.
        var owner = Monster(1, 1);

        var bytes = Allocation.Bytes(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                sequences.ExecFunctionSeq(id, FsParam.Alloc(owner), 0);
            }
        });

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void ReferencesReadTheirSlotsAndFallBackOnceAnEntityIsGone()
    {
        var gone = Monster(1, 5);
        Fill(Monster(1, 1), Monster(4, 1), gone);
        Board.SetLong(0, F(3));
        // The index passed to GetDir moves only the second slot. Index 0 looks from (1, 1) to (4,
        // 1), which is right; index 1 looks from (1, 1) to (1, 5), which is up.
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
        // The selected 3.0 is scaled to 1.5. Slot 1 holds no long, so the reference falls back to
        // its own 8, which is not scaled.
        Assert.Equal((F(1.5), F(8)), (length.GetLength(Board), length.GetLength(Board, 1)));
        Assert.Equal(3_000_000, new FsIntParam { Type = IntParamType.SelectedLong }.GetInt(Board));
        Assert.Equal(F(2), new FsRadParam { Type = RadParamType.SelectedVecDir, Rad = F(2) }.GetRad(Board));

        gone.DestroySelf();
        Battle.Step();
        // A new monster can take over the pooled object of the destroyed one. The slot must still
        // count as empty and not lead to (7, 7).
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

        // The added index is plain arithmetic on the slot number. Invalid is -1, so adding 2 gives
        // slot 1, and Param1 plus 2 gives slot 3.
        Assert.Equal((second, 7L), (Invalid.GetEntity(Board, 2), Param1.GetLong(Board, 2)));
        Assert.Null(Invalid.GetEntity(Board));
    }

    // On the board of LayOutReferenceBoard: entity 0 at (1, 1) facing right, entity 1 at (4, 5) facing up, vectors (3, 4)
    // and (0, 2), longs 3.0 and 0.25. Slots 5 to 9 are empty.
    [Theory]
    [InlineData(PosParamType.None, 0, 0, 0, 0, false)]
    [InlineData(PosParamType.FixedPos, -1, 0, 1, 0, true)]
    [InlineData(PosParamType.SelectedEntityPos, 0, 1, 5, 5, true)]
    [InlineData(PosParamType.SelectedEntityPos, 5, 0, 1, 0, false)]
    [InlineData(PosParamType.SelectedVector, 0, 0, 4, 4, true)]
    [InlineData(PosParamType.SelectedVector, 8, 0, 1, 0, true)]
    public void APositionIsTheSelectedOnePlusItsOffset(PosParamType type, int index, int idx, double x, double y, bool found)
    {
        LayOutReferenceBoard();
        var pos = new FsPosParam { Type = type, Index1 = (FsParamIndex)index, Pos = V(1, 0) };

        // A missing entity means not found, yet the offset (1, 0) is still returned. A missing
        // vector counts as zero and as found, so slot 8 gives (1, 0) and true.
        Assert.Equal(found, pos.TryGetPos(Board, idx, out var read));
        Assert.Equal((V(x, y), V(x, y)), (read, pos.GetPos(Board, idx)));
    }

    /// <summary>
    /// The turn is added to the selected angle: vector (3, 4) lies at 0.927295, and a quarter turn
    /// makes it 2.498091. When an entity is missing, the turn alone is the direction, so 0.5 gives
    /// (cos 0.5, sin 0.5). Type None ignores the turn and points right.
    /// </summary>
    [Theory]
    [InlineData(DirParamType.None, -1, -1, 0, 0.5, 0, 1, 0)]
    [InlineData(DirParamType.FixedDir, -1, -1, 0, 1.570796, 1.570796, 0, 1)]
    [InlineData(DirParamType.SelectedVector, 0, -1, 0, 0, 0.927295, 0.6, 0.8)]
    [InlineData(DirParamType.SelectedVector, 0, -1, 0, 1.570796, 2.498091, -0.8, 0.6)]
    [InlineData(DirParamType.SelectedEntityDir, 0, -1, 1, 0, 1.570796, 0, 1)]
    [InlineData(DirParamType.SelectedEntityDir, 5, -1, 0, 0.5, 0.5, 0.877583, 0.479426)]
    [InlineData(DirParamType.Select1Select2Offset, 0, 0, 1, 0, 0.927295, 0.6, 0.8)]
    [InlineData(DirParamType.Select1Select2Offset, 0, 5, 0, 0.5, 0.5, 0.877583, 0.479426)]
    public void ADirectionIsTheSelectedOneTurnedByItsAngle(
        DirParamType type, int index1, int index2, int idx, double turn, double angle, double x, double y)
    {
        LayOutReferenceBoard();
        var dir = new FsDirParam { Type = type, Index1 = (FsParamIndex)index1, Index2 = (FsParamIndex)index2, Angle = F(turn) };

        // The fixed-point arc tangent is good to about 0.005.
        AssertNear(angle, dir.GetAngle(Board, idx), 0.005);
        AssertNear(V(x, y), dir.GetDir(Board, idx));
    }

    /// <summary>
    /// The factor 0.5 applies to what is read from the board, so (3, 4) becomes (1.5, 2), while the
    /// fallback (9, 8) is mostly used unscaled. The X and Y types differ: they scale their fallback
    /// as well, giving 9 * 0.5 = 4.5 and 8 * 0.5 = 4.
    /// </summary>
    [Theory]
    [InlineData(OffsetParamType.None, -1, -1, 0, 0)]
    [InlineData(OffsetParamType.FixedOffset, -1, -1, 9, 8)]
    [InlineData(OffsetParamType.SelectedVector, 0, -1, 1.5, 2)]
    [InlineData(OffsetParamType.SelectedVector, 8, -1, 9, 8)]
    [InlineData(OffsetParamType.SelectedEntityDir, 1, -1, 0, 0.5)]
    [InlineData(OffsetParamType.SelectedEntityDir, 5, -1, 9, 8)]
    [InlineData(OffsetParamType.Select1Select2Offset, 0, 1, 1.5, 2)]
    [InlineData(OffsetParamType.Select1Select2Offset, 0, 5, 9, 8)]
    [InlineData(OffsetParamType.Select1Select2OffsetDir, 0, 1, 0.3, 0.4)]
    [InlineData(OffsetParamType.XOffsetParam, 0, -1, 1.5, 0)]
    [InlineData(OffsetParamType.XOffsetParam, 8, -1, 4.5, 0)]
    [InlineData(OffsetParamType.YOffsetParam, 1, -1, 0, 0.125)]
    [InlineData(OffsetParamType.YOffsetParam, 8, -1, 0, 4)]
    public void AnOffsetIsTheSelectedVectorTimesItsFactorOrElseItsOwn(OffsetParamType type, int index1, int index2, double x, double y)
    {
        LayOutReferenceBoard();
        var offset = new FsOffsetParam
        {
            Type = type,
            Index1 = (FsParamIndex)index1,
            Index2 = (FsParamIndex)index2,
            Mul = F(0.5),
            Offset = V(9, 8),
        };

        AssertNear(V(x, y), offset.GetOffset(Board));
    }

    /// <summary>
    /// The X and Y types put a long on one axis and leave the other at zero. With an empty slot
    /// they take only that axis of the fallback, so (9, 8) becomes (9, 0) or (0, 8).
    /// </summary>
    [Theory]
    [InlineData(VecParamType.None, -1, 0, 0, 0)]
    [InlineData(VecParamType.Fixed, -1, 0, 9, 8)]
    [InlineData(VecParamType.SelectedVec, 0, 1, 0, 2)]
    [InlineData(VecParamType.SelectedVec, 8, 0, 9, 8)]
    [InlineData(VecParamType.SelectedEntityPos, 0, 1, 4, 5)]
    [InlineData(VecParamType.SelectedEntityPos, 5, 0, 9, 8)]
    [InlineData(VecParamType.SelectedEntityDir, 1, 0, 0, 1)]
    [InlineData(VecParamType.XLengthParam, 0, 0, 3, 0)]
    [InlineData(VecParamType.XLengthParam, 8, 0, 9, 0)]
    [InlineData(VecParamType.YLengthParam, 0, 1, 0, 0.25)]
    [InlineData(VecParamType.YLengthParam, 8, 0, 0, 8)]
    public void AVectorIsTheSelectedOneOrElseItsOwn(VecParamType type, int index, int idx, double x, double y)
    {
        LayOutReferenceBoard();
        var vec = new FsVecParam { Type = type, Index1 = (FsParamIndex)index, Fixed = V(9, 8) };

        AssertNear(V(x, y), vec.GetVec(Board, idx));
    }

    /// <summary>
    /// The scale applies only to values that were read: the length of (3, 4) gives 5 * 0.5 = 2.5.
    /// The reference's own 8 comes back unscaled, both as a fixed distance and as a fallback.
    /// </summary>
    [Theory]
    [InlineData(LengthParamType.None, 0, 0)]
    [InlineData(LengthParamType.FixedDistance, 0, 8)]
    [InlineData(LengthParamType.SelectedDist, 0, 1.5)]
    [InlineData(LengthParamType.SelectedDist, 8, 8)]
    [InlineData(LengthParamType.SelectedVecLength, 0, 2.5)]
    [InlineData(LengthParamType.SelectedVecLength, 8, 8)]
    [InlineData(LengthParamType.SelectedEntScale, 0, 0.5)]
    [InlineData(LengthParamType.SelectedEntHeight, 0, 0.5)]
    [InlineData(LengthParamType.SelectedEntHeightPos, 0, 0)]
    [InlineData(LengthParamType.SelectedEntHeightPos, 5, 8)]
    public void ALengthIsTheSelectedNumberTimesItsScaleOrElseItsOwn(LengthParamType type, int index, double length)
    {
        LayOutReferenceBoard();
        var reference = new FsLengthParam { Type = type, Index1 = (FsParamIndex)index, Scale = F(0.5), Len = F(8) };

        AssertNear(length, reference.GetLength(Board));
    }

    [Theory]
    [InlineData(RadParamType.None, 0, 0)]
    [InlineData(RadParamType.FixedRad, 0, 0.5)]
    [InlineData(RadParamType.SelectedRad, 1, 0.25)]
    [InlineData(RadParamType.SelectedRad, 8, 0.5)]
    [InlineData(RadParamType.SelectedVecDir, 1, 1.570796)]
    [InlineData(RadParamType.SelectedVecDir, 8, 0.5)]
    public void AnAngleIsTheSelectedOneOrElseItsOwn(RadParamType type, int index, double angle)
    {
        LayOutReferenceBoard();
        var reference = new FsRadParam { Type = type, Index1 = (FsParamIndex)index, Rad = F(0.5) };

        AssertNear(angle, reference.GetRad(Board));
    }

    /// <summary>
    /// The long is not converted from fixed point, so a stored 3.0 is read as the count 3_000_000.
    /// </summary>
    [Theory]
    [InlineData(IntParamType.None, 0, 0)]
    [InlineData(IntParamType.FixedInt, 0, 7)]
    [InlineData(IntParamType.SelectedLong, 0, 3_000_000)]
    [InlineData(IntParamType.SelectedLong, 8, 7)]
    public void ACountIsTheSelectedLongAsItStandsOrElseItsOwn(IntParamType type, int index, int count)
    {
        LayOutReferenceBoard();

        Assert.Equal(count, new FsIntParam { Type = type, Index1 = (FsParamIndex)index, Int = 7 }.GetInt(Board));
    }

    [Fact]
    public void PositionsOfARunOfEntitiesGoToARunOfVectorsWhereThereIsAnEntity()
    {
        LayOutReferenceBoard();
        // This marker stands where the third position would go. The board has only two entities,
        // so the marker must survive.
        Board.SetVector(4, V(7, 7));

        Run(new FcGetEntityPosMeta { Ent = Param0, Pos = Param2, Cnt = Count(3) });

        Assert.Equal([V(1, 1), V(4, 5), V(7, 7)], Vectors(5)[2..]);
    }

    /// <summary>
    /// The expected columns are the one-time, the per-frame and the whole-number clip. Fixed-point
    /// Multiply divides by 1_000_000, so 1_500_000 * 2 gives 3, and Divide multiplies by it, so -7
    /// / 2 gives -3_500_000. Whole division cuts toward zero, to -3, and dividing by zero gives 0.
    /// MultiplyInt and DivideInt have a result only in the one-time clip and read 0 in the other
    /// two.
    /// </summary>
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
        // The nested braces set Len on the argument object the item already has, so its other
        // settings stay as they were.
        FcComputeItem[] Items(FsParamIndex slot) => [new() { Opt = opt, Arg1 = { Len = a }, Arg2 = { Len = b }, StoreIndex = slot }];
        Run(
            new FcComputeMeta { Items = Items(Param0) },
            new FcRealtimeComputeMeta { Items = Items(Param1) },
            new FcIntComputeMeta { Items = [new() { Opt = opt, Arg1 = Count(a), Arg2 = Count(b), StoreIndex = Param2 }] });
        Battle.Step();

        Assert.Equal((once, everyFrame, whole), (Board.GetLong(0, 99), Board.GetLong(1, 99), Board.GetLong(2, 99)));
    }

    /// <summary>
    /// All rows start from (3, 4). Normalize scales the unit vector (0.6, 0.8) to the given length
    /// 10, Rotate takes degrees, and dividing by zero gives the zero vector.
    /// </summary>
    [Theory]
    [InlineData(VecComputeOperator.Minus, 1, 2, 3)]
    [InlineData(VecComputeOperator.Divide, 2, 1.5, 2)]
    [InlineData(VecComputeOperator.Divide, 0, 0, 0)]
    [InlineData(VecComputeOperator.Normalize, 10, 6, 8)]
    [InlineData(VecComputeOperator.Rotate, 90, -4, 3)]
    public void VectorsAreComputed(VecComputeOperator opt, double number, double x, double y)
    {
        FcVecComputeItem Item(FsParamIndex slot) =>
            new() { Opt = opt, Vec1 = { Fixed = V(3, 4) }, Vec2 = { Fixed = V(1, 1) }, Long2 = Length(number), StoreIndex = slot };
        Run(new FcVecComputeMeta { Items = [Item(Param0)] }, new FcRealtimeVecComputeMeta { Items = [Item(Param1)] });
        Battle.Step();

        AssertNear(V(x, y), Board.GetVector(0), 0.01);
        // The per-frame clip has no result for Rotate, so its slot reads zero there.
        AssertNear(opt == VecComputeOperator.Rotate ? Vector2d.Zero : V(x, y), Board.GetVector(1), 0.01);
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

        // Four points on a ring lie a quarter turn apart, starting on the right: slot 1 is above
        // the centre and slot 3 below it.
        AssertNear(V(10, 12), Board.GetVector(1), 0.01);
        AssertNear(V(10, 8), Board.GetVector(3), 0.01);
        // Cells are found by rounding down, not toward zero, so x = -0.2 belongs to the cell from
        // -1 to 0 with its centre at -0.5.
        Assert.Equal(V(-0.5, 1.5), Board.GetVector(4));
        // The ring is laid out without chance, and the two random clips have no slot to store to.
        // None of them may advance the seed, as that would change the draws that follow.
        Assert.Equal(seed, Battle.Context.Random.CurrentSeed);

        Run(new FcRandomPosInAnnulusMeta { Pos = At(10, 10), InRadius = Length(2), OutRadius = Length(3), Cnt = Count(20) });
        Assert.All(Vectors(20), point => Assert.InRange(point.Distance(V(10, 10)), F(1.99), F(3.01)));

        Run(new FcRandomGetMapPosMeta { Cnt = Count(3), StoreIdx = Param20 });
        Assert.Equal(3, Vectors(23)[20..].Distinct().Count());
    }

    [Fact]
    public void AVectorScaledAlongACurveIsLeftAtTheCurvesEndEvenWhenStoppedEarly()
    {
        Board.SetVector(0, V(2, 0));
        var sequence = Run(Clip(new FcVecScaleCurveMeta { Curve = Ramp(0, 1), StoreIndex = Param1 }, lasts: 1000));

        Battle.StepMs(400);
        // After 400 of 1000 ms the ramp stands at 0.4, and 0.4 * 2 = 0.8. Stopping then writes the
        // value for the end of the curve, 1 * 2.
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

        // Slot 9 has no entity. The count of 2 left by the previous run must be overwritten with
        // 0, not kept.
        Run(new FcGetChildEntityMeta { Ent = Param9, CntIdx = Param0 });
        Assert.Equal(0, Board.GetLong(0));
    }

    /// <summary>
    /// The map is 30 wide; an edge of 1 leaves 28, so the two halves are 14 wide with centres at 1
    /// + 7 = 8 and 15 + 7 = 22. The first word of the order is the direction of the first step, and
    /// the start is the corner opposite to both words: RightUp begins at the lower left and moves
    /// right.
    /// </summary>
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
        // Between two positions 28 cells stay free, so after 0.5 comes 29.5 and a third would be
        // off the map. Five were asked for, but the stored count is 2.
        Vector2d[] expected = [V(28.5, 0.5), V(28.5, 29.5)];
        Run(new FcRandomGetMapEdgePosMeta { Dir = DirectionMask.Right, Offset = 1, Space = 28, Cnt = Count(5), NumIdx = Param0 });
        Assert.Equal(expected, Vectors((int)Board.GetLong(0)));

        // A mask with two sides yields no positions, and the count must say so.
        Run(new FcRandomGetMapEdgePosMeta { Dir = DirectionMask.Left | DirectionMask.Right, NumIdx = Param0 });
        Assert.Equal(0, Board.GetLong(0));

        Run(new FcRandomGetMapEdgePosMeta { Cnt = Count(8) });
        var before = Vectors(8);
        Run(new FcParamDisorderMeta { Type = FsParamType.Vector, Cnt = Count(8) });
        Assert.NotEqual(before, Vectors(8));
        // The positions were laid out by rising y, so sorting the shuffled ones by y restores the
        // list only if none was lost or doubled.
        Assert.Equal(before, Vectors(8).OrderBy(point => point.y));
    }

    [Fact]
    public void TheNearestGroundLiesOutsideTheHoleAndInsideTheValidArea()
    {
        // An empty GridConfig turns the cell into a hole, which the terrain check below confirms
        // through Struck.
        Battle.Map.GridCfgs[Battle.Map.GetGridIndex(8, 8)] = new GridConfig();
        Fill(Monster(1, 1));
        Run(
            new FcCheckTerrainMaskMeta { Pos = At(8.9, 8.5), Mask = PhysicsLayer.Hole, Success = Note() },
            new FcFindNearestGroundMeta { Pos = At(8.9, 8.5), StoreIndex = Param0 },
            new FcFindNearestGroundMeta { Pos = At(8.9, 8.5), StoreIndex = Param1, ValidCenter = At(4.5, 8.5), ValidRadius = Length(1) });

        Assert.Single(Struck);
        Assert.NotEqual(new IntVec2(8, 8), Board.GetVector(0).ToIntVec2());
        AssertNear(V(8.9, 8.5), Board.GetVector(0), 1);
        // The valid circle covers x from 3.5 to 5.5. The point in it closest to 8.9 lies at its
        // right side, in column 5.
        Assert.Equal(5, Board.GetVector(1).ToIntVec2().x);
    }

    private void LayOutReferenceBoard()
    {
        var facingUp = Monster(4, 5);
        facingUp.Transform2D.SetAngle(FixedMath.PiOver2);
        // Slots follow the order of the arguments, not of spawning, so the monster at (1, 1) is
        // entity 0.
        Fill(Monster(1, 1), facingUp);
        Board.SetVector(0, V(3, 4));
        Board.SetVector(1, V(0, 2));
        Board.SetLong(0, F(3));
        Board.SetLong(1, F(0.25));
    }

    private Vector2d[] Vectors(int count) => [.. Enumerable.Range(0, count).Select(slot => Board.GetVector(slot))];
}
