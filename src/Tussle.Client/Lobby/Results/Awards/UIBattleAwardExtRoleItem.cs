/*
 * Shows one role's cell and animates the step from its state before the battle to the one after.
 * BuildLayout creates the nodes and has to come first; Init then fills in the earlier level and
 * experience, and DoShowExpChange starts the run that ends in ShowFinal. Because the role data
 * already holds the result, Init and the run both take their starting point from GetStartLvExp.
 * The looping sound is held in _expAudioHandle and stopped at level-ups, at the end and when the
 * cell is disabled.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>A role that was played, with the experience that it earned running into its bar.</summary>
public sealed class UIBattleAwardExtRoleItem : Component, ITemplateRoot
{
    private const string AudioExp = "AbRes/Audio/UI/ui_exp_up";
    private const string AudioLvUp = "AbRes/Audio/UI/common_levelup_box";
    private const string ExpChgClip = "ExpChg";

    // Hats, feathers and flames reach the stand's top, so the level-up badge pops up above it, clear of every role's head,
    // and below the window's title.
    private const float StandHeight = 172;
    private const float BadgeRise = 26;

    public const float CellWidth = 200;

    public RoleStand Stand = null!;
    public Slider SliderExp = null!;
    public Text TxtExp = null!;
    public Text TxtLvl = null!;

    /// <summary>Names the role whose level this is, which the lobby's player level is not.</summary>
    public Text TxtName = null!;
    public Text TxtAddExp = null!;
    public Node LvUpEffect = null!;
    public ClipPlayer ExpChgAnim = null!;

    private uint _expAudioHandle;

    /// <summary>The settlement is already applied, so the state before it is found by walking backwards.</summary>
    public static (uint Level, uint Exp) GetStartLvExp(uint eLv, uint eExp, uint dExp)
    {
        uint sLv = eLv;
        // Ending at level 5 with 30 after a gain of 100, where reaching level 5 took 120: 30 of
        // the gain is used up in level 5, the other 70 comes off 120, and the start is level 4
        // with 50. The loop condition also keeps the unsigned subtractions from wrapping.
        while (eExp < dExp)
        {
            // Nothing lies below level 1, so a gain that reaches further back starts from 0 there.
            if (sLv < 2)
            {
                return (sLv, 0);
            }

            if (RoleData.GetTargetLvData(sLv--) is not { } row)
            {
                return (sLv, eExp);
            }

            dExp -= eExp;
            eExp = row.Exp;
        }

        return (sLv, eExp - dExp);
    }

    public Node BuildLayout()
    {
        // Built ahead of the column because the bar takes it as its label.
        TxtExp = Text("Exp", TextSize.Small);
        Node item = Column(Space.Tiny,
            Stand = RoleStand.Build(StandHeight),
            Row(Icon("Exp", 28), TxtName = Text("Name").Colored(Palette.Gold), TxtLvl = Text("Level").Left(), TxtAddExp = Text("Gain").Colored(Palette.Green)),
            SliderExp = Bar("Bar", Palette.Green, TxtExp, height: 24),
            LvUpEffect = Badge("BA_LevelUp", Palette.Orange).At(Alignment.UpperCenter, 0, BadgeRise).PoppingIn().Hidden()).Width(CellWidth);
        // The clip finds the slider by the name "Bar" and waits for StartExpAnim to play it.
        ExpChgAnim = item.Attach(new ClipPlayer(
            new AnimationClip(ExpChgClip, loop: true).Scale("Bar", (0, 1), (0.2f, 1.05f), (0.4f, 1)))
        {
            PlayAutomatically = false,
        });
        return item;
    }

    public void Init(CSDTRoleExpChange roleExpData)
    {
        Stand.Show(roleExpData.Id, (uint)(SkinDataMgr.Instance.GetUseSkinByRoleId(roleExpData.Id)?.SkinIdx ?? 0), playIdleShow: false);
        LvUpEffect.SetActive(false);
        TxtAddExp.Value = "";
        TxtName.Value = ResMetaManager<EntityRes>.Instance.GetRes(roleExpData.Id)?.LocalizedName ?? "";
        if (RoleDataMgr.Instance.GetRoleDataById(roleExpData.Id, false) is { } role)
        {
            (uint level, uint exp) = GetStartLvExp(role.Lv, role.Exp, roleExpData.AwardExp);
            ShowProgress(level, exp, "MAX");
        }
    }

    /// <summary>
    /// expTime is seconds per point and lvlTime seconds per level. The window passes the same pair
    /// to each cell: with a largest award of 50, a point takes 0.04 s, so a role with 25 counts for
    /// 1 s.
    /// </summary>
    public void DoShowExpChange(CSDTRoleExpChange change, float expTime, float lvlTime)
    {
        if (change.AwardExp != 0 && RoleDataMgr.Instance.GetRoleDataById(change.Id, false) is { } role)
        {
            StartCoroutine(ShowExpChange(role, change, expTime, lvlTime));
        }
    }

    protected override void OnDisable() => StopCounting();

    /// <summary>
    /// The experience needed to leave a level is stored in the next level's row, so null means the
    /// top level.
    /// </summary>
    private static uint? Need(uint level) => RoleData.GetRoleLvData(level + 1)?.Exp;

    private IEnumerator ShowExpChange(RoleData role, CSDTRoleExpChange change, float expTime, float lvlTime)
    {
        (uint level, uint exp) = GetStartLvExp(role.Lv, role.Exp, change.AwardExp);
        if (Need(level) is not { } need)
        {
            ShowFinal(role, change);
            yield break;
        }

        float start = Clock.RealTime;
        // Counting time plus one pause per level: 25 points at 0.04 s and one level at 1.8 s make
        // 2.8 s.
        float end = start + (change.AwardExp * expTime) + (lvlTime * change.Lvl);
        uint added = 0;
        StartExpAnim();
        ShowProgress(level, exp, "Max");
        while (Clock.RealTime < end)
        {
            // The points due follow from elapsed time, not from frames. The lower bound keeps the
            // count from going back, the upper one from passing the award.
            uint due = (uint)Math.Clamp((Clock.RealTime - start) / expTime, added, change.AwardExp);
            if (due <= added)
            {
                yield return null;
                continue;
            }

            exp += due - added;
            added = due;
            // One pass takes at most one level, so each level shown gets its own sound, badge and
            // pause.
            bool levelUp = exp >= need;
            if (levelUp)
            {
                exp -= need;
                level++;
                if (Need(level) is not { } next)
                {
                    // The top level ends the run at once.
                    break;
                }

                need = next;
            }

            ShowProgress(level, exp, "Max");
            TxtAddExp.Value = $"+{added}";
            if (!levelUp)
            {
                yield return null;
                continue;
            }

            StopExpAnim();
            StopCounting();
            AudioManager.Instance.PlaySound(AudioLvUp);
            // Hidden first, so that a badge still standing from an earlier level appears anew.
            LvUpEffect.Hidden().Shown();
            // Moves the time base past the pause; otherwise 1.8 s at 0.04 s a point would add 45
            // points at once on resuming.
            start += lvlTime;
            yield return Wait.Seconds(lvlTime);
            StartExpAnim();
        }

        StopExpAnim();
        StopCounting();
        ShowFinal(role, change);
    }

    /// <summary>Whatever the run showed, it ends on the exact state after the battle.</summary>
    private void ShowFinal(RoleData role, CSDTRoleExpChange change)
    {
        TxtAddExp.Value = $"+{change.AwardExp}";
        ShowProgress(role.Lv, role.Exp, "Max");
    }

    /// <summary>
    /// Starts clip and sound together, but they stop separately: StopExpAnim ends the clip,
    /// StopCounting the loop. Call both before starting again, since the handle is overwritten.
    /// </summary>
    private void StartExpAnim()
    {
        ExpChgAnim.Restart(ExpChgClip);
        _expAudioHandle = AudioManager.Instance.PlayLoopSound(AudioExp);
    }

    private void ShowProgress(uint level, uint exp, string topText)
    {
        uint? need = Need(level);
        TxtLvl.Value = ResultLooks.Words("Result_Level", level);
        TxtExp.Value = need is null ? topText : $"{exp}/{need}";
        // 30 of 120 fills a quarter. A missing or zero need gives a full bar and avoids dividing
        // by zero.
        SliderExp.Value = need is > 0 ? (float)exp / need.Value : 1;
    }

    /// <summary>
    /// The clip scales the bar up to 1.05, so stopping it midway calls for a reset to normal size.
    /// </summary>
    private void StopExpAnim()
    {
        ExpChgAnim.Stop();
        SliderExp.Node.LocalScale = Vector3.One;
    }

    private void StopCounting()
    {
        if (_expAudioHandle != 0 && AudioManager.HasInstance)
        {
            AudioManager.Instance.StopSound(_expAudioHandle);
        }

        _expAudioHandle = 0;
    }
}
