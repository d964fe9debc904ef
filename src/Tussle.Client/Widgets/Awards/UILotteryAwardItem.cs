/*
 * Fills a lottery prize cell and runs its two animations as coroutines. The caller sets the prize
 * with InitAward and, if it was converted, the replacement with SetConvertAward, then calls Show.
 * ShowConvert later folds the cell away, plays the gold burst and refills the same cell with the
 * replacement. Both coroutines need the nodes that BuildLayout creates.
 */
namespace Tussle.Client.Widgets;

/// <summary>
/// The prize cell of the lottery result: always named and counted "x", it appears with an effect of the prize's kind and may
/// then turn into the award that the prize was converted into.
/// </summary>
[ResourceConfig(ResKeyValue)]
public sealed partial class UILotteryAwardItem : UIAwardItem, ITemplateRoot
{
    public static readonly string ResKey = ResKeyValue;

    public List<ParticleSystem?> PSQuas = [];
    public ClipPlayer Ani = null!;
    public ParticleSystem PSGold = null!;
    public Node Root = null!;

    private const string ResKeyValue = "UI/Hall/Award/UILotteryAwardItem";
    private const float FoldSeconds = 0.25f;
    private const float BurstSeconds = 0.5f;
    private const float ConvertExtraSeconds = 0.57f;

    private Award? _convertAwd;

    public bool IsNeedShowConvert => _convertAwd is not null;

    public override bool InitAward(Award awd, Action<UIAwardItem, Award>? clickCallback, bool bDefCB)
    {
        bool isShown = base.InitAward(awd, clickCallback, bDefCB);
        if (TxtName is not null)
        {
            TxtName.Node.SetActive(true);
            TxtName.Value = AwardName;
        }

        // Adds the prefix only where the count text has none, so "5" becomes "x5" and "x5" stays.
        if (CntTxt is not null && !CntTxt.Value.Contains('x'))
        {
            CntTxt.Value = "x" + CntTxt.Value;
        }

        return isShown;
    }

    public void SetConvertAward(Award? cawd) => _convertAwd = cawd;

    public void Show() => StartCoroutine(DoShow());

    /// <summary>Starts turning into the conversion award; the time to wait before the next prize, or 0 without one.</summary>
    public float ShowConvert()
    {
        if (_convertAwd is null)
        {
            return 0;
        }

        // Ends a DoShow that is still waiting on its clip, which could otherwise light a burst in
        // the middle of the conversion.
        StopAllCoroutines();
        StartCoroutine(DoShowConvert(_convertAwd));
        // A 0.3 second clip gives 0.87, a little after the award is swapped at 0.25 + 0.5 = 0.75.
        return Ani.GetLength() + ConvertExtraSeconds;
    }

    private IEnumerator DoShow()
    {
        Ani.Stop();
        Ani.Play();
        yield return Wait.Seconds(Ani.GetLength());
        // The burst follows the appear clip; types not listed here get none.
        switch (Award?.Type)
        {
            case ITEMTYPE.Crystal:
                AwardEffects.ShowOnly(PSQuas, AwardEffects.QualityIndex(new RuneData((uint)ParaAt(Award, 0))));
                break;
            case ITEMTYPE.Role or ITEMTYPE.Skin:
                AwardEffects.Light(PSQuas, PSQuas.Count - 2);
                break;
            case ITEMTYPE.SoulStone:
                AwardEffects.Light(PSQuas, PSQuas.Count - 1);
                break;
        }
    }

    private IEnumerator DoShowConvert(Award convertAwd)
    {
        AwardEffects.HideAll(PSQuas);
        Root.TweenScaleX(0, FoldSeconds);
        yield return Wait.Seconds(FoldSeconds);

        PSGold.Node.SetActive(true);
        PSGold.Stop();
        PSGold.Restart();
        yield return Wait.Seconds(BurstSeconds);

        PSGold.Node.SetActive(false);
        // The tween left the root's X scale at 0 and the clip scales only the frame, so the cell
        // would stay invisible without this.
        Root.LocalScale = Vector3.One;
        InitAward(convertAwd, ClickCallback, false);
        Ani.Stop();
        Ani.Play();
        if (TxtName is not null)
        {
            TxtName.Value = AwardName;
        }
    }
}
