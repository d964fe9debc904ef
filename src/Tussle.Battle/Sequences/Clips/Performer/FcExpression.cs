namespace Tussle.Battle.Sequences;

/// <summary>The faces that a character can make.</summary>
public enum ExpressionState
{
    Invalid = -1,
    Normal,
    Happy,
    Dead,
    Count,
}

/// <summary>The settings of <see cref="FcExpression"/>.</summary>
public sealed class FcExpressionMeta
{
    public FsParamIndex Target = FsParamIndex.Param0;
    public ExpressionState Exp;
}

/// <summary>Accepted in records. It takes its time on the time line and does nothing else.</summary>
[FunctionClipDesc("Performer", "Expression")]
[ResMeta(typeof(FcExpressionMeta))]
public sealed class FcExpression : FunctionClip<FcExpression, FcExpressionMeta>;
