/*
 * Holds one mode's tile, whose whole card is the toggle. Init ties it to a mode and a callback,
 * and Reset sets the toggle to a stored preference without raising its event. A press by the
 * player goes through OnTogValueChg, where the callback may still put the toggle back. IsChanged
 * compares the toggle with the value of the last Reset, which is how ModePreferences finds what to
 * send.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>A game mode that the player likes (its toggle is on) or would rather not be matched into.</summary>
public sealed class UIModePreferenceItem : Component, ITemplateRoot
{
    public Image ImgBg = null!;
    public Sprite[] SprBg = [];
    public Image ImgBgIcon = null!;
    public Image ImgNameBg = null!;
    public Sprite[] SprNameBg = [];
    public Toggle Tog = null!;
    public Text TxtModeName = null!;

    private GameMode _mode;
    /// <summary>
    /// Holds the stored dislike, so its sense is the opposite of the toggle's: true here belongs to
    /// a toggle that is off.
    /// </summary>
    private bool _preValue;
    private Action<UIModePreferenceItem>? _setChgCallback;

    public GameMode Mode
    {
        get => _mode;
        set => _mode = value;
    }

    /// <summary>
    /// Equal means changed, since the two have opposite senses: a liked mode stores false with its
    /// toggle on, and switching it off makes both false.
    /// </summary>
    public bool IsChanged => Tog.IsOn == _preValue;

    public Node BuildLayout()
    {
        // The order matters to RefreshUI, which takes index 0 for on and 1 for off.
        SprBg = [Art(Surface.CardBlue), Art(Surface.Card)];
        SprNameBg = [Art(Surface.Pill), Art(Surface.Shade)];
        Image mark = Icon("Check", 26).At(Alignment.UpperLeft, 5, -5);
        Node card = Card(
            ImgBgIcon = IconSlot("Icon", 64),
            Stack(ImgNameBg = Plate("NameBg", Surface.Pill).Size(116, 28).CenteredAt(Alignment.MiddleCenter),
                TxtModeName = Text("Name", TextSize.Small).Width(112).CenteredAt(Alignment.MiddleCenter)).Named("NameRow").Size(116, 28),
            mark,
            RoundButton("Info", "Info", OnClickInfo, size: 26).At(Alignment.UpperRight, -4, -4));
        ImgBg = card.GetComponent<Image>()!;
        Tog = card.Solid().Sounding(UISound.Switch).Attach(new Toggle { Checkmark = mark.Node });
        return card;
    }

    public void Init(GameMode gm, bool unlike, Action<UIModePreferenceItem> callback)
    {
        Mode = gm;
        _setChgCallback = callback;
        TxtModeName.Value = Localization.GetText($"GameMode_{(int)gm}");
        ImgBgIcon.Sprite = IconSpriteManager.Get(IconSpriteType.Mode, (uint)gm);
        Reset(unlike);
        // Each call adds a listener, so Init belongs once to each item; Reset is the way to show a
        // later value.
        Tog.OnValueChanged.AddListener(OnTogValueChg);
    }

    /// <summary>Shows the stored preference. That is no choice of the player's, so the window's limits are not asked.</summary>
    public void Reset(bool unlike)
    {
        _preValue = unlike;
        Tog.SetIsOnWithoutNotify(!unlike);
        RefreshUI();
    }

    public void RefreshUI()
    {
        ImgBg.Sprite = SprBg[Tog.IsOn ? 0 : 1];
        ImgNameBg.Sprite = SprNameBg[Tog.IsOn ? 0 : 1];
        ImgBgIcon.Color = Tog.IsOn ? Palette.White : Palette.Ink;
    }

    private void OnTogValueChg(bool sel)
    {
        // The callback runs before the repaint, because it may turn the toggle back silently; the
        // tile is then painted in the state that holds.
        _setChgCallback?.Invoke(this);
        RefreshUI();
    }

    private void OnClickInfo() => UIModeDesc.Show((int)_mode, 0);
}
