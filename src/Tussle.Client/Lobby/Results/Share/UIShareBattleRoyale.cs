namespace Tussle.Client.Lobby.Results;

/// <summary>The card of a Survival winner, with the role in its battle model.</summary>
public sealed class UIShareBattleRoyale : BattleSharePanel
{
    protected override SHAREDETAILTYPE DetailType => SHAREDETAILTYPE.Escape;

    public void InitContent(CSDTPvpPlayerStat bed)
    {
        ShowPlayer(bed);
        SetLastRole(bed.LastRoleId);
    }

    protected override void CreateFigure(uint roleId, uint skin) =>
        Util.CreateEntityObj(ref _characterObj, roleId, skin, ObjRole, playIdleShow: false);
}
