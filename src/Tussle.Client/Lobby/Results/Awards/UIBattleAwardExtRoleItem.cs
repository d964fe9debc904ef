using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>A role that was played, with the experience that it earned running into its bar.</summary>
public sealed class UIBattleAwardExtRoleItem : Component, ITemplateRoot
{
    private const string AudioExp = "AbRes/Audio/UI/ui_exp_up";
    private const string AudioLvUp = "AbRes/Audio/UI/common_levelup_box";
    private const string ExpChgClip = "ExpChg";

    public RoleStand Stand = null!;
    public Slider SliderExp = null!;
    public Text TxtExp = null!;
    public Text TxtLvl = null!;
    public Text TxtAddExp = null!;
    public Node LvUpEffect = null!;
    public ClipPlayer ExpChgAnim = null!;

    private uint _expAudioHandle;

    /// <summary>The settlement is already applied, so the state before it is found by walking backwards.</summary>
    public static (uint Level, uint Exp) GetStartLvExp(uint level, uint exp, uint gained)
    {
        while (exp < gained)
        {
            if (level < 2)
            {
                return (level, 0);
            }

            if (RoleData.GetTargetLvData(level--) is not { } row)
            {
                return (level, exp);
            }

            gained -= exp;
            exp = row.Exp;
        }

        return (level, exp - gained);
    }

    public Node BuildLayout()
    {
        TxtExp = Text("Exp", TextSize.Small);
        Node item = Column(Space.Tiny,
            Stand = RoleStand.Build(180),
            Row(Icon("Exp", 28), TxtLvl = Text("Level").Left(), TxtAddExp = Text("Gain").Colored(Palette.Green)),
            SliderExp = Bar("Bar", Palette.Green, TxtExp, height: 24),
            LvUpEffect = Badge("BA_LevelUp", Palette.Orange).At(Alignment.UpperLeft, -64, 0).PoppingIn().Hidden()).Width(200);
        ExpChgAnim = item.Attach(new ClipPlayer(
            new AnimationClip(ExpChgClip, loop: true).Scale("Bar", (0, 1), (0.2f, 1.05f), (0.4f, 1)))
        {
            PlayAutomatically = false,
        });
        return item;
    }

    public void Init(CSDTRoleExpChange change)
    {
        Stand.Show(change.Id, (uint)(SkinDataMgr.Instance.GetUseSkinByRoleId(change.Id)?.SkinIdx ?? 0), playIdleShow: false);
        LvUpEffect.SetActive(false);
        TxtAddExp.Value = "";
        if (RoleDataMgr.Instance.GetRoleDataById(change.Id, false) is { } role)
        {
            (uint level, uint exp) = GetStartLvExp(role.Lv, role.Exp, change.AwardExp);
            ShowProgress(level, exp, "MAX");
        }
    }

    public void DoShowExpChange(CSDTRoleExpChange change, float expTime, float lvlTime)
    {
        if (change.AwardExp != 0 && RoleDataMgr.Instance.GetRoleDataById(change.Id, false) is { } role)
        {
            StartCoroutine(ShowExpChange(role, change, expTime, lvlTime));
        }
    }

    protected override void OnDisable() => StopCounting();

    private static uint? Need(uint level) => RoleData.GetRoleLvData(level + 1)?.Exp;

    private IEnumerator ShowExpChange(RoleData role, CSDTRoleExpChange change, float expTime, float lvlTime)
    {
        (uint level, uint exp) = GetStartLvExp(role.Lv, role.Exp, change.AwardExp);
        float start = Clock.RealTime;
        float end = start + (change.AwardExp * expTime) + (lvlTime * change.Lvl);
        uint added = 0;
        ExpChgAnim.Restart(ExpChgClip);
        _expAudioHandle = AudioManager.Instance.PlayLoopSound(AudioExp);
        while (Clock.RealTime < end && Need(level) is { } need)
        {
            uint due = (uint)Math.Clamp((Clock.RealTime - start) / expTime, added, change.AwardExp);
            exp += due - added;
            added = due;
            TxtAddExp.Value = $"+{added}";
            if (exp < need)
            {
                ShowProgress(level, exp, "Max");
                yield return null;
                continue;
            }

            exp -= need;
            ShowProgress(++level, exp, "Max");
            StopExpAnim();
            StopCounting();
            AudioManager.Instance.PlaySound(AudioLvUp);
            LvUpEffect.Hidden().Shown();
            start += lvlTime;
            yield return Wait.Seconds(lvlTime);
            ExpChgAnim.Restart(ExpChgClip);
            _expAudioHandle = AudioManager.Instance.PlayLoopSound(AudioExp);
        }

        StopExpAnim();
        StopCounting();
        TxtAddExp.Value = $"+{change.AwardExp}";
        ShowProgress(role.Lv, role.Exp, "Max");
    }

    private void ShowProgress(uint level, uint exp, string topText)
    {
        uint? need = Need(level);
        TxtLvl.Value = ResultLooks.Words("Result_Level", level);
        TxtExp.Value = need is null ? topText : $"{exp}/{need}";
        SliderExp.Value = need is > 0 ? (float)exp / need.Value : 1;
    }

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
