/*
 * Carries out what a clip triggers, such as the success or failure of a wait. DoAction first runs
 * the functions, once per target, and then applies the switch that Type names to the clip's own
 * sequence.
 */
namespace Tussle.Battle.Sequences;

/// <summary>What an <see cref="FsAction"/> does to its sequence.</summary>
public enum FsActionType
{
    None,
    StopFunctionSeq,
    EnableClips,
    DisableClips,
}

/// <summary>The control flow of sequences: runs functions on blackboard entities, then switches a group or stops.</summary>
public sealed class FsAction
{
    public FsActionType Type;
    public int Group;
    public FsParamIndex Src = FsParamIndex.Param0;
    public FsParamIndex Tar = FsParamIndex.Param1;
    public int TarCnt = 1;
    public FunctionRes[] Fn = [];

    public void DoAction(FunctionClip clip, bool refreshClipState)
    {
        var sequence = clip.Sequnece;
        // Runs before the switch, so the functions are still executed when the action goes on to
        // stop the sequence.
        RunFunctions(sequence);

        switch (Type)
        {
            case FsActionType.EnableClips or FsActionType.DisableClips:
                sequence.SetGroupState(Group, Type == FsActionType.EnableClips, refreshClipState);
                break;
            case FsActionType.StopFunctionSeq:
                sequence.Stop();
                break;
        }
    }

    public void Warmup(uint skinId) => Warmupper.WarmupFunction(Fn, skinId);

    private void RunFunctions(FunctionSeq sequence)
    {
        // Without an executor no function runs, but DoAction still switches the group or stops the
        // sequence.
        if (sequence.Param.GetEntity(Src) is not { } executor)
        {
            return;
        }

        foreach (var target in sequence.Param.GetEntities(Tar, TarCnt))
        {
            FunctionManager.ExecFunction(Fn, sequence.Context, executor, target);
        }
    }
}
