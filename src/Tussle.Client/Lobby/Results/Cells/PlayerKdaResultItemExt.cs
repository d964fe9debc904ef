/*
 * Shows one player as a standing character with a nickname, badge and follow button. BuildLayout
 * creates the stand and keeps its character node; Init replaces the character there and works out
 * the badge from the side the player was on.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>A player shown by the role played in place of figures.</summary>
[ResourceConfig("UI/Hall/Result/PlayerKdaResultItemExt")]
public sealed class PlayerKdaResultItemExt : KdaResultCell<PlayerKdaResultItemExt>
{
    public Node ObjRole = null!;
    public Text TxtAch = null!;
    public Text TxtNick = null!;

    [NotCloned]
    private Node? _characterObj;

    public override Node BuildLayout()
    {
        LoadMvpSprites();
        RoleStand stand = RoleStand.Build(124);
        ObjRole = stand.CharacterNode;
        return Card(
            stand,
            TxtAch = Text("Achievement", TextSize.Small).Colored(Palette.Gold),
            TxtNick = PlayerText("Nick").Width(150),
            Row(Mvp = MvpBadge(out _), FollowBtn = BuildFollowButton().Node).Height(44)).Width(170);
    }

    public override void Init(CSDTPvpPlayerStat item, bool mvp, bool selfCamp, int idx, WINTYPE selfWtp)
    {
        _id = item.Id;
        // The former character is removed first, or a second Init would leave two of them on the
        // stand.
        ObjRole.DestroyChildrenNow();
        Util.CreateRoleObj(ref _characterObj, item.LastRoleId, 0, ObjRole, playIdleShow: false);
        ShowMvp(mvp, OutcomeOfRow(selfCamp, selfWtp));
        TxtAch.Value = "";
        TxtNick.Value = Utility.GetShortString(item.UsrName, TxtNick);
        // Robots get no follow button.
        ShowFollow(allowed: !item.IsRobot);
    }

    /// <summary>
    /// Own and opposing players can both be shown, so the outcome depends on selfCamp: with a win
    /// for the own side, selfCamp false gives a fail. A value other than draw or win is treated as
    /// a loss for the own side.
    /// </summary>
    private static WINTYPE OutcomeOfRow(bool selfCamp, WINTYPE selfWtp) => selfWtp switch
    {
        WINTYPE.Draw => WINTYPE.Draw,
        WINTYPE.Win => selfCamp ? WINTYPE.Win : WINTYPE.Fail,
        _ => selfCamp ? WINTYPE.Fail : WINTYPE.Win,
    };
}
