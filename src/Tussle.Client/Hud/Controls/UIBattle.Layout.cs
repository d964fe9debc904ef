using static Tussle.Client.Hud.ControlKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

public sealed partial class UIBattle
{
    private const int CrystalSlots = 6;

    public override Node BuildLayout() =>
        Overlay(WindowOrder.Hud,
            Field = Layer("Field").Attach(new HitArea()),
            ScrreenIndicatorCtrl = Part<UIBattleScreenIndicatorCtrl>(),
            ModeRoot = Layer("ModeRoot"),
            BattleTips = Part<UIBattleTips>(),
            Part<UIBattleShowKill>(),
            CtrlNode = BuildControls(),
            Part<UIAttrUpgrade>(),
            BuildMenu().At(Alignment.UpperLeft, 8, -8),
            SignalBtns = BuildSignals().At(Alignment.UpperRight, -8, -8),
            BuildCrystals(),
            ReviveNode = Column(Label("Controls_ReviveIn"), ReviveTimeLabel = Text("Time", TextSize.Title))
                .Named("Revive").On(Surface.Shade).Size(170, 84).Align(Alignment.MiddleCenter).At(Alignment.MiddleCenter, 0, 90).Hidden(),
            ChangeRoleNode = Button("ChangeRole", "Controls_ChangeRole", ButtonKind.Secondary, OnChangeCharacter)
                .Size(150, 40).At(Alignment.LowerCenter, 0, 64).Hidden().Node,
            InputBlock = Layer("InputBlock").Attach(new HitArea()).Node.Hidden());

    private static Joystick Stick(string name, float size, Image? face, Image knob, string keyCap)
    {
        var area = PressArea(name);
        var stickBase = Box("Base", size, face, knob, KeyCap(keyCap));
        area.Shape = stickBase;
        return area.With(stickBase).Attach(new Joystick
        {
            TriggerArea = area,
            DisplayObject = stickBase,
            ForeGround = knob.Node.RectTransform,
            Radius = 48,
            ValidRadius = 6,
        });
    }

    private Node BuildMenu() =>
        Row(Space.Small,
            SettingBtn = IconButton("Setting", "Settings", OnClickSetting, size: 40),
            StatisticsBtn = IconButton("Statistics", "Chart", OpenStatistics, size: 40),
            RoleInfoBtn = IconButton("RoleInfo", "Book", OnClickRoleDesc, size: 40).WithRedPoint(""),
            SuccessCondNode = IconButton("SuccessCond", "Flag", OnClickSuccessCond, size: 40)
                .With(SuccessCondEffct = Shape("Ring", 52).Pulsing().Node).Node,
            NetworkStatusIcon = NetworkStatus().Node).Named("Menu");

    private Node BuildSignals()
    {
        string[] icons = ["Sword", "Shield", "Horn"];
        SignalBtnForbidImgs = [.. icons.Select(_ => Dial("Shade", 38))];

        var row = Row(Space.Small).Named("Signals");
        for (var i = 0; i < icons.Length; i++)
        {
            row.With(RoundButton($"Signal{i + 1}", icons[i], onClick: null, size: 40).With(SignalBtnForbidImgs[i]));
        }

        return row;
    }

    private Node BuildCrystals()
    {
        Crystals = [.. Enumerable.Range(1, CrystalSlots).Select(number => Part<UICrystalStateItem>().Named($"Crystal{number}").Hidden())];
        return Layer("Crystals",
            Row(Space.Small, Crystals).At(Alignment.LowerCenter, -60, 12),
            CrystalPageNode = Column(
                    CyrstalPageTitle = Text("Title", TextSize.Small),
                    CrystalPageDropDown = Dropdown("Pages", OnCrystalPageChange).Size(170, 40))
                .Named("CrystalPage").At(Alignment.UpperLeft, 8, -150).Hidden());
    }

    private Node BuildControls()
    {
        MoveStick = Stick("MoveStick", 144, Shape("Base", 144), Shape("Knob", 62), "Controls_KeyMove").Size(400, 300).At(Alignment.LowerLeft);
        MoveStick.DisplayObject!.CenteredAt(Alignment.LowerLeft, 116, 108);
        AtkStick = Stick("AtkStick", 120, Shape("Base", 120), Shape("Attack", 96), "Controls_KeyAttack").Size(140)
            .CenteredAt(Alignment.LowerRight, -92, 88);
        AtkStick.DisplayObject!.CenteredAt(Alignment.MiddleCenter);
        AtkStick.Radius = 36;

        CancelBtn = Shape("Cancel", 68).Solid().CenteredAt(Alignment.LowerRight, -60, 320).Hidden().Attach(new PointerMonitor());
        CancelBtn.TargetGraphic = CancelBtn.GetComponent<Image>();
        CancelBtn.DefaultColor = Color.FromRgb(0xC8C8C8);
        SkillButtons = [Skill(1, -216, 56), Skill(2, -186, 158), Skill(3, -92, 206)];
        SkillButtons[UltimateSlot].Pad.Sprite = Art("UI/Controls/Ultimate");
        TakeCoverSprites = [Art("UI/Icons/Shield"), Art("UI/Icons/Eye")];
        ClipSprites = [Art("UI/Icons/Bolt"), Art("UI/Icons/Fire")];

        var controls = Layer("Ctrl",
            MoveStick,
            AtkStick,
            TakeCoverNode = Button("TakeCover", ButtonKind.Confirm, OnClickTakeCover,
                    TakeCoverImg = IconSlot("Icon", 28), TakeCoverTxt = Text("Text", TextSize.Small))
                .Size(132, 52).CenteredAt(Alignment.LowerRight, -88, 88).Node,
            WeaponClipNode = Button("Reload", ButtonKind.Plain, OnClickReloadWeapon,
                    WeaponClipIcon = IconSlot("Icon", 22), WeaponClipText = Text("Count"))
                .Size(104, 44).With(KeyCap("Controls_KeyReload")).CenteredAt(Alignment.LowerRight, -324, 42).Hidden().Node,
            PropIconNode = Button("Prop", ButtonKind.Confirm, OnClickProp, PropIcon = IconSlot("Icon", 40))
                .Size(64).With(KeyCap("Controls_KeyUse")).CenteredAt(Alignment.LowerRight, -304, 116).Hidden().Node,
            ExecItemNode = Button("ExecItem", ButtonKind.Main, OnClickExecItem, ExecItemTxt = Text("Text"))
                .Size(124, 52).With(KeyCap("Controls_KeyUse")).CenteredAt(Alignment.LowerRight, -304, 192).Hidden().Node,
            SkillSelectNode = Panel(
                    Row(SkillSelectIcon = IconSlot("Icon", 40), SkillSelectName = Text("Name").Left().Grow()),
                    SkillSelectDesc = Paragraph("Desc", TextSize.Small))
                .Named("SkillSelect").Size(240, 150).At(Alignment.LowerRight, -250, 160).Ghostly().Hidden(),
            Layer("Skills", SkillButtons),
            CancelBtn);
        Desktop = controls.Attach(new DesktopControls { Screen = this });
        return controls;
    }

    private SkillButton Skill(int number, float x, float y)
    {
        var button = Part<SkillButton>().Named($"Skill{number}").With(KeyCap($"Controls_KeySkill{number}"));
        button.CancelButton = CancelBtn;
        return button.CenteredAt(Alignment.LowerRight, x, y);
    }
}
