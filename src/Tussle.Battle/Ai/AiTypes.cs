namespace Tussle.Battle.Ai;

/// <summary>The scripts of computer players, for the type registry.</summary>
internal static class AiTypes
{
    public static void Register()
    {
        TypeFactory.Register(typeof(AiPlayerCommon), typeof(AiPlayerHook), typeof(AiPlayerSurvival));
        TypeFactory.Register(typeof(AiPlayerFlag), typeof(AiPlayerFootball), typeof(AiPlayerRugby));
    }
}
