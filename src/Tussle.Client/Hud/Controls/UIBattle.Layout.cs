using static Tussle.Client.Hud.ControlKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

public sealed partial class UIBattle
{
    private const int CrystalSlots = 6;
    public const string SurvivalLayout = "Survival";

    /// <summary>Below the mini map of the mode.</summary>
    private const float SurvivalTopRightY = -200;

    /// <summary>Under the menu row, above the kill feed.</summary>
    private const float GoalLineTop = 54;

    /// <summary>The middle of the movement stick; the change of role stands on the bottom row just right of it.</summary>
    private const float StickX = 116;
    private const float StickY = 108;
    private const float StickSize = 144;
    private const int AttackRingSize = 120;
    private const int AttackKnobSize = 96;
    private const float ChangeRoleWidth = 150;
    private const float ChangeRoleX = StickX + (StickSize / 2) + Space.Small + (ChangeRoleWidth / 2);
    private const float ChangeRoleY = 42;

    // Over the bag and under the runes' row, in the room between the movement stick and the skills, which is a little left of
    // the middle.
    private const float DownedHintX = -35;
    private const float DownedHintY = 72;

    /// <summary>
    /// How far under the screen's top the downed hint stands while a team mate's grave or a name lies under its low place: under
    /// the mode's bar and the goal line, and above the field round the own grave in the middle. It stands right of the kill
    /// feed, which tells of the fall at that moment.
    /// </summary>
    private const float DownedHintHighTop = 96;

    /// <summary>The runes' row, its right end from the bottom right corner: over the bag, left of the prop and the use button,
    /// with the names a little apart. It grows to the left, so on a wide screen it keeps by the controls rather than standing
    /// in the field, and six runes reach no further than the movement stick's side of a screen of 16 by 9.</summary>
    private const float RunesRight = -370;
    private const float RunesY = 142;
    private const float RunesGap = Space.Large + Space.Tiny;

    // The plate under the runes in use reaches round their names, which hang below the runes and beyond their sides.
    private const float RunesPlateSide = 16;
    private const float RunesPlateTop = 6;

    /// <summary>How far the plate reaches below the lowest of the runes' names.</summary>
    private const float RunesPlateUnderNames = 4;

    /// <summary>
    /// The card of a skill lying at the hero's feet stands over the runes' plate: where their rows meet, the runes' badges and
    /// names lay over its words. It is as tall as its words, so that it reaches no nearer the own hero in the middle.
    /// </summary>
    private const float SkillCardY = RunesY + UICrystalStateItem.Side + RunesPlateTop + Space.Small;

    /// <summary>Where the words of a press of F or R end: left of the prop's button, which stands over the reload.</summary>
    private const float PressWordsRight = -344;

    /// <summary>Just over the bag and the reload, whose tops stand 64 over the screen's foot.</summary>
    private const float PressWordsY = 72;

    /// <summary>
    /// The card stands right of the own hero in the screen's middle, clear of its body and of the skill lying at its feet, and
    /// left of the skill buttons' names.
    /// </summary>
    private const float SkillCardRight = -234;

    private const float SkillCardWidth = 212;

    private static readonly (float X, float Y)[] ThreeSkills = [(-216, 56), (-186, 158), (-92, 206)];

