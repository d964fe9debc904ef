using System.Globalization;
using Tussle.Data.Runes;
using Tussle.Data.Settings;
using static Tussle.Client.Hud.ControlKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>One rune of the page in use: whether it is resting, waiting or at work, and what it does while it is pressed.</summary>
public sealed class UICrystalStateItem : Component, ITemplateRoot
{
    public Image Icon = null!;
    public Text TxtName = null!;
    public Image Cd = null!;
    public Text TxtCd = null!;
    public Text TxtLayer = null!;
    public HudFlash TriggerPs = null!;
    public Node TipsNode = null!;
    public Text TipsName = null!;
    public Text TipsDesc = null!;
    public Node? NormalNode;
    public Node? ActiveNode;
    public Material MatActive = null!;
    public Material MatActiveWhite = null!;

    /// <summary>The side of a rune's badge.</summary>
    public const float Side = 40;

    /// <summary>Two lines of the smallest type.</summary>
    private const float NameHeight = 30;

    /// <summary>How far the top of the name under the rune reaches up over the rune's foot.</summary>
    public const float NameOverFoot = NameHeight + NameFoot;

    /// <summary>Where the foot of the name's box stands from the rune's, below it.</summary>
    private const float NameFoot = -6 - (NameHeight / 2);

    private const float PressedScale = 1.2f;

    /// <summary>How long the mouse rests on a rune before its tip shows, so that a cursor passing over it as it aims shows none.</summary>
    private const float HoverSeconds = 0.5f;

    /// <summary>The plainest runes are white, so their glow at work is of another colour.</summary>
    private const int WhiteQuality = 1;

    private const float ActiveBrightness = 1.25f;

    private static readonly Color InactiveTint = Color.FromRgb(0x808080);

    private Crystal? _crystal;
    private bool _isWhite;
    private int _layer;
    private bool _isPressed;
    private bool _isHovered;
    private float _hoveredSince = float.PositiveInfinity;

    /// <summary>Whether the mouse rests on the rune or holds it, as a player does who reads it and its tip.</summary>
    public bool IsInUse => _isPressed || _isHovered;

    public Node BuildLayout()
    {
        MatActive = Glowing(Palette.Gold);
        MatActiveWhite = Glowing(Palette.Cyan);
        Node badge = Box("Crystal", Side,
            Shape("Shade", Side + 2).Solid(),
            NormalNode = Shape("Ring", Side + 4).Colored(Palette.White.WithAlpha(0.5f)).Node,
            ActiveNode = Shape("Ring", Side + 4).Node,
            Icon = IconSlot("Icon", Side - 6).At(Alignment.MiddleCenter).Ghostly(),
            Cd = Dial("Shade", Side),
            TriggerPs = Flash(Side),
            TxtCd = Text("Cd", TextSize.Small).Fill(),
            TxtLayer = Text("Layer", TextSize.Tiny).Size(20, 16).At(Alignment.LowerRight),
            TxtName = NameUnder(),
            TipsNode = TipUnderTheMouse());
        return badge;
    }

    /// <summary>
    /// What the rune is and does, over it. Opened by a mouse resting on the rune, it stands over the field where a team mate
    /// may walk, so it gives way to the names under it as the mode's tags do; opened by a press, it stays whole while held, as
    /// the player is reading it.
    /// </summary>
    private Node TipUnderTheMouse()
    {
        TipsName = Text("Name");
        TipsDesc = Paragraph("Desc", TextSize.Small);
        return Tips(TipsName, TipsDesc).GivingWayWhole(inUse: () => _isPressed);
    }

    /// <summary>
    /// The rune's name under it, on a second line where it is too long for one, as "Back to the Wall" is. It stands over the
    /// field's lower right, where a team mate may walk, so it gives way to the names of heroes under it.
    /// </summary>
    private static Text NameUnder()
    {
        Text name = Text("Name", TextSize.Tiny);
        name.Wrap = true;
        name.Align(Alignment.UpperCenter).Size(Side + 24, NameHeight).At(Alignment.LowerCenter, 0, NameFoot);
        CanvasGroup group = name.Node.Attach(new CanvasGroup());
        name.Node.Attach(new NameGiveWay { Group = group, Parts = [name.Node], FadedAlpha = NameGiveWay.GoneAlpha });
        return name;
    }

