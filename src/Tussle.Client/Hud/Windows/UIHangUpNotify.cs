using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>Warns an idle player, and then says that the computer has taken over.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Battle/UIHangUpNotify")]
public sealed class UIHangUpNotify : UIMenu<UIHangUpNotify>
{
    public Node LeftTimeNode = null!;
    public Node HangeUpNode = null!;
    public Text LeftTimeTxt = null!;

    private float _leftTime;

    public static void Show(float leftTime) => Instance.Init(leftTime);

    public override Node BuildLayout() =>
        Overlay(WindowOrder.Hud + 7,
            LeftTimeNode = Note(Icon("Clock"), Label("HangUp_Warning"), LeftTimeTxt = Text("Seconds", TextSize.Title).Colored(Palette.Gold)),
            HangeUpNode = Note(Icon("Robot"), Label("HangUp_Active")));

    public void Init(float leftTime)
    {
        _leftTime = leftTime;
        Refresh();
    }

    /// <remarks>
    /// While the player is down, the computer can do nothing for the grave, and the downed hint already tells the player which
    /// keys to press, any of which ends the hand-over: the notice that the computer has taken over waits until the player is up.
    /// A player out of Survival plays no more, and looks at the place and Continue, where neither note stands.
    /// </remarks>
    public void Refresh()
    {
        bool isOut = UIBattlePlayerFinish.HasInstance;
        LeftTimeNode.SetActive(_leftTime > 0 && !isOut);
        HangeUpNode.SetActive(_leftTime <= 0 && !IsHostDown() && !isOut);
        if (_leftTime > 0)
        {
            LeftTimeTxt.Value = Figure((int)MathF.Ceiling(_leftTime));
        }
    }

    private static bool IsHostDown() => GameStuff.HostPlayer is { } player && UIBattle.IsDown(player);

    protected override void Initialize()
    {
        base.Initialize();
        AnnouncementColumn.Join(AnnouncementColumn.IdleNote, LeftTimeNode);
        AnnouncementColumn.Join(AnnouncementColumn.IdleNote, HangeUpNode);

        // The column keeps off a downed mate's grave and the heroes where it finds room; where the own hero and the buttons
        // under it leave none, the note fades over the grave, its name and its ring, which the player has to walk to, and over
        // the heroes fighting under the own hero, whose bodies its wide plate hid every time the computer took over.
        foreach (Node note in (ReadOnlySpan<Node>)[LeftTimeNode, HangeUpNode])
        {
            note.Attach(new NameGiveWay { Group = note.Attach(new CanvasGroup()), Parts = [note], WithGraves = true, WithBodies = true });
        }
    }

    protected override void Uninitialize()
    {
        AnnouncementColumn.Leave(LeftTimeNode);
        AnnouncementColumn.Leave(HangeUpNode);
        base.Uninitialize();
    }

    protected override void OnUpdate()
    {
        if (_leftTime > 0)
        {
            Init(_leftTime - Clock.DeltaTime);
        }
        else
        {
            Refresh();
        }
    }

    // Below the player's unit and above the skill buttons' labels: above the unit, the line covers the kill feed.
    private static Node Note(params EngineObject[] pieces) =>
        Row(Space.Small, pieces).On(Surface.Shade).Pad(new Padding(20, 10)).At(Alignment.UpperCenter, 0, -AnnouncementColumn.Top).Ghostly();
}
