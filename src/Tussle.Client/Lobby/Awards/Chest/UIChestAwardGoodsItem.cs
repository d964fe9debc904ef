/*
 * Shows rune pieces coming out of a chest and fills the bar towards the rune's next upgrade. Init
 * looks up the rune and writes the state before the award; DoShow then plays the enter clip, waits
 * for FillBar to count up in steps and passes on to DoFinish. DoQuickFinish stops that chain and
 * goes straight to DoFinish, which writes the final count whatever was reached. _originalCnt is
 * the count before this award, and the award's second parameter is what gets added.
 */
namespace Tussle.Client.Lobby.Awards;

/// <summary>The large cell of rune pieces from a chest: the rune's piece bar fills step by step and may reach its upgrade.</summary>
public sealed partial class UIChestAwardGoodsItem : UIChestAwardItem, ITemplateRoot
{
    public Image ImgIcon = null!;
    public Text TxtDes = null!;
    public Text TxtName = null!;
    public Text TxtCnt = null!;
    public Node ObjRune = null!;
    public List<ParticleSystem?> PSRuneQua = [];
    public Text TxtRuneLv = null!;
    public Text TxtRuneProLabel = null!;
    public Slider SliRune = null!;
    public Text TxtRunePro = null!;
    public Node ImgRuneUpgrade = null!;
    public Node ObjRuneGlossy = null!;
    public ClipPlayer AniEnterOut = null!;
    public string _aniEnter = "UIPopupChestAward_Goods_1";
    public string _aniOut = "UIPopupChestAward_Goods_2";
    public ClipPlayer AniProcess = null!;
    public ClipPlayer AniUpgrade = null!;
    public string AudioGoodsAppear = "AbRes/Audio/UI/click";
    public float goodsVolume = 1.0f;
    public string AudioGoodsCount = "AbRes/Audio/UI/click";
    public float goodsCountVolume = 1.0f;

    private const float LongestStepSeconds = 0.25f;
    private const float LongestFillSeconds = 1.5f;
    /// <summary>
    /// Divides the pieces into a step size and is no strict cap: 19 pieces give a size of 1 and so
    /// 19 steps.
    /// </summary>
    private const int StepsAtMost = 10;

    private RuneData? _runeData;
    private Tween? _tmpTweener;

    /// <summary>
    /// 0 without rune data or without a need; the callers then write a plain "X" count and never
    /// divide by it.
    /// </summary>
    private int Needed => (int)(_runeData?.UpgradeNeedChipCount ?? 0);

    public override void Init(Award? awd, int oriCnt)
    {
        base.Init(awd, oriCnt);
        // Another type keeps only the base fields; _runeData stays unset, so DoFinish writes no
        // piece count for it.
        if (awd?.Type != ITEMTYPE.Crystal)
        {
            return;
        }

        uint runeId = (uint)ParaAt(awd, 0);
        // When the manager has no entry for the id, data built from the id alone still gives the
        // cell something to show.
        _runeData = RuneDataMgr.Instance.GetRuneDataById(runeId) ?? new RuneData(runeId);
        ShowRune(_runeData, awd);
        WriteLevel();
        if (Needed > 0)
        {
            // The cast keeps the fraction: 12 of 20 gives 0.6, where whole numbers would give 0.
            SliRune.Value = (float)oriCnt / Needed;
            TxtRunePro.Value = $"{oriCnt}/{Needed}";
        }
        else
        {
            TxtRunePro.Value = $"X{oriCnt}";
        }

        ImgRuneUpgrade.SetActive(false);
    }

    public override void DoShowStart(float delay)
    {
        _state = eChestAwardShowState.DoStart;
        StartCoroutine(DoShow());
    }

    public override void DoQuickFinish()
    {
        _state = eChestAwardShowState.DoFinish;
        StopAllCoroutines();
        StartCoroutine(DoFinish());
    }

    public override void DoDestroy()
    {
        _state = eChestAwardShowState.DoDestroy;
        StartCoroutine(Leave(AniEnterOut, _aniOut));
    }

    /// <summary>Called from the enter clip, when the light sweeps over the rune.</summary>
    public void AniPlayRuneGlossy() => ObjRuneGlossy.SetActive(true);

    /// <summary>How many pieces each step adds and how long it lasts: about 1.5 s in all, and no step longer than 0.25 s.</summary>
    private static (int Size, float Seconds) StepPlan(int pieces)
    {
        // Nothing to add would make the step count 0, which is divided by below.
        if (pieces <= 0)
        {
            return (1, LongestStepSeconds);
        }

        // 25 pieces give a size of 2, 12 full steps and one for the rest, so 13 steps of about
        // 0.115 s. 4 pieces give 4 steps of 0.375 s, cut to 0.25 s.
        int size = Math.Max(1, pieces / StepsAtMost);
        int steps = (pieces / size) + (pieces % size > 0 ? 1 : 0);
        return (size, Math.Min(LongestStepSeconds, LongestFillSeconds / steps));
    }

