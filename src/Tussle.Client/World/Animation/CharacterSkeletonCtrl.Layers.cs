/*
 * Keeps the looping clips of the lower layers in line with the inputs. Setters and ended one-off
 * clips mark layers dirty; UpdateAnimations, run each late update, hands the marked layers that no
 * main animation has claimed to RefreshAnimOnLayer, which picks the loop. Names go through
 * GetRealAnimName before they reach the rig, so the entry playing on a layer carries the resolved
 * name, and the override methods compare against that.
 */
namespace Tussle.Client.World;

// The loops of the lower layers, which follow from the inputs, and the overrides that every name passes through.
public partial class CharacterSkeletonCtrl
{
    public const string RunFootAnimName = "run_down";
    public const string IdleFootAnimName = "idle_down";
    public const string BornAnimName = "born";
    public const string DeadAnimName = "dead";
    public const string CommonAnimName = "common01";

    private static readonly string[] IdleAnimTable = ["idle01", "idle02", "idle03", "idle04", "idle05"];
    private static readonly string[] RunAnimTable = ["run01", "run02", "run03", "run04", "run05"];

    // By weapon, then by attack index + 1. The clips of the last two weapons have an underscore more.
    private static readonly string[][] AtkAnimTable =
    [
        NameAttacks("atk01_0", "atk01_"),
        NameAttacks("atk02_0", "atk02_"),
        NameAttacks("atk03_0", "atk_03_"),
        NameAttacks("atk04_0", "atk_04_"),
    ];

    /// <summary>By <see cref="Battle.Sequences.ExpressionState"/>.</summary>
    public static IReadOnlyList<string> ExpAnimNames { get; } = ["phiz_normal", "phiz_happy", "phiz_dead"];

    /// <summary>A layer that the main animation has switched off stays dirty until it is let go.</summary>
    public void UpdateAnimations()
    {
        // Without a rig state nothing is cleared, so the marks wait until there is one.
        var pending = _dirtyAnimLayers & ~_disableAnimLayers;
        if (pending == AnimLayerMask.None || State is null)
        {
            return;
        }

        // Foot comes first because the body loop copies its time from the legs.
        for (var layer = AnimLayer.Foot; layer < AnimLayer.Count; layer++)
        {
            if (Has(pending, layer))
            {
                RefreshAnimOnLayer(layer);
            }
        }

        // Pending is a subset of the dirty bits, so this clears just those: dirty 0b0111 with
        // 0b0010 disabled handles 0b0101 and leaves 0b0010.
        _dirtyAnimLayers ^= pending;
    }

    public void RefreshAnimOnLayer(AnimLayer layer)
    {
        switch (layer)
        {
            case AnimLayer.Foot:
                var legs = KeepLooping(layer, _isMoving ? RunFootAnimName : IdleFootAnimName);
                // Set even when the loop was kept, so a change of speed takes hold without a
                // restart. Speed 6 with a DefaultSpeed of 3 runs the legs twice as fast.
                legs?.TimeScale = _isMoving ? _moveSpeed / DefaultSpeed : 1;
                break;
            case AnimLayer.Body when _isAttking && (AnimFlags & AnimFlag.LoopAttackAnim) != 0:
                LoopAttack();
                break;
            case AnimLayer.Body:
                LoopBodyInStep();
                break;
            case AnimLayer.Common when (AnimFlags & AnimFlag.SupportCommonLayer) != 0:
                DoPlayAnim(layer, CommonAnimName, loop: true, delay: 0);
                break;
            // These layers have no loop to fall back on, so a finished one-off clip is simply
            // removed.
            case AnimLayer.Extra1 or AnimLayer.Extra2 or AnimLayer.Extra3:
                State?.ClearTrack((int)layer);
                break;
        }
    }

    /// <summary>Each override works on the result of those before it.</summary>
    public string? GetRealAnimName(string? animName)
    {
        if (InBattle)
        {
            foreach (var item in BattleAo)
            {
                // List order matters: run01 to run02 followed by run02 to run03 turns run01 into
                // run03, while the reverse order stops at run02.
                animName = item.Src == animName ? item.Dest : animName;
            }
        }

        return Cache is null ? animName : Cache.GetRealAnimName(animName);
    }

    /// <summary>Applies the overrides to the loops that are playing.</summary>
    public void RefreshAnimOverride()
    {
        for (var layer = AnimLayer.Foot; layer < AnimLayer.Count; layer++)
        {
            if (!Has(_disableAnimLayers, layer) && GetAnim(layer) is { Loop: true } entry
                && GetRealAnimName(entry.Name) is var name && name != entry.Name)
            {
                // Goes straight to the state because the name is already resolved; DoPlayAnim
                // would apply the overrides a second time.
                State?.SetAnimation((int)layer, name, loop: true);
            }
        }
    }

    /// <summary>
    /// Loops are matched by their resolved name, and src is set as given, without passing through
    /// the overrides again.
    /// </summary>
    public void RevertAnimOverride(string? src, string? target)
    {
        for (var layer = AnimLayer.Foot; layer < AnimLayer.Count; layer++)
        {
            if (GetAnim(layer) is { Loop: true } entry && entry.Name == target)
            {
                State?.SetAnimation((int)layer, src, loop: true);
            }
        }
    }

    /// <summary>
    /// Index 0 only fills the place before the first attack, so the third weapon's index 2 is
    /// "atk_03_2".
    /// </summary>
    private static string[] NameAttacks(string unused, string prefix) => [unused, .. Enumerable.Range(1, 9).Select(n => prefix + n)];

    private static AnimLayerMask MaskOf(AnimLayer layer) => (AnimLayerMask)(1 << (int)layer);

    private static bool Has(AnimLayerMask mask, AnimLayer layer) => (mask & MaskOf(layer)) != 0;

    /// <summary>
    /// Leaves a clip that already plays under the resolved name running, since setting it again
    /// would start it over. Null when there is no state or no such clip.
    /// </summary>
    private TrackEntry? KeepLooping(AnimLayer layer, string animName)
    {
        var name = GetRealAnimName(animName);
        return GetAnim(layer) is { } current && current.Name == name ? current : DoPlayAnim(layer, name, loop: true, delay: 0);
    }

    private void LoopAttack()
    {
        var name = AtkAnimTable[_curWeapon][1];
        if (Skeleton?.Rig.FindAnimation(name) is null)
        {
            State?.ClearTrack((int)AnimLayer.Body);
            return;
        }

        DoPlayAnim(AnimLayer.Body, name, loop: true, delay: 0);
    }

    private void LoopBodyInStep()
    {
        var body = KeepLooping(AnimLayer.Body, (_isMoving ? RunAnimTable : IdleAnimTable)[_curWeapon]);
        if (body is not null && GetAnim(AnimLayer.Foot) is { } legs)
        {
            // Puts a newly started body loop at the point of the stride that the legs have
            // reached, and keeps both at one pace.
            body.Time = legs.Time;
            body.TimeScale = legs.TimeScale;
        }
    }
}
