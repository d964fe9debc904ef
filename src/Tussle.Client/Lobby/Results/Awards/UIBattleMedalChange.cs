using Tussle.Data.Dans;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>Counts a ranked battle's change into the rank bar, part by part, with promotion and demotion.</summary>
public sealed class UIBattleMedalChange : Component, ITemplateRoot
{
    private const string AniDanEnter = "UIBattleAwardExt_duanwei1";
    private const string AniDanUpgrade = "UIBattleAwardExt_duanwei2_1";
    private const string AniDanDrop = "UIBattleAwardExt_duanwei2_2";
    private const float OnceMinTime = 1;
    private const float OnceMaxTime = 3;
    private const float MaxChangeValue = 30;
    private const float BlinkSeconds = 0.75f;

    public ClipPlayer Ani = null!;
    public Text TxtUpPrompt = null!;
    public Image ImgDan = null!;
    public Text TxtDan = null!;
    public Text TxtMedal = null!;
    public Slider Progress = null!;
    public UIKeyValue KVAdd = null!;
    public UIKeyValue KVAwd = null!;
    public UIKeyValue KVApp = null!;
    public Node ObjContinue = null!;

    private uint _tmpShowDanLv;
    private int _tmpShowMMR;

    public bool IsFinish { get; private set; }

    public Node BuildLayout()
    {
        TxtMedal = Text("Count");
        Node root = Layer("Rank",
            Rays(420).At(Alignment.MiddleCenter, 0, 90),
            ImgDan = IconSlot("Dan", 190).At(Alignment.MiddleCenter, 0, 90),
            Column(
                TxtDan = Text("Name", TextSize.Title),
                Progress = Bar("Progress", Palette.Gold, TxtMedal, height: 32).Width(440),
                Row(Space.Large,
                    KVAdd = KeyValue("Battle", "BMC_Add_Lab").Width(130).FadingIn(),
                    KVAwd = KeyValue("Award", "BMC_AwdAdd_Lab").Width(130).FadingIn(),
                    KVApp = KeyValue("Append", "BMC_AppAdd_Lab").Width(130).FadingIn()).Height(28).Width(520),
                TxtUpPrompt = Text("Prompt", TextSize.Heading).Colored(Palette.Gold)).At(Alignment.UpperCenter, 0, -285),
            ObjContinue = Button("RankContinue", "Result_Continue", ButtonKind.Main, OnClickClose).Large()
                .At(Alignment.LowerCenter, 0, 16).Node);
        Ani = root.Attach(new ClipPlayer(
            new AnimationClip(AniDanEnter).Scale("Dan", (0, 0.2f), (0.5f, 1, Ease.OutBack)),
            new AnimationClip(AniDanUpgrade).Scale("Dan", (0, 1), (0.6f, 1.25f), (1.03f, 0), (1.2f, 1, Ease.OutBack)),
            new AnimationClip(AniDanDrop).Scale("Dan", (0, 1), (0.9f, 0), (1.2f, 1, Ease.OutBack))));
        return root;
    }

    public void ShowNow(BattleEvalData bed)
    {
        IsFinish = false;
        _tmpShowDanLv = (uint)bed.PreDanLv;
        _tmpShowMMR = bed.PreMMRValue;
        ObjContinue.SetActive(false);
        TxtUpPrompt.Value = "";
        KVAdd.Hidden();
        KVAwd.Hidden();
        KVApp.Hidden();
        StopAllCoroutines();
        StartCoroutine(ShowParts(bed));
    }

    public void OnClickClose() => IsFinish = true;

    /// <summary>The score at which a Dan begins; null for a level that does not exist.</summary>
    private static int? Threshold(uint danLv) => (int?)DanDataMgr.Instance.GetDataByLv(danLv)?.Score;

