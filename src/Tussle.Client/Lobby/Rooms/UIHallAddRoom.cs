/*
 * Asks for a room's number and joins that room. The button and the field's submit only check the
 * number and store it in mWantJoinId. OnLateUpdate does the rest frame by frame: it waits until no
 * matching is running, then sends the join and closes the popup.
 */
using System.Globalization;
using Tussle.Client.Guide;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>Joins a room by its number.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UIHallAddRoom")]
public sealed class UIHallAddRoom : UIMenu<UIHallAddRoom>
{
    public InputField RoomIdInput = null!;
    public Button AddRoomBtn = null!;

    /// <summary>
    /// The own team's number, taken when the window is set up, so that joining the room one is
    /// already in is refused.
    /// </summary>
    private uint mRoomId;
    /// <summary>
    /// The room waiting to be joined; 0 means none.
    /// </summary>
    private uint mWantJoinId;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public override Node BuildLayout()
    {
        RoomIdInput = Kit.Input("RoomId", "Room_NumberHint", limit: 10).SaysWhenCut("Room_NumberTooLong");
        RoomIdInput.ContentType = InputContentType.Digits;
        RoomIdInput.OnSubmit.AddListener(_ => AddRoomCallBack());
        return Popup("Room_Join", width: 400, RoomIdInput, AddRoomBtn = Button("Join", "Room_Join", ButtonKind.Main, AddRoomCallBack));
    }

    public void SetCurRoomId(uint id) => mRoomId = id;

    protected override void Initialize()
    {
        base.Initialize();
        SetCurRoomId(Self.TeamInfo.TeamId);
    }

    /// <summary>A tutorial overlay closes the popup without joining.</summary>
    protected override void OnLateUpdate()
    {
        if (GuideManager.IsGuideRootShown)
        {
            mWantJoinId = 0;
            Close();
            return;
        }

        if (mWantJoinId == 0)
        {
            return;
        }

        if (!Self.MatchingInfo.IsMathcing)
        {
            Self.TeamInfo.ReqJoinTeam(mWantJoinId);
            mWantJoinId = 0;
            Close();
        }
        else if (!HallState.Instance.IsReqCancelMatching)
        {
            // Asked for only while no cancel is under way, as this runs each frame; the join
            // follows in a later frame, once matching has ended.
            HallState.Instance.ReqCancelMatching();
        }
    }

    private void AddRoomCallBack()
    {
        uint number = 0;
        // An empty field skips the parse and stays 0, which gets its message below. Ten digits can
        // exceed the uint limit of 4294967295, and such a number ends here with no room stored.
        if (RoomIdInput.Text.Length > 0 && !uint.TryParse(RoomIdInput.Text, CultureInfo.InvariantCulture, out number))
        {
            return;
        }

        if (number == 0 || number == mRoomId)
        {
            UIPopupTips.ShowLocalized(number == 0 ? "CR_StringError" : "CR_StringEqual");
            return;
        }

        mWantJoinId = number;
    }
}
