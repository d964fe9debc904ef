namespace Tussle.Client.Lobby.Hub;

public sealed partial class UIHallMain
{
    public bool BMenuShow = true;
    public ClipPlayer AniMune = null!;
    public Image ImgMenu = null!;
    public Sprite SprMOpen = null!;
    public Sprite SprMClose = null!;

    public ClipPlayer AniRB = null!;
    public string AniRBOpen = "UIHallMain_RB_open";
    public string AniRBClose = "UIHallMain_RB_close";

    private const string MenuOpenClip = "UIHallMain_Menu_open";
    private const string MenuCloseClip = "UIHallMain_Menu_close";

    private bool _rbShowed = true;
    private bool _bShowRBAni;
    private Image _imgRB = null!;
    private Sprite _sprRBFold = null!;
    private Sprite _sprRBUnfold = null!;

    /// <summary>True when the menu already stands as asked. Nothing happens while it is sliding.</summary>
    public bool ShowRightBottomMenu(bool show)
    {
        if (_bShowRBAni)
        {
            return false;
        }

        if (show == _rbShowed)
        {
            return true;
        }

        _bShowRBAni = true;
        string clip = show ? AniRBOpen : AniRBClose;
        AniRB.Restart(clip);
        CallLater(RBAniEnd, AniRB.GetLength(clip));
        return false;
    }

    private void OnClickMenu()
    {
        string clip = BMenuShow ? MenuCloseClip : MenuOpenClip;
        AniMune.Restart(clip);
        CancelCall(DelayRefreshMenu);
        CallLater(DelayRefreshMenu, AniMune.GetLength(clip));
        BMenuShow = !BMenuShow;
    }

    private void DelayRefreshMenu() => ImgMenu.Sprite = BMenuShow ? SprMOpen : SprMClose;

    private void OnClickRightBottomButton() => ShowRightBottomMenu(!_rbShowed);

    private void RBAniEnd()
    {
        _bShowRBAni = false;
        _rbShowed = !_rbShowed;
        RefreshRightBottomIcon();
    }

    private void RefreshRightBottomIcon() => _imgRB.Sprite = _rbShowed ? _sprRBFold : _sprRBUnfold;

    /// <summary>
    /// Ends a left-menu slide that hiding the window has cut off as its last press asked, with the icon that the hiding kept
    /// from changing.
    /// </summary>
    private void PoseLeftMenu()
    {
        CancelCall(DelayRefreshMenu);
        AniMune.Stop();
        AniMune.Sample(BMenuShow ? MenuCloseClip : MenuOpenClip);
        DelayRefreshMenu();
    }

    /// <summary>Forgets a slide that hiding the window has cut off.</summary>
    private void PoseRightBottomMenu()
    {
        AniRB.Stop();
        AniRB.Sample(_rbShowed ? AniRBClose : AniRBOpen);
        _bShowRBAni = false;
        RefreshRightBottomIcon();
    }
}