    public override Node BuildLayout()
    {
        var root = Overlay(WindowOrder.Hud,
            Field = Layer("Field").Attach(new HitArea()),
            ScrreenIndicatorCtrl = Part<UIBattleScreenIndicatorCtrl>(),
            ModeRoot = BuildModeRoot(),
            BattleTips = Part<UIBattleTips>(),
            Part<UIBattleShowKill>(),
            CtrlNode = BuildControls(),
            Part<UIAttrUpgrade>(),
            BuildMenu().At(Alignment.UpperLeft, 8, -8),
            // The goal line stays up in the corner, clear of the middle of the field where the zone or the ball often is.
            BuildGoalLine().At(Alignment.UpperLeft, GoalLineLeft, -GoalLineTop),
            BuildTopRight(),
            BuildCrystals(),
            BtnRtRoot = Anchor("BtnRtRoot").At(Alignment.UpperRight),
            // One line under the fallen hero, where it leaves the names of the heroes around the spot readable.
            ReviveNode = Row(Space.Small, Label("Controls_ReviveIn"), ReviveTimeLabel = Text("Time", TextSize.Title))
                .Named("Revive").On(Surface.Shade).Pad(new Padding(20, 4)).At(Alignment.UpperCenter, 0, -AnnouncementColumn.Top).Hidden(),
            // In the wait's place, for a hero whom the camp had no life left to bring back.
            OutOfLivesNode = Row(OutOfLivesLabel = Text("Words"))
                .Named("OutOfLives").On(Surface.Shade).Pad(new Padding(20, 4)).At(Alignment.UpperCenter, 0, -AnnouncementColumn.Top).Hidden(),
            // Low over the bag, for a player who is down and crawls to a team mate: the grave stays in the middle of the screen,
            // where the player watches it and what comes at it.
            DownedNode = Row(Space.Small, Label("Controls_Downed", TextSize.Small))
                .Named("Downed").On(Surface.Shade).Pad(new Padding(20, 4)).At(Alignment.LowerCenter, DownedHintX, DownedHintY).Hidden(),
            // On the bottom row with the controls: in the middle it stood over the field where the hero is at home or fell.
            ChangeRoleNode = BuildChangeRole(),
            InputBlock = Layer("InputBlock").Attach(new HitArea()).Node.Hidden());
        AnnouncementColumn.GiveWayToNames(ReviveNode);
        AnnouncementColumn.GiveWayToNames(OutOfLivesNode);
        Layout = root.AddComponent(new LayoutRecorder
        {
            RecordGoState = false,
            MonitorNodes = [_topRight],
            LayoutItems = [Arrangement(SurvivalLayout, (-8, SurvivalTopRightY))],
        });
        return root;
    }

    /// <summary>One position of each monitored node, counted from the corner that its parent marks.</summary>
    private static LayoutRecordItem Arrangement(string name, params (float X, float Y)[] positions) => new()
    {
        Name = name,
        Nodes = [.. positions.Select(position => new LayoutNode { Active = true, Pos = new Vector3(position.X, position.Y, 0) })],
    };

    private static Joystick Stick(string name, float size, Image? face, Image knob, string keyCap)
    {
        var area = PressArea(name);
        var cap = KeyCap(keyCap);
        var stickBase = Box("Base", size, face, knob, cap);
        area.Shape = stickBase;
        var stick = area.With(stickBase).Attach(new Joystick
        {
            TriggerArea = area,
            DisplayObject = stickBase,
            ForeGround = knob.Node.RectTransform,
            Radius = 48,
            ValidRadius = 6,
        });

        // The camera follows the own hero, so a team mate, a downed mate's grave or a pick-up may lie under a stick in a lower
        // corner: the stick fades while a hero, its name, the badge over it or a pick-up lies under it, as the skill buttons do,
        // unless the player is holding it. Pick-ups lay unseen under the move stick's knob and the attack stick, an enemy stood
        // whole under the attack stick while its name lay clear, a hero's feet under the move stick's ring while its name stood
        // over it, and the caption "Click" on a hero's star count. While it has given way, the left button pressed on it attacks
        // what lies there, as on the field: the sticks have their keys, and the press took the stick, its base jumping to the
        // press, while an enemy stood under it.
        var group = stickBase.Attach(new CanvasGroup());
        var giveWay = stickBase.Attach(new NameGiveWay
        {
            Group = group,
            Discs = [stickBase],
            Parts = [cap],
            WithBadges = true,
            WithBodies = true,
            WithPickUps = true,
            InUse = () => stick.Active,
        });
        cap.GivingWayWhole(inUse: () => stick.Active);
        stick.LetsPressThrough = press => giveWay.Shown < 1 && HasInstance && Instance.TakesAttackPointer(press);
        return stick;
    }

