namespace Tussle.Battle.Kernel;

public static partial class Warmupper
{
    public static void WarmupBuff(uint buffResId, uint skinId)
    {
        if (Visit<BuffRes>(buffResId, skinId) is not { } res)
        {
            return;
        }

        foreach (var effect in res.Effects ?? [])
        {
            WarmupArtRes(effect.Path, skinId);
        }

        WarmupAudio(res.Audio);
        foreach (var action in res.Acts.SelectMany(level => level.Res))
        {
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
