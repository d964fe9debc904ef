using System.Globalization;

namespace Tussle.Battle.Sequences;

/// <summary>Waits for a further input to the skill that is being cast, and lends the button its own looks meanwhile.</summary>
[FunctionClipDesc("Skills", "Skill input")]
[ResMeta(typeof(FcSkillInputMeta))]
public sealed class FcSkillInput : FunctionClip<FcSkillInput, FcSkillInputMeta>
{
    private const int LongestTextKey = 48;

    /// <summary>Empty when the sequence has no such text.</summary>
    public string CurrentName => SequenceText("SkillName");

    public string CurrentDesc => SequenceText("SkillDesc");

    public long Distance => Meta.Distance.GetLength(Param);

    public long Radius => Meta.Radius.GetLength(Param);

    public long Angle => Meta.Angle.GetRad(Param);

    public int CastCnt => Meta.CastCnt.GetInt(Param);

    public long Height => Meta.Height.GetLength(Param);

    public void OnInput(SkillInput input)
    {
        if (!TargetFilter.Check(Meta.Filter, Context, Param.GetEntity(Meta.Source), Param.GetEntity(Meta.Target)))
        {
            return;
        }

        Store(input);
        FunctionManager.ExecFunction(Meta.InputFn, Context, Param.GetEntity(Meta.Source), Param.GetEntity(Meta.Target));
        Meta.InputAction.DoAction(this, true);
        Finish();
    }

    protected override void OnStart() => Param.GetObject<FunctionSeqSkillBase>(Meta.SkillIndex)?.BeginWaitInput(this);

    protected override void OnStop() => Param.GetObject<FunctionSeqSkillBase>(Meta.SkillIndex)?.EndWaitInput(this);

    protected override void Warmup(FcSkillInputMeta meta, uint skinId) => meta.InputAction.Warmup(skinId);

    private void Store(SkillInput input)
    {
        if (Meta.InputType is CastType.Direction or CastType.Pos)
        {
            Param.SetVector(Meta.StoreIndex, input.DirAxis);
        }
        else if (Meta.InputType == CastType.Unit)
        {
            // The id comes from a peer, and may name an entity that has no place on the map.
            var target = Context.EntityMgr.GetEntity(input.TargetId);
            Param.SetEntity(Meta.StoreIndex, target is { HasTransform: true } ? target : null);
        }
    }

    // The button reads its texts again whenever the skill's looks change, in the battle's frames.
    private string SequenceText(string part)
    {
        Span<char> key = stackalloc char[LongestTextKey];
        key.TryWrite(CultureInfo.InvariantCulture, $"FunctionSeq_{Sequnece.ResId}_{part}", out var length);
        return Localization.GetText(key[..length]);
    }
}