    /// <summary>
    /// Change role, shown while the hero is at home or waits to come back: it stands over the field beside the move stick, where
    /// the fight goes on round a fallen hero, so it gives way to the heroes, their names and badges and the pick-ups under it
    /// as the controls on the bottom row do.
    /// </summary>
    private Node BuildChangeRole()
    {
        Node button = Button("ChangeRole", "Controls_ChangeRole", ButtonKind.Secondary, OnChangeCharacter)
            .Size(ChangeRoleWidth, 40).CenteredAt(Alignment.LowerLeft, ChangeRoleX, ChangeRoleY).Hidden().Node;
        button.Attach(new NameGiveWay
        {
            Group = button.Attach(new CanvasGroup()),
            Parts = [button],
            WithBadges = true,
            WithBodies = true,
            WithPickUps = true,
        });
        return button;
    }

    private Node BuildMenu()
    {
        var menu = Row(Space.Small,
            SettingBtn = IconButton("Setting", "Settings", OnClickSetting, size: 40),
            StatisticsBtn = IconButton("Statistics", "Chart", OpenStatistics, size: 40),
            RoleInfoBtn = IconButton("RoleInfo", "Book", OnClickRoleDesc, size: 40).WithRedPoint(""),
            SuccessCondNode = IconButton("SuccessCond", "Flag", OnClickSuccessCond, size: 40)
                .With(SuccessCondEffct = Shape("Ring", 52).Pulsing().Node).Node,
            NetworkStatusIcon = NetworkStatus().Node).Named("Menu");

        // A hero in the screen's upper left corner has its name step down under the menu, as under the calls in the other corner:
        // a name stepped up over a mate's would otherwise lie under the buttons and the ping.
        menu.Attach(new FieldTopPiece());

        // A hero who walks into the corner keeps its name below the menu, but its head and body stood hidden behind the
        // buttons: they give way to its body, and to what lies there to be picked up, as the calls in the other corner do, and
        // to a boss and its health bar, which the ping hid where Boss Hunt's bosses are born.
        var group = menu.Attach(new CanvasGroup());
        menu.Attach(new NameGiveWay
        {
            Group = group,
            Parts = [SettingBtn.Node, StatisticsBtn.Node, RoleInfoBtn.Node, SuccessCondNode, NetworkStatusIcon],
            WithBodies = true,
            WithBosses = true,
            WithPickUps = true,
        });
        return menu;
    }

    private Node BuildCrystals()
    {
        CrystalPageBgSprites = [Art("Runes"), Art("Star"), Art("Crown")];
        Crystals = [.. Enumerable.Range(1, CrystalSlots).Select(number => Part<UICrystalStateItem>().Named($"Crystal{number}").Hidden())];
        var plate = Plate("Plate", Surface.Pill).Fill();
        var crystals = Layer("Crystals",
            // A row above the bottom one and the bag's open tray: on a screen of 16 by 9 the bottom row has room beside Change role,
            // the bag and the reload for two or three runes, and their names need more than a slot's width.
            // The runes stand on a plate of their own, solid as the goal line's and the reload's, so that they never read as
            // something lying on the field under them: a grave, a gem or a boss. On a see-through shade they still did.
            RunesPlate = Row(RunesGap, [plate, .. Crystals]).Named("Runes")
                .Pad(new Padding(RunesPlateSide, RunesPlateSide, RunesPlateTop, RunesPlateTop))
                .At(Alignment.LowerRight, RunesRight + RunesPlateSide, RunesY - RunesPlateTop).Hidden(),
            CrystalPageNode = Column(
                    CyrstalPageTitle = Text("Title", TextSize.Small),
                    CrystalPageDropDown = Dropdown("Pages", OnCrystalPageChange, withImages: true).Size(170, 40))
                .Named("CrystalPage").At(Alignment.UpperLeft, 8, -150).Hidden());

        // Over the field's lower right, where heroes walk, the plate fades with its runes over a hero's name, badge or body,
        // and stays whole while the mouse is on one of them: left dark over a body, it hid the hero under the faded runes. The
        // row fades as one, since runes standing whole on a faded plate read as tiles lying on the field.
        RunesPlate.Attach(new NameGiveWay
        {
            Group = RunesPlate.Attach(new CanvasGroup()),
            Parts = [plate.Node],
            WithBadges = true,
            WithBodies = true,
            InUse = IsARuneInUse,
        });
        return crystals;
    }

