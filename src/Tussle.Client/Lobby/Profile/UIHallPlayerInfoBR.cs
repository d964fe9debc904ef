/*
 * Copies the counts of one player record into texts that BuildLayout must have made beforehand.
 * Prepare hands the record to PrepareDetails, and Initialize then does all the writing in one go.
 * The page does not listen for changes of the record, so a newer figure shows only after another
 * Initialize, and Uninitialize has nothing to undo.
 */
namespace Tussle.Client.Lobby.Profile;

/// <summary>The battle-record page: the battle-royale and co-operative figures.</summary>
public sealed partial class UIHallPlayerInfoBR : UIHallPlayerInfoPage, ITemplateRoot
{
    public Text TxtTotalCnt = null!;
    public Text TxtTWLabel = null!;
    public Text TxtTotalWinCnt = null!;
    public Text TotalWinTxt = null!;
    public Text MaxKillTxt = null!;
    public Text WinComboTxt = null!;
    public Text WeekMaxWinTxt = null!;
    public Text TxtPVECnt = null!;
    public Text TxtPVESingleMax = null!;
    public UIVipTag[] VipTags = [];

    private PlayerInfo? _info;

    public override void Initialize(PlayerInfo? info)
    {
        _info = info;
        if (info is null)
        {
            return;
        }

        TxtTotalCnt.Value = info.BRCnt.ToString();
        TxtTWLabel.Value = Localization.GetText("PI_PecBR");
        // The 100f makes this a float division: 3 wins in 8 battles give 37.5, shown as 37.50%.
        // Without battles the rate is 0.00% rather than NaN.
        float rate = info.BRCnt == 0 ? 0 : info.BRTWinCnt * 100f / info.BRCnt;
        TxtTotalWinCnt.Value = rate.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + "%";
        TotalWinTxt.Value = info.BRTWinCnt.ToString();
        MaxKillTxt.Value = info.BRMaxKillCnt.ToString();
        WinComboTxt.Value = info.MaxWiningEscapeStreak.ToString();
        WeekMaxWinTxt.Value = info.MaxWiningEscapeWeek.ToString();
        TxtPVECnt.Value = info.PveCnt.ToString();
        TxtPVESingleMax.Value = info.PveMaxScore.ToString();
        Array.ForEach(VipTags, tag => tag.SetVip(info.IsMonthCardUser));
    }

    public override void Uninitialize()
    {
    }

    public override bool Prepare(PlayerInfo info) => PrepareDetails(info);
}