    public void SetCrystal(Crystal? crystal)
    {
        if (crystal == _crystal)
        {
            Node.SetActive(crystal is not null);
            return;
        }

        _crystal?.TriggerCallback -= OnTrigger;
        _crystal = crystal;
        _isWhite = false;
        _isHovered = false;
        _hoveredSince = float.PositiveInfinity;
        OnRelease();
        if (crystal is null)
        {
            Node.SetActive(false);
            return;
        }

        crystal.TriggerCallback += OnTrigger;
        ShowLayer(crystal.StateLvl);
        if (crystal.Res is { } res)
        {
            Icon.Sprite = IconSpriteManager.Get(IconSpriteType.RuneIcon, res.ResId);
            Cd.Sprite = Icon.Sprite;
            TxtName.Value = res.LocalizedName;
            TipsName.Value = res.LocalizedName;
            TipsDesc.Value = res.GetLocalizedDesc(crystal.Level + 1);
            PaintName(res.ResId);
        }

        Node.SetActive(true);
        RefreshState();
    }

    public void RefreshState()
    {
        if (_crystal is null)
        {
            return;
        }

        if (_crystal.StateLvl != _layer)
        {
            ShowLayer(_crystal.StateLvl);
        }

        var state = _crystal.State;
        Cd.Enabled = state == CrystalState.Cooldown;
        Cd.FillAmount = _crystal.CurRatio.FixToFloat();
        TxtCd.Value = Cd.Enabled ? _crystal.RatioText ?? "" : "";
        Icon.Material = state == CrystalState.Active ? (_isWhite ? MatActiveWhite : MatActive) : null;
        Icon.Color = state == CrystalState.Inactive ? InactiveTint : Color.White;
        NormalNode?.SetActive(state == CrystalState.Normal);
        ActiveNode?.SetActive(state == CrystalState.Active);
    }

    public void OnPress() => ShowPressed(true);

    public void OnRelease() => ShowPressed(false);

    protected override void OnCreate()
    {
        Node.AddEventTriggerHandler(EventTriggerType.PointerDown, _ => OnPress());
        Node.AddEventTriggerHandler(EventTriggerType.PointerUp, _ => OnRelease());

        // With a mouse the rune says what it is while the pointer rests on it, as a held finger does: a badge by the bag with a
        // name alone did not tell a newcomer that it was a rune at work for the hero.
        Node.AddEventTriggerHandler(EventTriggerType.PointerEnter, _ => _hoveredSince = Clock.RealTime);
        Node.AddEventTriggerHandler(EventTriggerType.PointerExit, _ =>
        {
            _hoveredSince = float.PositiveInfinity;
            ShowHovered(false);
        });
    }

    /// <summary>
    /// The tip shows once the mouse has rested on the rune for a moment, unless a button or key is held to aim or move: a skill's
    /// key held aims at the cursor, wherever it rests.
    /// </summary>
    protected override void OnUpdate()
    {
        bool rests = Clock.RealTime - _hoveredSince >= HoverSeconds && !Mouse.AnyHeld && !Keyboard.AnyHeld;
        if (rests != _isHovered && !_isPressed)
        {
            ShowHovered(rests);
        }
    }

    private static Material Glowing(Color tint)
    {
        var material = new Material(Material.DefaultUI);
        material.SetFloat(ShaderProperty.Brightness, ActiveBrightness);
        material.SetColor(ShaderProperty.BlendColor, tint.WithAlpha(0.35f));
        return material;
    }

    private void OnTrigger() => TriggerPs.Play();

    private void ShowLayer(int layer)
    {
        _layer = layer;
        TxtLayer.Value = layer != 0 ? layer.ToString(CultureInfo.InvariantCulture) : "";
    }

    private void PaintName(uint runeId)
    {
        if (!RuneDataMgr.HasInstance || RuneDataMgr.Instance.GetRuneDataById(runeId) is not { } rune)
        {
            return;
        }

        var quality = (int)rune.Quality;
        _isWhite = quality == WhiteQuality;
        TxtName.Color = GlobalConfig.Instance.GetRuneNameColor(quality);
        UIUtility.SetOutlineColor(TxtName.Node, GlobalConfig.Instance.GetRuneNameOutlineColor(quality));
    }

    private void ShowPressed(bool isPressed)
    {
        _isPressed = isPressed;
        TipsNode.SetActive(isPressed || _isHovered);
        Node.LocalScale = new Vector3(isPressed ? PressedScale : 1);
    }

    private void ShowHovered(bool isHovered)
    {
        _isHovered = isHovered && _crystal is not null;
        TipsNode.SetActive(_isPressed || _isHovered);
    }
}
