/*
 * Builds and fills a card for one battle title, which shows either the title with its player or a
 * hint that there is none. BuildLayout makes both faces and loads the sprites; then SetData or
 * SetEmpty switches one face on and the other off. SetData picks the colours by side and removes
 * the glow of the other side. PlaySleekAni comes after either of them, because it reads which face
 * is active before it schedules PlayAni.
 */
using System.Globalization;
using Tussle.Battle.Kernel;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>A title that a player earned in the battle, dressed in the colours of the player's side.</summary>
public sealed class UIBattleTitleItem : Component, ITemplateRoot
{
    /// <summary>
    /// The two glows are nullable because SetData and SetEmpty destroy them. BuildLayout alone
    /// makes them, so one that has been removed does not return on a later SetData.
    /// </summary>
    public Node? PSFri;
    public Node? PSEnemy;
    public ClipPlayer? Ani;
    public Node ObjTitle = null!;
    public Node ObjEmpty = null!;
    public Image ImgHBack = null!;
    public Sprite SprHBSelf = null!;
    public Sprite SprHBFri = null!;
    public Sprite SprHBEnemy = null!;
    public PlayerHead Head = null!;
    public Text TxtTitle = null!;
    public Image ImgTBack = null!;
    public Sprite SprTBFri = null!;
    public Sprite SprTBEnemy = null!;
    public Image ImgTBL = null!;
    public Image ImgTBR = null!;
    public Sprite SprTBLRFri = null!;
    public Sprite SPrTBLREnemy = null!;
    public Text TxtDes = null!;
    public Text TxtName = null!;

    private const float FirstShineSeconds = 2;
    private const float ShineEverySeconds = 5;

    public RawImage Portrait => Head.Portrait;

    public Image Border => Head.Border;

    public Node BuildLayout()
    {
        (SprHBSelf, SprHBFri, SprHBEnemy) = (Art("UI/Kit/RoundConfirm"), Art("UI/Kit/RoundSecondary"), Art("UI/Kit/RoundDanger"));
        (SprTBFri, SprTBEnemy) = (Art(Surface.CardBlue), Art(Surface.CardRed));
        (SprTBLRFri, SPrTBLREnemy) = (Art("UI/Kit/RoundSecondary"), Art("UI/Kit/RoundDanger"));
        // ObjTitle and ObjEmpty share this row, and exactly one is active once SetData or SetEmpty
        // has run.
        Node card = CardRow(
            ObjTitle = Row(12,
                Stack(
                    PSFri = Glow(110, Palette.Blue.WithAlpha(0.7f)).Named("PSFri").At(Alignment.MiddleCenter).Pulsing().ToNode(),
                    PSEnemy = Glow(110, Palette.Red.WithAlpha(0.7f)).Named("PSEnemy").At(Alignment.MiddleCenter).Pulsing().ToNode(),
                    ImgHBack = Plate("HeadBack", Surface.Rounded).Size(72).At(Alignment.MiddleCenter),
                    Head = PlayerHead.Build(68).At(Alignment.MiddleCenter)).Size(72),
                Column(Space.None,
                    Row(Space.Tiny,
                        ImgTBL = Plate("Left", Surface.Rounded).Size(12),
                        Stack(ImgTBack = Plate("Back", Surface.CardBlue).Fill(),
                            TxtTitle = Text("Title", TextSize.Heading).Colored(Palette.Gold).Fill(new Padding(10, 10, 0, 3))).Height(34).Width(220),
                        ImgTBR = Plate("Right", Surface.Rounded).Size(12)).Named("TitleLine"),
                    TxtName = PlayerText("Name").Left(),
                    TxtDes = Text("Description", TextSize.Small).Left())).Named("Filled"),
            ObjEmpty = Hint("Result_NoTitle").Grow().Node).Height(96);
        // The clip finds its target by the name "Filled", given to the title row above, so the two
        // must be renamed together. The row grows from nothing to 1.06 at 0.15 s and settles at
        // full size by 0.4 s. It does not play by itself; PlayAni starts it.
        AnimationClip shine = new AnimationClip("Shine").Scale("Filled", (0, 1), (0.15f, 1.06f), (0.4f, 1));
        Ani = card.Attach(new ClipPlayer(shine) { PlayAutomatically = false });
        return card;
    }

    /// <summary>A title without a table row has nothing to show; the window gives it no slot.</summary>
    public void SetData(uint titleId, uint titleValue, CSDTPvpPlayerStat stat, bool selfCamp)
    {
        ObjTitle.SetActive(true);
        ObjEmpty.SetActive(false);
        TitleData? title = PlayerTitleMgr.GetTitleBase(titleId)?.BaseData;
        if (selfCamp)
        {
            DestroyEffect(ref PSEnemy);
        }
        else
        {
            DestroyEffect(ref PSFri);
        }

        ResultLooks.Tint(this, stat, selfCamp);
        // The side is tested first, so IsSelf matters only within the player's own camp: red for
        // an enemy, one sprite for the player and another for a teammate.
        ImgHBack.Sprite = !selfCamp ? SprHBEnemy : ResultLooks.IsSelf(stat) ? SprHBSelf : SprHBFri;
        TxtTitle.Value = title?.Name ?? "";
        ImgTBack.Sprite = selfCamp ? SprTBFri : SprTBEnemy;
        ImgTBL.Sprite = selfCamp ? SprTBLRFri : SPrTBLREnemy;
        ImgTBR.Sprite = ImgTBL.Sprite;
        // The figure is argument {0} of the chosen words. With an id of 7 and a figure of 3, the
        // table's Desc is formatted with 3; with a figure of 1, the text under Title_7_Desc plus
        // the suffix is used if it exists. A title without a row gives an empty text.
        TxtDes.Value = title is null ? "" : string.Format(CultureInfo.InvariantCulture, TitleWords(titleId, titleValue, title.Desc), titleValue);
        Head.Show(stat, TxtName);
    }

    /// <summary>The title's words for its figure: its form for one when the figure is one ("1 goal").</summary>
    private static string TitleWords(uint titleId, uint titleValue, string words) =>
        titleValue == 1 && Localization.GetText($"Title_{titleId}_Desc{Localization.OneSuffix}", out string? one) ? one : words;

    public void SetEmpty()
    {
        ObjTitle.SetActive(false);
        ObjEmpty.SetActive(true);
        DestroyEffect(ref PSFri);
        DestroyEffect(ref PSEnemy);
    }

    public void PlaySleekAni()
    {
        if (ObjTitle.ActiveSelf)
        {
            // The first shine comes 2 s after the call and then one every 5 s, at 2, 7, 12 and so
            // on. An empty card schedules nothing.
            CallRepeating(PlayAni, FirstShineSeconds, ShineEverySeconds);
        }
    }

    public void PlayAni()
    {
        if (Ani is not null)
        {
            // Stopping first makes a shine that is still running start over.
            Ani.Stop();
            Ani.Play();
        }
    }

    /// <summary>
    /// Takes the field by reference so that it is cleared along with the node. A glow already gone
    /// is skipped, which lets SetData and SetEmpty be called repeatedly.
    /// </summary>
    private static void DestroyEffect(ref Node? effect)
    {
        if (effect.IsAlive())
        {
            effect.DestroyNow();
        }

        effect = null;
    }
}