    private IEnumerator ShowParts(BattleEvalData bed)
    {
        if (Threshold(_tmpShowDanLv) is not null)
        {
            RefreshDanUI();
            Ani.Restart(AniDanEnter);
            yield return Wait.Seconds(Ani.GetLength(AniDanEnter));
            yield return ShowMMRValueChg(bed.MMRChgValue, KVAdd);
            yield return ShowMMRValueChg((int)bed.MMRAppAwd, KVAwd);
            yield return ShowMMRValueChg((int)bed.MMRDanAdd, KVApp);
        }

        if (bed.CurDanLv != bed.PreDanLv)
        {
            TxtUpPrompt.Value = Localization.GetText(bed.CurDanLv > bed.PreDanLv ? "BMC_Up_Prompt" : "BMC_Down_Prompt");
        }

        Pending.Call("UIHallEvaluate.WantShow after a promotion");
        if (bed.SeasonSkinAwd.Count > 0)
        {
            UIPopupAward.ShowSeasonAward(bed.SeasonSkinAwd);
            yield return Wait.Until(() => !UIPopupAward.HasInstance);
        }

        ObjContinue.SetActive(true);
    }

    /// <summary>A part crosses one threshold at most, and none by landing exactly on it.</summary>
    private IEnumerator ShowMMRValueChg(int value, UIKeyValue label)
    {
        if (value == 0)
        {
            yield break;
        }

        int target = _tmpShowMMR + value;
        Progress.FillImage.Color = value > 0 ? Palette.Gold : Palette.Red;
        yield return Blink();
        if (value > 0 && Threshold(_tmpShowDanLv + 1) is { } ceiling && target > ceiling)
        {
            yield return CountTo(ceiling);
            yield return ChangeDan(_tmpShowDanLv + 1, AniDanUpgrade, switchAt: 0.86f, "AbRes/Audio/UI/common_levelup_box");
        }
        else if (value < 0 && Threshold(_tmpShowDanLv) is { } floor && target < floor && Threshold(_tmpShowDanLv - 1) is not null)
        {
            yield return CountTo(floor);
            yield return ChangeDan(_tmpShowDanLv - 1, AniDanDrop, switchAt: 0.75f, UISound.Back);
        }

        yield return CountTo(target);
        label.Shown().Value.Value = ResultLooks.Signed(value);
    }

    private IEnumerator Blink()
    {
        this.TweenValue(0, 1, BlinkSeconds, t => Progress.FillImage.Faded(MathF.Abs(MathF.Cos(t * MathF.Tau))));
        yield return Wait.Seconds(BlinkSeconds);
    }

    private IEnumerator CountTo(int target)
    {
        if (target == _tmpShowMMR)
        {
            yield break;
        }

        float seconds = Math.Clamp(Math.Abs(target - _tmpShowMMR) / MaxChangeValue, OnceMinTime, OnceMaxTime);
        this.TweenInt(_tmpShowMMR, target, seconds, ShowScore);
        yield return Wait.Seconds(seconds);
        this.KillTweens();
        ShowScore(target);
        AudioManager.Instance.PlaySound(UISound.Click);
    }

    private IEnumerator ChangeDan(uint danLv, string clip, float switchAt, string sound)
    {
        Ani.Restart(clip);
        AudioManager.Instance.PlaySound(sound);
        yield return Wait.Seconds(Ani.GetLength(clip) * switchAt);
        _tmpShowDanLv = danLv;
        RefreshDanUI();
        yield return Wait.Seconds(Ani.GetLength(clip) * (1 - switchAt));
        yield return Blink();
    }

    private void RefreshDanUI()
    {
        var dan = new DanData(_tmpShowDanLv);
        ImgDan.Sprite = dan.GetDanIconSprite(big: true);
        TxtDan.Value = dan.BaseData?.Name ?? "";
        ShowScore(_tmpShowMMR);
    }

    private void ShowScore(int score)
    {
        _tmpShowMMR = score;
        int start = Threshold(_tmpShowDanLv) ?? 0;
        int above = Math.Max(0, score - start);
        int? width = Threshold(_tmpShowDanLv + 1) - start;
        TxtMedal.Value = width is null ? $"{above}" : $"{above}/{width}";
        Progress.Value = width is > 0 ? (float)above / width.Value : 1;
    }
}
