/*
 * Readies a skill's icon and the letters of its name, then lets its class's template warm up the
 * rest.
 */
namespace Tussle.Battle.Kernel;

public static partial class Warmupper
{
    public static void WarmupSkill(uint skillResId, uint skinId)
    {
        if (Visit<SkillRes>(skillResId, skinId) is { } res)
        {
            BattleHost.View.WarmupSkillIcon(res.BaseId);
            BattleHost.View.WarmupLetters(res.LocalizadName);
            GetTemplate<Skill>(res.Type)?.WarmupSkillRes(res, skinId);
        }
    }
}
