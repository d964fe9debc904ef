/*
 * Activates the skill buttons at the listed indexes through SkillButtonSwitch, then ends at once.
 */
namespace Tussle.Client.Guide;

public sealed class GcSkillBtnShowMeta
{
    public int[] Btns = [];
}

[ResMeta(typeof(GcSkillBtnShowMeta))]
public sealed class GcSkillBtnShow : GuideClip<GcSkillBtnShowMeta>
{
    public override void OnStart()
    {
        SkillButtonSwitch.Set(Settings.Btns, active: true);
        Stop();
    }
}
