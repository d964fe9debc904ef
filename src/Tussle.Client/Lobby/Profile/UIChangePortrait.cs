namespace Tussle.Client.Lobby.Profile;

/// <summary>The own player's choice of portrait: every head picture, owned ones first, the current one marked.</summary>
[ResourceConfig("UI/Hall/UIChangePortrait")]
public sealed partial class UIChangePortrait : UIMenu<UIChangePortrait>
{
    private const float TimeLimitTipSeconds = 3;
    private const float TimeLimitTipDelay = 1;

    private const string HintKey = "RoleIconChg_Hint";

    public Node IconGrid = null!;

    /// <summary>The chooser's line over the portraits, which also says when the portrait was changed.</summary>
    public Text TxtHint = null!;

    private readonly List<UIPortraitIcon> _icons = [];
    private uint _curId;
    private List<HeadPicData> _allHeadPic = [];

    public IReadOnlyList<UIPortraitIcon> Icons => _icons;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public void OnClickIcon(UIPortraitIcon icon)
    {
        uint id = icon.PortraitId;
        if (id != Self.PlayerInfo.PortraitId)
        {
            Self.ChangePortraitReq(id, OnChangePortrait);
            return;
        }

        if (TimeLimitTip(id) is { } tip)
        {
            UIPopupTips.Show(tip, TimeLimitTipSeconds);
        }
    }

    public void OnInfoChange(PlayerInfo info)
    {
        _curId = info.PortraitId;
        MarkSelection();
    }

    public void OnChangePortrait(CSTcpMsg? msg)
    {
        if (msg?.Rsp is not { ErrCode: RESULT.Success, HeadPicSet: { } set })
        {
            return;
        }

        SayChangedAt(set.HeadPic);
        if (TimeLimitTip(set.HeadPic) is { } tip)
        {
            StartCoroutine(ShowTipLater(tip));
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        HashSet<uint> owned = [.. Self.HasIds];
        _curId = Self.PlayerInfo.PortraitId;
        _allHeadPic = ResManager.Instance.GetAllHeadPicData();
        for (int i = _allHeadPic.Count - 1; i >= 0; i--)
        {
            if (_allHeadPic[i].Type == HEADPICGETTYPE.BuySkin && IsHiddenSkinPortrait(_allHeadPic[i].Id))
            {
                _allHeadPic.RemoveAt(i);
            }
        }

        _allHeadPic = [.. _allHeadPic.OrderByDescending(row => owned.Contains(row.Id)).ThenBy(row => row.Id)];
        _allHeadPic.RemoveAll(row => row.Type == HEADPICGETTYPE.AlphaTest && !owned.Contains(row.Id));

        foreach (HeadPicData row in _allHeadPic)
        {
            if (UIPortraitIcon.Create(IconGrid, usePool: true) is { } icon)
            {
                _icons.Add(icon);
                icon.Initialize(row.Id, OnClickIcon);
            }
        }

        MarkSelection();
        Self.PlayerInfo.ChangeCallback += OnInfoChange;
    }

    protected override void Uninitialize()
    {
        if (SelfPlayerInfo.HasInstance)
        {
            Self.PlayerInfo.ChangeCallback -= OnInfoChange;
        }

        foreach (UIPortraitIcon icon in _icons)
        {
            icon.Uninitialize();
            icon.Destroy(usePool: true);
        }

        _icons.Clear();
        base.Uninitialize();
    }

    /// <summary>A skin's portrait is not offered while the skin or its role may not be shown.</summary>
    private static bool IsHiddenSkinPortrait(uint headId)
    {
        if (SkinDataMgr.Instance.GetSkinBaseInfoByHeadId(headId) is not { } skin)
        {
            return false;
        }

        if (SkinDataMgr.Instance.GetSkinDataBySkinId(skin.Id) is { } record && !record.CanShow())
        {
            return true;
        }

        return RoleDataMgr.Instance.GetRoleDataById(skin.Id / 100, bValid: false) is { } role && !role.CanShow();
    }

    private static string? TimeLimitTip(uint portraitId)
    {
        long expiry = Self.GetPortraitTimeLimit(portraitId);
        if (expiry <= 0)
        {
            return null;
        }

        DateTime date = Self.GetSvrDateTime(expiry);
        return Localization.GetText("RoleIconChg_TimeLimit", date.Year, date.Month, date.Day);
    }

    /// <summary>
    /// The change is told on the chooser's line over the portraits, in place of the toast that stood under the chooser, across
    /// its frame and the profile's behind it: a bubble beside the portrait chosen lay on the portraits next to it, which the
    /// player may want to try next. The line says what it said before once the note has stood its time. A chooser closed
    /// before the answer came leaves the toast.
    /// </summary>
    private void SayChangedAt(uint portraitId)
    {
        if (!Node.ActiveInHierarchy || !_icons.Exists(icon => icon.PortraitId == portraitId))
        {
            return;
        }

        UIPopupTips.Hide();
        ShowHint("RoleIconChanged", Palette.Green);
        CancelCall(ShowTheHintAgain);
        CallLater(ShowTheHintAgain, UIPopupTips.NoteSeconds);
    }

    private void ShowTheHintAgain() => ShowHint(HintKey, Palette.Muted);

    private void ShowHint(string key, Color color)
    {
        TxtHint.GetComponent<KeyedText>()!.Show(key);
        TxtHint.Color = color;
    }

    private void MarkSelection() => _icons.ForEach(icon => icon.Selected = icon.PortraitId == _curId);

    private IEnumerator ShowTipLater(string tip)
    {
        yield return Wait.Seconds(TimeLimitTipDelay);
        UIPopupTips.Show(tip, TimeLimitTipSeconds);
    }
}
