using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>A title that a player earned in the battle.</summary>
public sealed class UIBattleTitleItem : Component, ITemplateRoot
{
    public Node ObjTitle = null!;
    public Node ObjEmpty = null!;
    public PlayerHead Head = null!;
    public Text TxtTitle = null!;
    public Text TxtDes = null!;
    public Text TxtName = null!;
    public ClipPlayer Ani = null!;

    public Node BuildLayout()
    {
        Node card = CardRow(
            ObjTitle = Row(12,
                Head = PlayerHead.Build(68),
                Column(Space.None,
                    TxtTitle = Text("Title", TextSize.Heading).Colored(Palette.Gold).Left(),
                    TxtName = PlayerText("Name").Left(),
                    TxtDes = Text("Description", TextSize.Small).Left())).Named("Filled"),
            ObjEmpty = Hint("Result_NoTitle").Grow().Node).Height(96);
        AnimationClip shine = new AnimationClip("Shine").Scale("Filled", (0, 1), (0.15f, 1.06f), (0.4f, 1));
        Ani = card.Attach(new ClipPlayer(shine) { PlayAutomatically = false });
        return card;
    }

    public void SetData(TitleData title, uint titleValue, CSDTPvpPlayerStat stat, bool selfCamp)
    {
        ObjTitle.SetActive(true);
        ObjEmpty.SetActive(false);
        ResultLooks.Tint(this, stat, selfCamp);
        Head.Show(stat, TxtName);
        TxtTitle.Value = title.Name;
        TxtDes.Value = string.Format(title.Desc, titleValue);
    }

    public void SetEmpty()
    {
        ObjTitle.SetActive(false);
        ObjEmpty.SetActive(true);
    }

    public void PlaySleekAni()
    {
        if (ObjTitle.ActiveSelf)
        {
            CallRepeating(PlayAni, 2, 5);
        }
    }

    public void PlayAni() => Ani.Restart();
}
