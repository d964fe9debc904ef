namespace Tussle.Battle.Kernel;

public static partial class Warmupper
{
    // How often each effect has been readied in the sequence being walked, with the sequences it runs; null outside one.
    private static Dictionary<string, int>? _sequenceEffectUses;

    public static void WarmupFunctionSeq(uint funSeqId, uint skinId)
    {
        if (Visit<FunctionSeqRes>(funSeqId, skinId) is not { } res)
        {
            return;
        }

        var outerUses = _sequenceEffectUses;
        _sequenceEffectUses = outerUses ?? [];
        try
        {
            foreach (var header in res.Clips ?? [])
            {
                GetTemplate<FunctionClip>(header.Type)?.Warmup(header, skinId);
            }
        }
        finally
        {
            _sequenceEffectUses = outerUses;
        }
    }

    // A sequence's clips mostly run in one frame, so an effect that two of them show stands twice at once, as the puffs where
    // a juggler leaves and where he lands: each use in it readies as many copies again.
    private static int CopiesForSequence(string resPath, int copies)
    {
        if (_sequenceEffectUses is null)
        {
            return copies;
        }

        var uses = _sequenceEffectUses.GetValueOrDefault(resPath) + 1;
        _sequenceEffectUses[resPath] = uses;
        return copies * uses;
    }
}
