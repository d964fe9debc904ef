using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>A game mode that the player likes (its toggle is on) or would rather not be matched into.</summary>
public sealed class UIModePreferenceItem : Component, ITemplateRoot
{
    public Image ImgBg = null!;
    public Sprite[] SprBg = [];
    public Image ImgBgIcon = null!;
    public Toggle Tog = null!;
    public Text TxtModeName = null!;

    private bool _preValue;
    private Action<UIModePreferenceItem>? _setChgCallback;

    public GameMode Mode { get; set; }

    public bool IsChanged => Tog.IsOn == _preValue;

    public Node BuildLayout()
    {
        SprBg = [Art(Surface.CardBlue), Art(Surface.Card)];
        Image mark = Icon("Check", 26).At(Alignment.UpperLeft, 5, -5);
        Node card = Card(
            ImgBgIcon = IconSlot("Icon", 64),
            TxtModeName = Text("Name", TextSize.Small).Width(112),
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
        ImgBgIcon.Color = Tog.IsOn ? Palette.White : Palette.Ink;
    }

    private void OnTogValueChg(bool sel)
    {
        _setChgCallback?.Invoke(this);
        RefreshUI();
    }

    private void OnClickInfo() => UIModeDesc.Show((int)Mode, 0);
}
