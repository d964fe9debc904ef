namespace Tussle.Battle.Tests.Support;

/// <summary>A battle in which tests write sequences in code and run them.</summary>
public abstract class SequenceTest : SkillTest
{
    protected const int Endless = -1;

    private uint _nextSequenceId = 100;

    /// <summary>The blackboard of the sequences that <see cref="Run"/> starts. It outlasts them.</summary>
    protected FsParam Board { get; } = new();

    /// <summary>A clip header. The settings tell which class is meant; give the class itself if it has none of its own.</summary>
    protected static FunctionClipRes Clip(object meta, int at = 0, int lasts = 0, int group = 0, bool enable = true)
    {
        var header = new FunctionClipRes { StartTimeMs = at, DurationMs = lasts, Group = group, Enable = enable };
        header.SetType(meta as Type ?? TypeFactory.GetTypes(header.TypeKey).Single(kind => header.GetMetaType(kind) == meta.GetType()));
        if (meta is not Type)
        {
            header.Meta = meta;
        }

        return header;
    }

    protected static FsPosParam At(double x, double y) => new() { Type = PosParamType.FixedPos, Pos = V(x, y) };

    protected static FsPosParam AtEntity(FsParamIndex slot) => new() { Type = PosParamType.SelectedEntityPos, Index1 = slot };

    protected static FsPosParam AtVector(FsParamIndex slot) => new() { Type = PosParamType.SelectedVector, Index1 = slot };

    protected static FsDirParam Towards(double radians) => new() { Type = DirParamType.FixedDir, Angle = F(radians) };

    protected static FsLengthParam Length(double value) => new() { Len = F(value) };

    protected static FsIntParam Count(int value) => new() { Int = value };

    /// <summary>A straight line over the clip's time.</summary>
    protected static CurveLine Ramp(double from, double to) => new()
    {
        Frames =
        [
            new CurveFrame { Time = 0, Value = F(from), OutTangent = F(to - from) },
            new CurveFrame { Time = F(1), Value = F(to), InTangent = F(to - from) },
        ],
    };

    /// <summary>An action that notes the entity in slot 0 in <see cref="SkillTest.Struck"/>.</summary>
    protected FsAction Note(FsActionType then = FsActionType.None, int group = 0)
    {
        return new FsAction { Tar = FsParamIndex.Param0, Fn = NoteHits, Type = then, Group = group };
    }

    /// <summary>Each item is a header, or the settings of a clip at time 0.</summary>
    protected uint DefineSequence(params object[] clips)
    {
        var id = _nextSequenceId++;
        Battle.Define(id, new FunctionSeqRes { ResId = id, Clips = [.. clips.Select(clip => clip as FunctionClipRes ?? Clip(clip))] });
        return id;
    }

    /// <summary>Puts the entities in the first slots, and returns the first.</summary>
    protected Entity Fill(params Entity[] entities)
    {
        for (var i = 0; i < entities.Length; i++)
        {
            Board.SetEntity(i, entities[i]);
        }

        return entities[0];
    }

    protected FunctionSeq Run(params object[] clips) => Start(DefineSequence(clips));

    protected FunctionSeq Start(uint id) => Battle.Context.FuncSeqMgr.ExecFunctionSeq(id, Board, 0)!;
}
