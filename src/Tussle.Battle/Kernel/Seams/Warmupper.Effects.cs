/*
 * Readies what buffs and function entries show and play: paths and letters go to the view, and
 * each action or function warms up what it needs itself. A buff is walked only the first time
 * Visit meets it in a skin.
 */
namespace Tussle.Battle.Kernel;

public static partial class Warmupper
{
    private const int FullBuffEffectCount = 3;

    public static void WarmupBuff(uint buffResId, uint skinId)
    {
        if (Visit<BuffRes>(buffResId, skinId) is not { } res)
        {
            return;
        }

        foreach (var effect in res.Effects ?? [])
        {
            // The count can still grow: for a role with two holders, outside a sequence, 3 copies
            // become 6.
            WarmupArtRes(effect.Path, skinId, FullMode ? FullBuffEffectCount : 1);
        }

        WarmupAudio(res.Audio);
        if (!string.IsNullOrEmpty(res.FloatText))
        {
            BattleHost.View.WarmupLetters(Localization.GetText(res.FloatText));
        }

        foreach (var action in res.Acts.SelectMany(level => level.Res))
        {
            if (action.Type is null)
            {
                Log.Warning($"buff: {res.ResId} action is null!");
            }

            // A null type yields no template, so such an action is skipped and the walk goes on.
            GetTemplate<BuffAction>(action.Type)?.Warmup(action, skinId);
        }
    }

    public static void WarmupFunction(FunctionRes[]? funcs, uint skinId)
    {
        foreach (var entry in funcs ?? [])
        {
            entry?.FnInstance?.Warmup(entry, skinId);
        }
    }
}
