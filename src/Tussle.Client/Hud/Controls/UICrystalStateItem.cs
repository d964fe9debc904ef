using static Tussle.Client.Hud.ControlKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>One rune of the page in use: whether it is resting, waiting or at work, and what it does while it is pressed.</summary>
public sealed class UICrystalStateItem : Component, ITemplateRoot
{
    public Image Icon = null!;
    public Image Cd = null!;
    public Text TxtCd = null!;
    public Text TxtLayer = null!;
    public HudFlash TriggerPs = null!;
    public Node TipsNode = null!;
    public Text TipsName = null!;
    public Text TipsDesc = null!;
    public Node ActiveNode = null!;

    private const float Side = 40;
    private const float PressedScale = 1.2f;

    private Crystal? _crystal;

    public Node BuildLayout() =>
        Box("Crystal", Side,
            Shape("Shade", Side + 2).Solid(),
            ActiveNode = Shape("Ring", Side + 4).Node,
            Icon = IconSlot("Icon", Side - 6).At(Alignment.MiddleCenter).Ghostly(),
            Cd = Dial("Shade", Side),
            TriggerPs = Flash(Side),
            TxtCd = Text("Cd", TextSize.Small).Fill(),
            TxtLayer = Text("Layer", TextSize.Tiny).Size(20, 16).At(Alignment.LowerRight),
            TipsNode = Tips(TipsName = Text("Name"), TipsDesc = Paragraph("Desc", TextSize.Small)));

    public void SetCrystal(Crystal? crystal)
    {
        Node.SetActive(crystal is not null);
        if (crystal == _crystal)
        {
            return;
        }

        _crystal?.TriggerCallback -= TriggerPs.Play;
        _crystal = crystal;
        _crystal?.TriggerCallback += TriggerPs.Play;
        OnRelease();
        if (crystal?.Res is { } res)
        {
            Icon.Sprite = IconSpriteManager.Get(IconSpriteType.RuneIcon, res.ResId);
            TipsName.Value = res.LocalizedName;
            TipsDesc.Value = res.GetLocalizedDesc(crystal.Level + 1);
        }

        RefreshState();
    }

    public void RefreshState()
    {
        if (_crystal is null)
        {
            return;
        }

        TxtLayer.Enabled = _crystal.StateLvl != 0;
        TxtLayer.ShowNumber(_crystal.StateLvl);

        var state = _crystal.State;
        Cd.Enabled = state == CrystalState.Cooldown;
        Cd.FillAmount = _crystal.CurRatio.FixToFloat();
        TxtCd.Value = Cd.Enabled ? _crystal.RatioText ?? "" : "";
        Icon.Color = state == CrystalState.Inactive ? Color.FromRgb(0x808080) : Color.White;
        ActiveNode.SetActive(state == CrystalState.Active);
    }

    public void OnPress() => ShowPressed(true);

    public void OnRelease() => ShowPressed(false);

    protected override void OnCreate()
    {
        Node.AddEventTriggerHandler(EventTriggerType.PointerDown, _ => OnPress());
        Node.AddEventTriggerHandler(EventTriggerType.PointerUp, _ => OnRelease());
    }

    private void ShowPressed(bool isPressed)
    {
        TipsNode.SetActive(isPressed);
        Node.LocalScale = new Vector3(isPressed ? PressedScale : 1);
    }
}
