using static Tussle.Client.Hud.ControlKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

// The corner with the calls to the team, the faces and the talk button; the line on the mode's goal; the item tray.
public sealed partial class UIBattle
{
    private const float CallSize = 40;
    private const int ExpressionSlots = 8;
    private const int OtherSignalSlots = 4;
    private const float GoalLineLeft = 8;
    private const float GoalWidth = 210;
    private const float GoalPadding = 12;

    /// <summary>Where the goal line under the menu ends at its widest, from the screen's left edge.</summary>
    public const float GoalLineRight = GoalLineLeft + CallSize + Space.Tiny + GoalWidth + (2 * GoalPadding);

    private Node _topRight = null!;

    private Node BuildTopRight()
    {
        _topRight = Row(Space.Small, BuildVoice(), BuildSignals(), BuildExpressions()).Named("Calls").At(Alignment.UpperRight, -8, -8);

        // A hero in the screen's upper right corner has its name step down under the calls, as under the mode's bar.
        _topRight.Attach(new FieldTopPiece());

        // A hero who walks under the calls keeps its name below them, but its head and body would stay hidden behind the round
        // buttons: they give way to its body as the skill buttons do, and to a heal pack or the like lying under them, except
        // while the player picks a call or a face from a panel or records a message.
        var group = _topRight.Attach(new CanvasGroup());
        _topRight.Attach(new NameGiveWay
        {
            Group = group,
            Discs = [RecordBtnNode, SpeekNode, .. SignalButtons.Select(button => button.Node), OtherSignalsBtn.Node, ExpressionBtn],
            WithBodies = true,
            WithPickUps = true,
            InUse = CallsInUse,
        });
        return Anchor("TopRight", _topRight).At(Alignment.UpperRight);
    }

    private bool CallsInUse() => ExpresionPanel.ActiveSelf || ObjOtherSigs.ActiveSelf || RecordProgressNode.ActiveSelf;

    private Node BuildSignals()
    {
        string[] icons = ["Sword", "Shield", "Horn"];
        SignalBtnForbidImgs = [.. icons.Select(_ => Dial("Shade", CallSize - 2))];
        SignalButtons = [.. icons.Select((icon, i) => RoundButton($"Signal{i + 1}", icon, onClick: null, size: CallSize).With(SignalBtnForbidImgs[i]))];
        OtherSignalsBtn = RoundButton("OtherSignals", "Chat", onClick: null, ButtonKind.Main, size: CallSize);
        OtherSigsBtnAnim = OtherSignalsBtn.Node.AddComponent(PressedIn());

        ObjOS = [.. Enumerable.Range(FirstOtherSignalId, OtherSignalSlots).Select(OtherSignal)];
        ObjOtherSigs = Grid(1, 170, 38, ObjOS).Named("OtherSignals").On(Surface.Shade).Pad(Space.Tiny)
            .At(Alignment.UpperRight, 0, -(CallSize + Space.Small)).Hidden();
        SignalBtns = Anchor("Signals", Row(Space.Small, [.. SignalButtons, OtherSignalsBtn]).At(Alignment.UpperRight), ObjOtherSigs)
            .Size(SignalsWidth(SignalButtons.Length + 1), CallSize);
        return SignalBtns;
    }

    /// <summary>The width of this many calls in a row; a mode without calls of its own leaves no gap beside the talk button.</summary>
    private static float SignalsWidth(int buttons) => (buttons * CallSize) + ((buttons - 1) * Space.Small);

    /// <summary>
    /// Named by its signal id, which is also the last part of its text's key. It takes presses, so that the pointer that
    /// slides or moves onto it marks it as chosen; the list under it sends the call when the pointer lets go.
    /// </summary>
    private static Node OtherSignal(int id) =>
        Plate($"{id}", Surface.Card).Size(170, 34).Solid().With(Text("Text", TextSize.Small).Fill(new Padding(8, 0))).Node;

    private Node BuildExpressions()
    {
        ExpressionAnims = [.. Enumerable.Range(1, ExpressionSlots).Select(ExpressionCell)];
        ExpressionTraParents = [.. ExpressionAnims.Select(cell => cell.Node)];
        ExpresionPanel = Grid(4, 52, 52, ExpressionAnims).Named("Panel").On(Surface.Shade).Pad(Space.Tiny)
            .At(Alignment.UpperRight, 0, -(CallSize + Space.Small)).Hidden();
        ExpressionBtn = RoundButton("ExpressionBtn", "Smile", onClick: null, ButtonKind.Main, size: CallSize).Node;
        var expressions = Anchor("Expression", ExpressionBtn, ExpresionPanel).Size(CallSize);
        ExpressionBtnAnim = expressions.AddComponent(Opener("Panel"));
        return expressions;
    }

    private static StatePlayer ExpressionCell(int number)
    {
        var cell = Anchor($"Face{number}", Shape("Shade", 48).Solid()).Size(52);
        return cell.AddComponent(Swelling());
    }