    /// <summary>
    /// Lands on the end exactly, then goes one past it, which is how FillBar's loops know to stop.
    /// With an end of 25 and a step of 2, 24 becomes 25 and 25 becomes 26.
    /// </summary>
    private static int Advance(int count, int step, int end) => count + step > end ? count + Math.Max(1, end - count) : count + step;

    private void ShowRune(RuneData rune, Award awd)
    {
        // At least 1, so the burst index below cannot turn negative.
        int quality = Math.Max(1, (int)rune.Quality);
        GlobalConfig config = GlobalConfig.Instance;
        TxtDes.Value = Localization.GetText($"Rune_Qua_{quality}") + Localization.GetText("Rune_Class_Name");
        TxtDes.Color = config.GetRuneNameColor(quality);
        TxtDes.Node.GetOrAddComponent<OutlineEx>().EffectColor = config.GetRuneNameOutlineColor(quality);
        TxtName.Value = rune.BaseData?.Name ?? "";
        TxtName.Node.GetOrAddComponent<OutlineEx>().EffectColor = config.GetRuneNameOutlineColor(quality);
        ImgIcon.Sprite = rune.GetRuneSprite();
        ImgIcon.SetNativeSize();
        AwardEffects.ShowOnly(PSRuneQua, quality - 1);
        TxtCnt.Value = awd.Para.Count >= 2 ? $"x{awd.Para[1]}" : "";
    }

    private void WriteLevel() => TxtRuneLv.Value = Localization.GetText("Common_Lv_1", _runeData?.Lv ?? 1);

    private IEnumerator DoShow()
    {
        yield return Enter(AniEnterOut, _aniEnter, AudioGoodsAppear, goodsVolume);

        StartCounting(AudioGoodsCount, goodsCountVolume);
        WriteLevel();
        AniUpgrade.Stop();
        AniUpgrade.Enabled = false;
        AniEnterOut.Enabled = false;
        AniProcess.Play();
        yield return FillBar();

        TxtRunePro.Node.LocalScale = Vector3.One;
        yield return null;
        AniProcess.Stop();
        AniUpgrade.Enabled = true;
        // Plays whether or not the need was met; the mark is seen only if FillBar made it active.
        AniUpgrade.Play();
        AudioManager.Instance.StopAllSound();
        StartCoroutine(DoFinish());
    }

    private IEnumerator FillBar()
    {
        (int step, float seconds) = StepPlan(_awd is null ? 0 : ParaAt(_awd, 1));
        int count = _originalCnt;
        int end = _originalCnt + (_awd is null ? 0 : ParaAt(_awd, 1));
        int needed = Needed;
        if (needed > 0)
        {
            // Each pass shows a count, moves on and then waits, so both the starting and the final
            // count get their time. 12 held and 4 added show 12, 13, 14, 15 and 16; the count then
            // becomes 17 and the loop ends.
            while (true)
            {
                TxtRunePro.Value = $"{count}/{needed}";
                _tmpTweener = SliRune.TweenValue((float)count / needed, seconds);
                // Checked on each pass, so the mark appears in the middle of the fill, at the step
                // that meets the need.
                ImgRuneUpgrade.SetActive((float)count / needed >= 1);
                count = Advance(count, step, end);
                yield return Wait.Seconds(seconds);
                if (count > end)
                {
                    yield break;
                }

                AudioManager.Instance.PlaySound(AudioGoodsCount, AudioManager.Instance.AudioListenerNode, goodsCountVolume);
            }
        }

        // Without a need there is no share to draw: the bar stands full and only the number
        // climbs.
        SliRune.Value = 1;
        do
        {
            TxtRunePro.Value = $"X{count}";
            count = Advance(count, step, end);
            AudioManager.Instance.PlaySound(AudioGoodsCount, goodsCountVolume);
            yield return Wait.Seconds(seconds);
        }
        while (count <= end);
    }

    private IEnumerator DoFinish()
    {
        _state = eChestAwardShowState.DoFinish;
        Settle(AniEnterOut, AniProcess, _aniEnter, _aniOut);
        // Stopping the coroutines does not stop the slider's tween, which would pull the bar away
        // from the final share set below.
        _tmpTweener?.Kill();
        _tmpTweener = null;
        if (_awd?.Type == ITEMTYPE.Crystal && _runeData is not null)
        {
            ShowFinalPieces(_originalCnt + ParaAt(_awd, 1));
        }

        // The state stays DoFinish for one frame, in which the window's OnClick does nothing with
        // a tap.
        yield return null;
        _state = eChestAwardShowState.Finished;
    }

    private void ShowFinalPieces(int total)
    {
        int needed = Needed;
        if (needed <= 0)
        {
            SliRune.Value = 1;
            TxtRunePro.Value = $"X{total}";
            return;
        }

        float share = (float)total / needed;
        SliRune.Value = share;
        TxtRunePro.Value = $"{total}/{needed}";
        // Set here too, because a quick finish can come before FillBar has reached the need. 25
        // pieces of 20 give a share of 1.25, which counts as met.
        if (share >= 1)
        {
            ImgRuneUpgrade.SetActive(true);
            AniUpgrade.Play();
        }
    }
}