    private Node BuildControls()
    {
        MoveStick = Stick("MoveStick", StickSize, Shape("Base", StickSize), Shape("Knob", 62), "Controls_KeyMove").Size(400, 300).At(Alignment.LowerLeft);
        MoveStick.DisplayObject!.CenteredAt(Alignment.LowerLeft, StickX, StickY);
        AtkStick = Stick("AtkStick", AttackRingSize, Shape("Base", AttackRingSize), Shape("Attack", AttackKnobSize), "Controls_KeyAttack").Size(140)
            .CenteredAt(Alignment.LowerRight, -92, 88);
        AtkStick.DisplayObject!.CenteredAt(Alignment.MiddleCenter);
        AtkStick.Radius = 36;

        // The red knob is nearly as wide as its ring: moved the whole radius, it stood a quarter of itself over the ring's edge,
        // onto the skill button beside it. It moves only as far as keeps it within the ring; a drag aims as far as before.
        AtkStick.KnobReach = (AttackRingSize - AttackKnobSize) / 2;

        CancelBtn = Shape("Cancel", 68).Solid().CenteredAt(Alignment.LowerRight, -60, 320).Hidden().Attach(new PointerMonitor());
        CancelBtn.TargetGraphic = CancelBtn.GetComponent<Image>();
        CancelBtn.DefaultColor = Color.FromRgb(0xC8C8C8);
        SkillButtons = [Skill(1), Skill(2), Skill(3)];
        SkillButtons[UltimateSlot].Pad.Sprite = Art("UI/Controls/Ultimate");
        TakeCoverSprites = [Art("UI/Icons/Shield"), Art("UI/Icons/Eye")];
        ClipSprites = [Art("UI/Icons/Bolt"), Art("UI/Icons/Fire")];

        var controls = Layer("Ctrl",
            MoveStick,
            AtkStick,
            TakeCoverNode = BuildTakeCover(),
            WeaponClipNode = Button("Reload", ButtonKind.Plain, OnClickReloadWeapon,
                    WeaponClipIcon = IconSlot("Icon", 22), WeaponClipText = Text("Count"))
                .Size(104, 44).With(KeyCap("Controls_KeyReload")).CenteredAt(Alignment.LowerRight, -324, 42).Hidden()
                .Node.GivingWayToWhatLiesUnder(),
            PropIconNode = Button("Prop", ButtonKind.Confirm, OnClickProp, PropIcon = IconSlot("Icon", 40))
                .Size(64).With(PropCd = Dial("Shade", 60)).With(KeyCap("Controls_KeyUse")).CenteredAt(Alignment.LowerRight, -304, 116).Hidden()
                .Node.GivingWayToWhatLiesUnder(),
            ExecItemNode = Button("ExecItem", ButtonKind.Main, OnClickExecItem, ExecItemTxt = Text("Text"))
                .Size(124, 52).With(KeyCap("Controls_KeyUse")).CenteredAt(Alignment.LowerRight, -304, 192).Hidden()
                .Node.GivingWayToWhatLiesUnder(),
            BuildNothingToUse(),
            SkillSelectNode = Panel(
                    Row(SkillSelectIcon = IconSlot("Icon", 40), SkillSelectName = Text("Name").Left().Grow()),
                    SkillSelectDesc = Paragraph("Desc", TextSize.Small))
                .Named("SkillSelect").Width(SkillCardWidth).FitContent().At(Alignment.LowerRight, SkillCardRight, SkillCardY).Ghostly().Hidden(),
            BuildItemTray().CenteredAt(Alignment.LowerRight, -414, 42),
            BuildSkillRow(),
            CancelBtn);
        Desktop = controls.Attach(new DesktopControls { Screen = this });
        return controls;
    }

