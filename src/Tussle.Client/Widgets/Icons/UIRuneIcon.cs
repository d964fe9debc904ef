/*
 * Builds and fills one rune place, and opens a tip while it is held down. `Build` makes the node
 * tree and attaches both the icon and a `PressRelay`, which turns pointer events into writes to
 * `Pressed`. `SetRuneData` stores the rune and slot that `ShowTip` later reads, so a press shows
 * whatever was set last.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

/// <summary>One place of a rune page: the rune on it with its name and level, an empty place, or a locked one.</summary>
public sealed class UIRuneIcon : Component
{
    public Image ImgIcon = null!;
    public Sprite SprEmpty = null!;
    public Text TxtName = null!;
    public Image ImgLock = null!;
    public Image ImgEpt = null!;
    public Node ObjLv = null!;
    public Text TxtLv = null!;

    /// <summary>Whether a press shows the rune's tip.</summary>
    public bool ShowRuneTipe = true;

    /// <summary>
    /// Compared inclusively with the slot in `ShowTip`: slot 2 still counts, slot 3 does not.
    /// </summary>
    private const int FirstRowSlots = 2;

    private RuneData? _runeData;
    private int _idx;

    public RuneData? RuneData => _runeData;

    /// <summary>Pressing shows the rune's tip beside its icon; letting go closes it.</summary>
    public bool Pressed
    {
        set
        {
            // With `ShowRuneTipe` off, a press takes the same branch as a release and closes the
            // tip popup.
            if (value && ShowRuneTipe)
            {
                ShowTip();
            }
            else
            {
                UIPopupTips.Hide();
            }
        }
    }

    public static UIRuneIcon Build(string name, float size = 56, float nameWidth = 72)
    {
        // The component exists before its nodes because the layout below assigns its fields while
        // it is being built. The kit's well art stands in when there is no default rune back.
        var icon = new UIRuneIcon { SprEmpty = RuneData.GetDefaultBackSprite() ?? Art(Surface.Well) };
        Node face = Stack(
            icon.ImgIcon = IconSlot("Icon", size),
            icon.ImgEpt = Kit.Icon("Plus", size * 0.4f).Faded(0.6f),
            icon.ImgLock = Kit.Icon("Lock", size * 0.45f),
            icon.ObjLv = Badge(icon.TxtLv = Text("Level", TextSize.Tiny), Palette.Blue).At(Alignment.LowerRight, 4, -2)).Size(size);
        Node node = Column(Space.None, face, icon.TxtName = Text("Name", TextSize.Tiny).Width(nameWidth)).Named(name);
        // The relay sits on the outer node, which holds the face and the name.
        node.Attach(new PressRelay { Icon = icon }).Solid();
        return node.Attach(icon);
    }

    public void SetRuneData(RuneData? rune, bool locked, int slot)
    {
        _runeData = rune;
        _idx = slot;
        ImgIcon.Sprite = rune?.GetRuneSprite() ?? SprEmpty;
        TxtName.Node.SetActive(rune is not null);
        // Without a rune the name keeps its old text and colours, which is harmless because its
        // node was just hidden.
        if (rune is not null)
        {
            GlobalConfig config = GlobalConfig.Instance;
            int quality = (int)rune.Quality;
            TxtName.Value = rune.BaseData?.Name ?? "";
            TxtName.Color = config.GetRuneNameColor(quality);
            TxtName.Node.GetOrAddComponent<OutlineEx>().EffectColor = config.GetRuneNameOutlineColor(quality);
        }

        // The plus marks only a place that is both empty and unlocked. The lock depends on
        // `locked` alone, so a locked place with a rune shows the rune, its level and the lock
        // together.
        ImgEpt.Node.SetActive(rune is null && !locked);
        ImgLock.Node.SetActive(locked);
        ObjLv.SetActive(rune is not null);
        TxtLv.Value = rune?.Lv.ToString() ?? "";
    }

    private void ShowTip()
    {
        // A tip needs the rune, its base row for the name and its `CrystalRes` entry for the
        // description; if one is missing, the popup is hidden, so an earlier tip doesn't stay up.
        if (_runeData is not { BaseData: { } row } rune || ResMetaManager<CrystalRes>.Instance.GetRes(rune.ID) is not { } effect)
        {
            UIPopupTips.Hide();
            return;
        }

        GlobalConfig config = GlobalConfig.Instance;
        int quality = (int)rune.Quality;
        // The tip is forced above the icon only while the hall's role info is visible and the slot
        // is 2 or lower; otherwise the popup gets `Auto`.
        eTipsPos place = Lobby.Roles.UIHallRoleInfo.IsVisable && _idx <= FirstRowSlots ? eTipsPos.Above : eTipsPos.Auto;
        UIPopupTips.ShowItem(
            ImgIcon.Node, row.Name, effect.GetLocalizedDesc((int)rune.Lv), config.GetRuneNameColor(quality),
            config.GetRuneNameOutlineColor(quality), place);
    }

    /// <summary>Turns presses on the icon into <see cref="Pressed"/>.</summary>
    private sealed class PressRelay : Component, IPointerDownHandler, IPointerUpHandler
    {
        public UIRuneIcon Icon = null!;

        public void OnPointerDown(PointerEventData eventData) => Icon.Pressed = true;

        public void OnPointerUp(PointerEventData eventData) => Icon.Pressed = false;
    }
}
