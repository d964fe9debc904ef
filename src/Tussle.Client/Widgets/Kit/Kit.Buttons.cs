namespace Tussle.Client.Widgets;

public static partial class Kit
{
    private const float ButtonHeight = 48;
    private const float ButtonLip = 5;

    /// <summary>A button with the text of a key. Without a key, code writes its <c>Caption</c>.</summary>
    public static Button Button(
        string name, string? key, ButtonKind kind = ButtonKind.Secondary, Action? onClick = null, string? icon = null) =>
        Button(name, kind, onClick, icon is null ? null : Icon(icon, 28), Text("Label").Keyed(key));

    /// <summary>A button with a row of any pieces on it, such as a price.</summary>
    public static Button Button(string name, ButtonKind kind, Action? onClick, params IEnumerable<EngineObject?> content) =>
        ButtonFace(Row(6, content).Named(name).Pad(new Padding(16, 16, 0, ButtonLip)), Art(kind), onClick)
            .Height(ButtonHeight).AtLeast(width: 136);

    /// <summary>A square button with only an icon.</summary>
    public static Button IconButton(
        string name, string icon, Action? onClick = null, ButtonKind kind = ButtonKind.Plain, float size = ButtonHeight) =>
        IconFace(name, icon, Art(kind), onClick, size);

    public static Button RoundButton(
        string name, string icon, Action? onClick = null, ButtonKind kind = ButtonKind.Secondary, float size = 36) =>
        IconFace(name, icon, Art($"{KitFolder}Round{kind}"), onClick, size);

    /// <summary>An icon above a word: an entrance to a feature.</summary>
    public static Button TileButton(string name, string icon, string key, Action? onClick = null, ButtonKind kind = ButtonKind.Plain)
    {
        Node tile = Column(Space.None, Icon(icon, 44), Text("Label", TextSize.Small).Keyed(key));
        return ButtonFace(tile.Named(name).Pad(new Padding(6, 6, 4, 7)), Art(kind), onClick).Size(88, 76);
    }

    /// <summary>A question mark that opens the text of a key, or with a dialog its numbered lines.</summary>
    public static UITipsButton HelpButton(string titleKey, string contentKey, bool showDialog = true) =>
        RoundButton("Help", "Help", size: 32)
            .Attach(new UITipsButton { Title = titleKey, Content = contentKey, ShowDialog = showDialog });

    /// <summary>The size for a list's row. Narrower sides leave more room beside it, as in a shop card with two prices.</summary>
    public static Button Small(this Button button, float sides = 10) => Resized(button, minWidth: 88, height: 38, TextSize.Small, sides);

    /// <summary>The size for what a page is there for.</summary>
    public static Button Large(this Button button) => Resized(button, minWidth: 208, height: 64, TextSize.Title, sides: 24);

    /// <summary>Makes any piece a button that answers hover and press, sounds, and turns grey when off.</summary>
    public static Button Clickable(this EngineObject piece, Action? onClick = null)
    {
        // The sound comes before the button, whose click may hide the window and with it every handler after its own.
        Button button = piece.Solid().Sounding(UISound.Click).Attach(new Button { Tints = ControlLook.Tints }).Responsive();
        button.TargetGraphic = button.GetComponent<Graphic>();
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        return button;
    }

    /// <summary>
    /// A press on the control while it is off shows the text of the key, which says why it does nothing: in a toast, or in a
    /// bubble over the control until the next press, a popup or its time (<see cref="UIPopupTips.NoteSeconds"/>).
    /// </summary>
    public static T TellsWhenOff<T>(this T control, string tipKey, bool overItself = false)
        where T : Selectable
    {
        control.Attach(new OffButtonTip { Control = control, TipKey = tipKey, OverItself = overItself });
        return control;
    }

    /// <summary>
    /// A press on the control while it is off shows the text of the key, which says why it does nothing, in a bubble of this
    /// width on that side of the control until the next press, a popup or its time: for a control with other things close over
    /// it.
    /// </summary>
    public static T TellsBesideWhenOff<T>(this T control, string tipKey, eTipsPos side, float bubbleWidth)
        where T : Selectable
    {
        control.Attach(new OffButtonTip { Control = control, TipKey = tipKey, OverItself = true, Side = side, BubbleWidth = bubbleWidth });
        return control;
    }

    /// <summary>A press on the control while it is off calls the handler, which says why it does nothing.</summary>
    public static T TellsWhenOff<T>(this T control, Action tell)
        where T : Selectable
    {
        control.Attach(new OffButtonTip { Control = control, Tell = tell });
        return control;
    }

    /// <summary>Makes any piece shrink while it is pressed, and click once it has bounced back.</summary>
    public static ButtonClickScale Bouncy(this EngineObject piece, Action? onClick = null)
    {
        ButtonClickScale button = piece.Solid().Sounding(UISound.Click).Attach(new ButtonClickScale());
        if (onClick is not null)
        {
            button.onClick.AddListener(onClick);
        }

        return button;
    }

