/*
 * Lets one skill stand for several sequences, each with its own aim, icon, texts and cooldown.
 * RefreshSelection picks the alternative as the skill is set up, just before a cast, on entering
 * cooldown and in the updates of Ready and Cooldown. It is not called in Using, so the settings
 * stay put while a sequence runs. The base class reads the choice through Settings, and the index
 * goes into the state hash.
 */
using System.Globalization;

namespace Tussle.Battle.Sequences;

/// <summary>
/// A skill that, between casts, turns into the first of its alternatives whose conditions hold, or else the first of all.
/// </summary>
[ResMeta(typeof(SkillMultiFunctionSeqMeta))]
public sealed class SkillMultiFunctionSeq : FunctionSeqSkillBase
{
    /// <summary>
    /// Stands in while nothing is selected, so that the base class can read Settings without a null
    /// check.
    /// </summary>
    private static readonly FunctionSeqCastMeta NoSequence = new();

    /// <summary>
    /// Room for the longest key: "Skill_" (6), an id of up to 10 digits, an index of up to 11
    /// characters, two underscores and a part of 4 make 33.
    /// </summary>
    private const int LongestTextKey = 48;

    private SkillFunctionSeqItem[] _seqMetas = [];
    private SkillFunctionSeqItem? _curSeqMeta;
    private int _curSeqMetaIdx = -1;

    /// <summary>
    /// The attribute is a fixed-point factor: at 0.75, a cooldown of 8000 ms becomes 6000.
    /// </summary>
    public override int TotalCdTimeMs => (int)CdAttr.Value.FixMul(CdMs);

    protected override FunctionSeqCastMeta Settings => _curSeqMeta ?? NoSequence;

    protected override string? SettingsName => SettingsText("Name");

    protected override string? SettingsDesc => SettingsText("Desc");

    protected override uint SettingsIconId => _curSeqMeta is { IconId: not 0 } ? _curSeqMeta.IconId : base.SettingsIconId;

    private int CdMs => _curSeqMeta?.CdMs ?? Res.CdMs;

    public override void WarmupSkillRes(SkillRes res, uint skinId)
    {
        base.WarmupSkillRes(res, skinId);
        foreach (var item in (res.Meta as SkillMultiFunctionSeqMeta)?.Seqs ?? [])
        {
            // Every alternative is warmed up, since the choice is made only in battle.
            Warmupper.WarmupFunctionSeq(item.FcId, skinId);
        }
    }

    public override void HashState(ref StateHash hash)
    {
        base.HashState(ref hash);
        hash.Add(_curSeqMetaIdx);
    }

    public override string ToString()
    {
        return $"[SkillMultiFunctionSeq: CastType={CastType}, CurrentInputType={CurrentInputType}, CurrentIconId={CurrentIconId}, "
            + $"TargetType={TargetType}, CastDistance={CastDistance}, CastRadius={CastRadius}]";
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _seqMetas = (Res.Meta as SkillMultiFunctionSeqMeta)?.Seqs ?? [];
        RefreshSelection();
    }

    protected override void OnUninitialize()
    {
        base.OnUninitialize();
        _seqMetas = [];
        _curSeqMeta = null;
        // At -1, the first RefreshSelection after a new setup takes effect even when it picks
        // index 0.
        _curSeqMetaIdx = -1;
    }

    protected override SkillInputResult StartCast(SkillInput input)
    {
        // Conditions may have changed since the last update, so the choice is made anew before
        // EnterUsing reads the settings.
        RefreshSelection();
        return base.StartCast(input);
    }

    protected override void RefreshCdRatio() => SetCooldownLength(CdMs);

    protected override void EnterCooldown()
    {
        // The cooldown thus follows the alternative that comes next, which need not be the one
        // just cast.
        RefreshSelection();
        base.EnterCooldown();
    }

    protected override void UpdateCooldown()
    {
        RefreshSelection();
        base.UpdateCooldown();
    }

    protected override void UpdateReady()
    {
        RefreshSelection();
        base.UpdateReady();
    }

    private void RefreshSelection()
    {
        var index = FindAlternative();
        // FindAlternative also returns 0 for an empty list, so the length is checked before
        // indexing. An unchanged choice leaves the cooldown length and the display version alone.
        if (index == _curSeqMetaIdx || _seqMetas.Length == 0)
        {
            return;
        }

        _curSeqMeta = _seqMetas[index];
        _curSeqMetaIdx = index;
        RefreshCdRatio();
        IncDisplayVersion();
    }

    private int FindAlternative()
    {
        // The order of the list is the priority: if the conditions of 1 and 2 hold, 1 is chosen;
        // if none hold, 0 is.
        for (var i = 0; i < _seqMetas.Length; i++)
        {
            var item = _seqMetas[i];
            var target = item.FilterEntId == 0 ? Entity : EntityGroup.GetFirstValidEntity(item.FilterEntId);
            if (TargetFilter.Check(item.Filter, Context, Entity, target))
            {
                return i;
            }
        }

        return 0;
    }

    // The button reads its texts again whenever the skill's looks change, in the battle's frames.
    private string SettingsText(string part)
    {
        Span<char> key = stackalloc char[LongestTextKey];
        key.TryWrite(CultureInfo.InvariantCulture, $"Skill_{Res.ResId}_{_curSeqMetaIdx}_{part}", out var length);
        return Localization.GetText(key[..length]);
    }
}
