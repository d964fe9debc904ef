/*
 * Fills the team battle card from the own player's statistics. InitContent shows the player and
 * the two counts, then asks TitleOf for a single title. That one number decides whether the MVP
 * block, the title block or neither is shown.
 */
namespace Tussle.Client.Lobby.Results;

/// <summary>The own player's card of a team battle, with the MVP or the last title earned.</summary>
public sealed class UIShareBattle : BattleSharePanel
{
    private const uint MvpTitleId = 1;

    public Text TxtDeath = null!;
    public Text TxtAssist = null!;
    public Node ObjMvp = null!;
    public RawImage RIMPortrait = null!;
    public Node ObjTitle = null!;
    public RawImage RITPortrait = null!;
    public Text TxtTitleName = null!;

    protected override SHAREDETAILTYPE DetailType => SHAREDETAILTYPE.Eval;

    /// <summary>The MVP when met, else the last title in the order received, else 0.</summary>
    public static uint TitleOf(CSDTPvpPlayerStat player)
    {
        uint title = 0;
        // Keys 4, 1, 7 stop at 1 and give the MVP; keys 4, 7 run to the end and give 7.
        foreach (uint id in player.TitleIds.Keys)
        {
            title = id;
            if (id == MvpTitleId)
            {
                break;
            }
        }

        return title;
    }

    public void InitContent(BattleEvalData bed)
    {
        // Without an own player in the data the card keeps what it had.
        if (bed.SelfPlayer is not { } self)
        {
            return;
        }

        ShowPlayer(self);
        TxtDeath.Value = $"{self.DeathNum}";
        TxtAssist.Value = $"{self.AssistKillNum}";
        uint title = TitleOf(self);
        ObjMvp.SetActive(title == MvpTitleId);
        if (ObjMvp.ActiveSelf)
        {
            Util.SetPortraitContent(RIMPortrait, self.HeadPic);
        }

        // The two blocks exclude each other: title 1 takes the MVP block, title 7 this one, and 0
        // leaves both hidden.
        ObjTitle.SetActive(title != 0 && !ObjMvp.ActiveSelf);
        if (ObjTitle.ActiveSelf)
        {
            Util.SetPortraitContent(RITPortrait, self.HeadPic);
            if (PlayerTitleMgr.GetTitleBase(title)?.BaseData is { } row)
            {
                TxtTitleName.Value = row.Name;
            }
        }

        SetLastRole(self.LastRoleId);
    }

    protected override void CreateFigure(uint roleId, uint skin) =>
        Util.CreateRoleObj(ref _characterObj, roleId, skin, ObjRole, playIdleShow: false);
}