    /// <summary>
    /// Take cover, where the attack stick stands for a player whose weapon fires by itself, shown while the hero can hide. It
    /// stands over the field's lower right corner, so it gives way to the heroes and the pick-ups under it as the stick does.
    /// </summary>
    private Node BuildTakeCover()
    {
        Node button = Button("TakeCover", ButtonKind.Confirm, OnClickTakeCover,
                TakeCoverImg = IconSlot("Icon", 28), TakeCoverTxt = Text("Text", TextSize.Small))
            .Size(132, 52).CenteredAt(Alignment.LowerRight, -88, 88).Node;
        button.Attach(new NameGiveWay { Group = button.Attach(new CanvasGroup()), Parts = [button], WithBodies = true, WithPickUps = true });
        return button;
    }

    /// <summary>
    /// What F says with nothing at hand, and R with a full clip, one line low in the bottom row's room: over the bag and left of
    /// the prop's button, under the runes in use. Where the card of a skill at the hero's feet stands, it lay on the heroes
    /// round the own one. A hero standing there sends it under the mode's bar (<see cref="PlacePressWords"/>). It stands over
    /// the field, so it gives way to the names under it as the skills' words do, and goes after as long as they stand.
    /// </summary>
    private Node BuildNothingToUse()
    {
        NothingToUseText = Text("Words", TextSize.Small);
        NothingToUseNode = Badge(NothingToUseText, Color.FromRgb(0x2E2A5C)).Named("NothingToUse")
            .At(Alignment.LowerRight, PressWordsRight, PressWordsY).Hidden();
        NothingToUseNode.Attach(new AutoHide { HideDelay = SkillButton.SaidSeconds });
        return NothingToUseNode.GivingWayWhole();
    }

    /// <summary>
    /// Where the mode's panel goes. Its bar and tags stand over the field's top and only show: a press on them is the field's, so
    /// that an enemy just under the bar is shot at as anywhere else.
    /// </summary>
    private static Node BuildModeRoot()
    {
        Node root = Layer("ModeRoot");
        root.Attach(new CanvasGroup { BlocksRaycasts = false });
        return root;
    }

    private SkillButton Skill(int number)
    {
        var button = Part<SkillButton>().Named($"Skill{number}").WithKeyCap($"Controls_KeySkill{number}");
        button.CancelButton = CancelBtn;
        return button.CenteredAt(Alignment.MiddleCenter);
    }

    // The buttons sit around the corner of the screen, so their places do not depend on its size. Where the attack
    // stick stands in manual attack, the take-cover button stands in automatic attack, so both types share the places.
    private Node BuildSkillRow()
    {
        var row = Anchor("Skills", SkillButtons).At(Alignment.LowerRight);
        SkillLayout = row.AddComponent(new LayoutRecorder
        {
            RecordGoState = false,
            MonitorNodes = [.. SkillButtons.Select(button => button.Node)],
        });
        foreach (var atkType in new[] { WeaponAtkType.Mannual, WeaponAtkType.Auto })
        {
            SkillLayout.LayoutItems.AddRange(
            [
                Arrangement(LayoutName((int)atkType, 0), ThreeSkills),
                Arrangement(LayoutName((int)atkType, 1), (-176, 136), ThreeSkills[1], ThreeSkills[2]),
                Arrangement(LayoutName((int)atkType, 2), (-206, 70), (-120, 184), ThreeSkills[2]),
                Arrangement(LayoutName((int)atkType, 3), ThreeSkills),
            ]);
        }

        SkillLayout.CurrentLayoutName = LayoutName((int)WeaponAtkType.Mannual, SkillButtons.Length);
        return row;
    }
}