    private Node BuildVoice()
    {
        RecordBtnNode = RoundButton("RecordBtn", "Mic", onClick: null, ButtonKind.Confirm, size: CallSize).Node;
        RecordProgressNode = Column(0,
                RecordProgress = Bar("Progress", Palette.Green, height: 10).Width(CallSize + 16),
                RecordLeftTime = Text("LeftTime", TextSize.Small))
            .Named("Progress").At(Alignment.UpperCenter, 0, -(CallSize + Space.Tiny)).Hidden();
        RecordNode = Anchor("Record", RecordBtnNode, RecordProgressNode).Fill();
        SpeekNode = Anchor("Speek",
                Shape("Ring", CallSize + 4),
                SpeekRole = IconSlot("Role", CallSize - 4).At(Alignment.MiddleCenter).Ghostly())
            .Fill().Hidden();
        VoiceNode = Anchor("Voice", RecordNode, SpeekNode).Size(CallSize).Hidden();
        return VoiceNode;
    }

    private Node BuildGoalLine()
    {
        BtnLtSprites = [Art("Play"), Art("Downgrade")];
        BtnLtImage = IconSlot("Icon", 22);
        var button = Button("BtnLt", ButtonKind.Plain, OnClickBtnLt, BtnLtImage).Size(CallSize, 36);
        var goal = Row(Space.Tiny,
                button,
                BtnLtNode = Row(BtnLtText = Paragraph("Goal", TextSize.Small).Width(GoalWidth)).Named("GoalLine")
                    .On(Surface.Pill).Pad(new Padding(GoalPadding, 4)).FitContent().Ghostly().Hidden())
            .Named("Goal");

        // The button and its line stand over the field's upper left corner: each gives way to the names of heroes who walk
        // there, the button as the line, since it hid a name's first letters beside the faded line, and to the badge over a
        // name too, whose count the button hid, and whose gem and count the line did. The line, as wide as a third of the
        // screen, gives way to the heroes themselves too, whose fight went on behind it, and to a boss born in that corner,
        // whose health bar it hid.
        var group = BtnLtNode.Attach(new CanvasGroup());
        BtnLtNode.Attach(new NameGiveWay
        {
            Group = group,
            Parts = [BtnLtNode],
            WithBadges = true,
            WithBodies = true,
            WithBosses = true,
            FadedAlpha = NameGiveWay.GoneAlpha,
        });
        var buttonGroup = button.Node.Attach(new CanvasGroup());
        button.Node.Attach(new NameGiveWay { Group = buttonGroup, Parts = [button.Node], WithBadges = true });
        return goal;
    }

    private Node BuildItemTray()
    {
        ItemButtons = [ItemCell(1)];
        ItemsRoot = Column(Space.Tiny, ItemButtons).Named("Tray").At(Alignment.UpperCenter, 0, 56).Hidden();
        var bag = RoundButton("Open", "Bag", OpenItemsCallBack, ButtonKind.Secondary, size: 44);
        var tray = Anchor("Items", ItemsRoot, bag).Size(44);

        // The bag stands over the field beside the skill buttons and gives way, as they do, to the heroes who walk under it and
        // to what lies there to be picked up, except while its tray is open and the player picks an item.
        var group = bag.Attach(new CanvasGroup());
        bag.Attach(new NameGiveWay { Group = group, Discs = [bag.Node], WithBodies = true, WithPickUps = true, InUse = () => ItemsRoot.ActiveSelf });
        ItemsRootAnim = tray.AddComponent(new StatePlayer(new AnimationClip("Pop").Scale("Tray", (0, 0.6f), (0.12f, 1))));
        return tray;
    }

    // The shade lies above the button, so that it takes the presses while the item recovers.
    private static ItemButton ItemCell(int number)
    {
        var item = new ItemButton();
        Anchor($"Item{number}",
                item.UseItemBtn = RoundButton("Use", "Heart", onClick: null, ButtonKind.Confirm, size: 48),
                item.ItemCount = Text("Count", TextSize.Tiny).Size(28, 16).At(Alignment.LowerRight, 4, -2),
                item.CdImg = Dial("Shade", 48).Solid(),
                item.CdTime = Text("Cd", TextSize.Body).Fill())
            .Size(48).Attach(item);
        return item;
    }

    /// <summary>Shows a part with a short pop while the flag "Active" is up.</summary>
    private static StatePlayer Opener(string path) =>
        new StatePlayer(
                new AnimationClip("Shut").Value(path, ShowWhenPositive, (0, 0)),
                new AnimationClip("Open").Value(path, ShowWhenPositive, (0, 1)).Scale(path, (0, 0.7f), (0.12f, 1)))
            .WithBool("Active", "Open", "Shut");

    /// <summary>Swells while the flag "Active" is up.</summary>
    private static StatePlayer Swelling() =>
        new StatePlayer(new AnimationClip("Rest").Scale("", (0, 1)), new AnimationClip("Picked").Scale("", (0, 1), (0.08f, 1.25f)))
            .WithBool("Active", "Picked", "Rest");

    /// <summary>Sinks a little while the flag "Active" is up.</summary>
    private static StatePlayer PressedIn() =>
        new StatePlayer(new AnimationClip("Out").Scale("", (0, 1)), new AnimationClip("In").Scale("", (0, 1), (0.08f, 0.88f)))
            .WithBool("Active", "In", "Out");

    private static void ShowWhenPositive(Node node, float value) => node.SetActive(value > 0);
}
