/*
 * Binds a tile to one portrait and decides what a click on it does. Initialize stores the portrait
 * and the callback and loads its data, and RefreshState then draws it as owned or locked. A click
 * on an owned portrait goes to the callback, while one on a locked portrait shows the text that
 * LockTip finds. Ownership is asked of the local player's data each time and not kept here.
 */
using Tussle.Data.Achievements;

namespace Tussle.Client.Lobby.Profile;

/// <summary>One portrait to choose: bright when the player owns it, dark with a tip on how to get it when not.</summary>
[ResourceConfig("UI/Common/UIPortraitIcon")]
public sealed partial class UIPortraitIcon : PrefabInstance<UIPortraitIcon>, ITemplateRoot
{
    /// <summary>
    /// These two numbers are cast to HEADPICGETTYPE and compared with the portrait's Type to choose
    /// the shop tip or the pass tip.
    /// </summary>
    private const int ShopPortrait = 5;
    private const int PassPortrait = 6;

    /// <summary>Dark enough to read as locked, light enough to show whose face it is.</summary>
    private static readonly Color LockedTint = Color.FromRgb(0x55507A);

    public RawImage Icon = null!;
    public Image ImgBack = null!;
    public Sprite SprSel = null!;
    public Sprite SprUnsel = null!;
    public Node ObjLock = null!;

    private uint _portraitId;
    private Action<UIPortraitIcon>? _clickAction;
    private bool _selected;
    private HeadPicData? _picData;
    private bool _bBPHonour;
    /// <summary>
    /// Zero means that no pass level is known for the portrait.
    /// </summary>
    private uint _BPLv;

    public uint PortraitId => _portraitId;

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            ImgBack.Sprite = value ? SprSel : SprUnsel;
            // The back shifts by one unit while selected and returns to the centre of the tile
            // when not.
            ImgBack.Node.LocalPosition = value ? new Vector3(0, -1, 0) : Vector3.Zero;
            RefreshState();
        }
    }

    public void Initialize(uint portraitId, Action<UIPortraitIcon>? click)
    {
        _portraitId = portraitId;
        Util.SetPortraitContent(Icon, portraitId);
        _clickAction = click;
        _picData = ResManager.Instance.GetPlayerHeadPicData(portraitId);
        // Other kinds of portrait skip the pass lookup, since only the pass tip uses its result.
        if (_picData is { Type: (HEADPICGETTYPE)PassPortrait })
        {
            (_bBPHonour, _BPLv) = BattlePassportMgr.Instance.GetDataByPortraitId(_picData.Id);
        }

        RefreshState();
    }

    public void Uninitialize()
    {
    }

    /// <summary>
    /// Being asked afresh, a portrait gained while the tile is open works at the next click, though
    /// its tint and lock change only at the next RefreshState.
    /// </summary>
    public bool CanUse() => SelfPlayerInfo.Instance.HasPortrait(_portraitId);

    public void RefreshState()
    {
        bool usable = CanUse();
        Color tint = usable ? Color.White : LockedTint;
        ImgBack.Color = tint;
        Icon.Color = tint;
        ObjLock.SetActive(!usable);
    }

    public void OnClick()
    {
        if (CanUse())
        {
            _clickAction?.Invoke(this);
            return;
        }

        // The tip speaks beside the tile it is about: a toast would stand in a corner over the profile behind the picker.
        if (LockTip() is { } tip)
        {
            UIPopupTips.ShowItem(ImgBack.Node, null, tip);
        }
    }

    /// <summary>
    /// The first source that knows the portrait wins: a skin, then an achievement stage, then an
    /// achievement, and only then the portrait's own Type. A portrait tied to a skin thus names the
    /// skin even if its Type is the shop's. Null means that there is nothing to say, and the click
    /// shows no tip.
    /// </summary>
    private string? LockTip()
    {
        if (SkinDataMgr.Instance.GetSkinBaseInfoByHeadId(_portraitId) is { } skin)
        {
            return Localization.GetText("RIC_Need_Skin", skin.Name);
        }

        AchievementMgr achievements = AchievementMgr.Instance;
        if (achievements.GetStageDataByPortraitId(_portraitId) is { } stage)
        {
            return Localization.GetCountText("RIC_Need_AchiStage", stage.NeedStarCnt);
        }

        if (achievements.GetAchievementDataByPortraitId(_portraitId)?.BaseData is { } achievement)
        {
            return Localization.GetCountText("RIC_Need_AchiStar", achievement.Star, achievement.Name, achievement.Star);
        }

        return _picData?.Type switch
        {
            null => null,
            (HEADPICGETTYPE)ShopPortrait => Localization.GetText("RIC_Need_GoBuy"),
            (HEADPICGETTYPE)PassPortrait => PassTip(),
            _ => null,
        };
    }

    private string PassTip()
    {
        // The lookup is tried again at the click, in case it gave no level during Initialize. If
        // the level is still zero, the tip speaks of the pass season instead of a level.
        if (_BPLv == 0)
        {
            (_bBPHonour, _BPLv) = BattlePassportMgr.Instance.GetDataByPortraitId(_portraitId);
        }

        if (_BPLv == 0)
        {
            return Localization.GetText("RIC_Need_BPSeason");
        }

        return Localization.GetText(_bBPHonour ? "RIC_Need_BPLV_Honour" : "RIC_Need_BPLV", _BPLv);
    }
}
