/*
 * Switches one screen between three outcomes: eliminated, last standing, and a battle that someone
 * else won. ShowSelfFinish creates the instance for an elimination, while ShowFinish works on an
 * existing instance and replaces whichever outcome it showed. The three emblems share one block of
 * place and winner and one row of buttons, so only their layers are switched. After an own win,
 * the buttons wait for OnAnimFinish, which also starts the polling of the share reward's mark.
 */
using Tussle.Data.Sharing;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The player's place in Survival, and at the end the winner. It leads back to the lobby.</summary>
[ResourceConfig("UI/Battle/BattleEnd/UIBattlePlayerFinish")]
public sealed class UIBattlePlayerFinish : UIMenu<UIBattlePlayerFinish>
{
    private const string AudioFirst = "AbRes/Audio/Bgm/win";
    private const string AudioDead = "AbRes/Audio/Bgm/lose";
    private const float PauseSeconds = 0.15f;
    private const float ShareGoldSeconds = 0.1f;

    public Node ContinueNode = null!;
    public ClipPlayer Ani = null!;
    public Node FirstNode = null!;
    public Node FinishNode = null!;
    public Node DeathTipsNode = null!;
    public Text TxtWinnerName = null!;
    public Text RankTxt = null!;
    public Node ShareNode = null!;
    public Node ObjShareGold = null!;

    /// <summary>
    /// Set by ShowFinish and read later by the delayed OnAnimFinish and the share button; while it
    /// is null, sharing is neither offered nor carried out.
    /// </summary>
    private CSDTPvpPlayerStat? _winner;

    /// <summary>The winner's name, told under the ribbon of a battle that another camp won.</summary>
    private Node _winnerRow = null!;

    /// <summary>
    /// Creates the instance before touching its nodes, then shows the elimination with its continue
    /// button at once, as no entrance plays here.
    /// </summary>
    public static void ShowSelfFinish(uint rank)
    {
        CreateInstance();
        Instance.RankTxt.Value = $"{rank}";
        Instance.FirstNode.SetActive(false);
        Instance.FinishNode.SetActive(false);
        Instance._winnerRow.SetActive(false);
        Instance.ContinueNode.SetActive(true);
        Instance.DeathTipsNode.SetActive(true);
        Instance.ShareNode.SetActive(false);
    }

    /// <summary>
    /// The battle's tips say no more once the player is out, and those that stand as the cover comes up go too: the storm's
    /// warning shown a moment before ran under the place's words.
    /// </summary>
    protected override void Initialize()
    {
        base.Initialize();
        UIBattleFlyTips.Hide();
        UIBattleEventTips.Hide();
        UIBattleEventTips2.Hide();
    }

    public override Node BuildLayout()
    {
        // Created ahead of the row so that the field can be set by ShowFinish while the row places
        // the same widget.
        TxtWinnerName = PlayerText("Winner", TextSize.Heading);
        _winnerRow = Row(Icon("Crown"), TxtWinnerName).Named("WinnerRow").Hidden().ToNode();
        // The place and the winner stand under the ribbon shown, around the own hero or its grave with the ribbon.
        Node under = Column(Space.Small,
            _winnerRow,
            Row(Label("Result_Place", TextSize.Heading), RankTxt = Text("Rank", TextSize.Banner).Colored(Palette.Gold)))
            .Named("Under").At(Alignment.MiddleCenter, 0, -72).ToNode();
        Node crown = Emblem.AroundTheHero("Crown", "Result_LastStanding", Palette.Gold, below: under);
        FirstNode = Layer("First", crown);
        // The entrance's paths start at the emblem's own name, so the player sits on the layer
        // that is its parent. Only this layer has an entrance.
        Ani = FirstNode.Attach(new ClipPlayer(Emblem.Entrance(crown)));
        Node skull = Emblem.AroundTheHero("Skull", "Result_Eliminated", Palette.Purple, festive: false, below: under);
        Node flag = Emblem.AroundTheHero("Flag", "Result_Over", Palette.Blue, festive: false, below: under);
        Node buttons = Row(Space.Large,
                ShareNode = Button("Share", "Result_Share", ButtonKind.Secondary, OnClickShare, icon: "Send")
                    .With(ObjShareGold = Icon("Gift", 28).At(Alignment.UpperRight, 8, 8).Hidden().Node).Large().Node.Hidden(),
                ContinueNode = Button("Continue", "Result_Continue", ButtonKind.Main, OnClickBack).Large().Node)
            .At(Alignment.LowerCenter, 0, 32).ToNode();
        // Each emblem gets the whole button row, not the continue button alone, so the share
        // button counts as part of it.
        foreach (Node emblem in new[] { crown, skull, flag })
        {
            emblem.GetComponent<AroundTheOwnHero>()!.Continue = buttons;
        }

        return Overlay(WindowOrder.Page,
            Dim().FadingIn(),
            FirstNode,
            DeathTipsNode = Layer("Eliminated", skull),
            FinishNode = Layer("Finished", flag),
            under,
            buttons);
    }

    public void ShowFinish(bool isSelf, CSDTPvpPlayerStat? winner)
    {
        // Clears what ShowSelfFinish may have left on, since a player already eliminated can still
        // have this screen open when the battle ends.
        DeathTipsNode.SetActive(false);
        ShareNode.SetActive(false);
        _winner = winner;
        FirstNode.SetActive(isSelf);
        FinishNode.SetActive(!isSelf);
        _winnerRow.SetActive(!isSelf);
        // Another's win can be left at once; after an own win the button stays hidden until
        // OnAnimFinish.
        ContinueNode.SetActive(!isSelf);
        TxtWinnerName.Value = winner?.UsrName ?? "";
        AudioManager.Instance.SetTmpBgm(isSelf ? AudioFirst : AudioDead);
        if (isSelf)
        {
            // Restarts the entrance now that its layer is shown, and times the buttons from this
            // moment: the clip's length plus 0.15 seconds.
            Ani.Restart();
            CallLater(OnAnimFinish, Ani.GetLength() + PauseSeconds);
        }
    }

    public void OnAnimFinish()
    {
        ContinueNode.SetActive(true);
        if (_winner is not null)
        {
            ShareNode.SetActive(true);
            ObjShareGold.SetActive(ShareMgr.Instance.CanGetShareAward);
            // Polls only if the mark is showing, so no repeating call is started when there is no
            // reward to claim.
            if (ObjShareGold.ActiveSelf)
            {
                CallRepeating(RefreshShareGold, 0, ShareGoldSeconds);
            }
        }
    }

    public void RefreshShareGold()
    {
        ObjShareGold.SetActive(ShareMgr.Instance.CanGetShareAward);
        // Once the reward can no longer be claimed, the mark goes and the polling ends itself;
        // nothing in this method starts it again.
        if (!ObjShareGold.ActiveSelf)
        {
            CancelCall(RefreshShareGold);
        }
    }

    public void OnClickShare()
    {
        if (_winner is not null)
        {
            UIShare.ShowBattleRoyale(_winner);
        }
    }

    public void OnClickBack()
    {
        // Closes this screen before entering the hall.
        DestroyInstance();
        HallState.ProcessEnterHall();
    }
}
