namespace Tussle.Client.Guide;

public sealed class GcSkillBtnHideMeta
{
    public int[] Btns = [];
}

/// <summary>Hides skill buttons by their index; indexes beyond the buttons are skipped.</summary>
[ResMeta(typeof(GcSkillBtnHideMeta))]
public sealed class GcSkillBtnHide : GuideClip<GcSkillBtnHideMeta>
{
    public override void OnStart()
    {
        SkillButtonSwitch.Set(Settings.Btns, active: false);
        Stop();
    }
}
