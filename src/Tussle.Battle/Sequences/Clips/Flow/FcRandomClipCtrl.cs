namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcRandomClipCtrl"/>.</summary>
public sealed class FcRandomClipCtrlMeta : FunctionClipTickMeta
{
    public int[] Groups = [];
    public bool Enable = true;
}

/// <summary>Switches one of several groups, picked at random.</summary>
[FunctionClipDesc("Flow", "Random clip ctrl")]
[ResMeta(typeof(FcRandomClipCtrlMeta))]
public sealed class FcRandomClipCtrl : FunctionClipTick<FcRandomClipCtrl, FcRandomClipCtrlMeta>
{
    protected override void OnTick()
    {
        if (Meta.Groups.Length > 0)
        {
            Sequnece.SetGroupState(Meta.Groups[Context.Random.NextInt(Meta.Groups.Length)], Meta.Enable, true);
        }
    }
}