    /// <summary>A row of tabs. A click only tells the handler, which selects by writing <c>CurIndex</c>.</summary>
    public static TabButtonGroup Tabs(string name, Action<int>? onClick, params IEnumerable<TabButton> tabs) =>
        TabGroup(Row(Space.Tiny, tabs.Select(tab => tab.Height(42).AtLeast(width: 104))).Named(name), onClick);

    /// <summary>A column of tabs, for the left of a page.</summary>
    public static TabButtonGroup SideTabs(string name, Action<int>? onClick, params IEnumerable<TabButton> tabs)
    {
        Node column = Column(6, tabs.Select(tab => tab.Height(52).Grow().Align(Alignment.MiddleLeft)));
        return TabGroup(column.Named(name).Width(172).GrowDown().Align(Alignment.UpperCenter), onClick);
    }

    public static TabButton Tab(string name, string? key, string? icon = null)
    {
        Text label = Text("Label").Keyed(key);
        Node row = Row(6, icon is null ? null : Icon(icon, 30), label).Named(name).Pad(new Padding(12, 12, 0, 4));
        Button button = ButtonFace(row, Art(Surface.Card), onClick: null).Sounding(UISound.Switch);
        return button.Attach(new TabButton
        {
            Image = button.Face,
            ActiveSprite = Art(ButtonKind.Secondary),
            DeactiveSprite = Art(Surface.Card),
            Text = label,
            DeactiveTxtColor = Palette.Muted,
            ActiveTxtOutlineColor = Palette.Ink,
            DeactiveTxtOutlineColor = Palette.Ink,
        });
    }

    /// <summary>Where a lifting tab's icon stands from the tab's left edge.</summary>
    public const float LiftingTabIconX = 14;

    /// <summary>
    /// A tab whose icon stands apart from its label, so that the chosen tab's icon can rise while the tab keeps its place in
    /// the row. The icon is named "Lift"; <see cref="MoveLift"/> moves it.
    /// </summary>
    public static TabButton LiftingTab(string name, string key, string icon)
    {
        TabButton tab = Tab(name, key);
        tab.Text!.Node.Parent!.Pad(new Padding(46, 12, 0, 4));
        tab.Node.With(Icon(icon, 30).Named("Lift").At(Alignment.MiddleLeft, LiftingTabIconX, 0).Ghostly());
        return tab;
    }

    /// <summary>
    /// Moves a lifting tab's icon to a position from the tab's left middle. The row places the tab itself, so moving the
    /// tab would leave it wherever the move ends until the row is laid out again.
    /// </summary>
    public static void MoveLift(TabButton? tab, Vector3 to, float seconds)
    {
        if (tab?.Node.Find("Lift") is not { } lift)
        {
            return;
        }

        lift.KillTweens();
        lift.TweenAnchoredPosition(new Vector2(to.X, to.Y), seconds).WithEase(Ease.OutQuad);
        lift.GetComponent<Image>()?.SetNativeSize();
    }

    private static TabButtonGroup TabGroup(Node node, Action<int>? onClick)
    {
        TabButtonGroup group = node.Attach(new TabButtonGroup());
        if (onClick is not null)
        {
            group.TabClickEvent.AddListener(onClick);
        }

        return group;
    }

    /// <summary>Gives a button the face of another kind, as when another of a window's buttons becomes the way on.</summary>
    public static void Restyle(this Button button, ButtonKind kind) => button.GetComponent<Image>()!.Sprite = Art(kind);

    private static Button ButtonFace(Node node, Sprite face, Action? onClick) => node.On(face).Clickable(onClick);

    private static Button IconFace(string name, string icon, Sprite face, Action? onClick, float size)
    {
        Node row = Row(Icon(icon, size * 0.62f).Named("Icon")).Named(name).Pad(new Padding(0, 0, 0, size * 0.08f));
        return ButtonFace(row, face, onClick).Size(size);
    }

    private static Button Resized(Button button, float minWidth, float height, int textSize, float sides)
    {
        foreach (Text text in button.GetComponentsInChildren<Text>(includeInactive: true))
        {
            text.FontSize = textSize;
            text.GetComponent<OutlineEx>()?.Width = textSize * OutlinePerTypeSize;
        }

        foreach (Image icon in button.GetComponentsInChildren<Image>(includeInactive: true).Where(image => image.PreserveAspect))
        {
            icon.Size(height * 0.58f);
        }

        return button.Pad(new Padding(sides, sides, 0, ButtonLip)).Height(height).AtLeast(minWidth);
    }

    private static T Responsive<T>(this T control)
        where T : Selectable
    {
        control.Attach(new ControlLook { Control = control });
        return control.Sounding(UISound.Click);
    }
}
