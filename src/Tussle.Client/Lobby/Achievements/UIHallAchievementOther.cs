/*
 * Lists the achievement groups of one kind, two to a row. SetShowType sorts them and packs their
 * numbers into strings such as "3_7" in _gids, and RefreshContent hands these to the recycled
 * list, whose rows split them and look each group up by number. A data change calls RefreshContent
 * alone, so the lines show new data while their order holds until SetShowType runs again.
 */
using System.Globalization;
using Tussle.Data.Achievements;

namespace Tussle.Client.Lobby.Achievements;

/// <summary>A tab of one kind of achievements: its lines in pairs, and a star that flies to the counter for each claim.</summary>
[ResourceConfig("UI/Hall/Achievement/UIHallAchievementOther")]
public sealed partial class UIHallAchievementOther : Component, ITemplateRoot
{
    public Text TxtStarCnt = null!;
    public Text TxtStarWord = null!;
    public ScrollViewFiller SVF = null!;
    public Node ObjItem = null!;
    public ClipPlayer PSStar = null!;
    public Node TraStar = null!;
    public Node TraMoveStar = null!;
    public string PSAudio = "AbRes/Audio/UI/click";

    private readonly List<string> _gids = [];

    /// <summary>The rows, each one or two line numbers joined by "_".</summary>
    public IReadOnlyList<string> Rows => _gids;

    private static AchievementMgr Achievements => AchievementMgr.Instance;

    public void SetShowType(int tp)
    {
        _gids.Clear();
        List<AchievementGroupData>? groups = Achievements.GetGroupDatas((ACHIEVEMENTTYPE)tp);
        // With no groups the rows stay cleared, and RefreshContent then shows an empty list.
        if (groups is not null)
        {
            List<AchievementGroupData> ordered = [.. groups.OrderBy(group => group.State(true)).ThenBy(group => group.Group)];
            // Five groups give three rows, the last with a single number and no "_".
            for (int i = 0; i < ordered.Count; i += 2)
            {
                string row = ordered[i].Group.ToString(CultureInfo.InvariantCulture);
                _gids.Add(i + 1 < ordered.Count ? $"{row}_{ordered[i + 1].Group}" : row);
            }
        }

        RefreshContent();
    }

    public void RefreshContent()
    {
        ShowStarCount(Achievements.CurStarCnt);
        // The list gets its own copy, so the Clear in SetShowType cannot empty what it is still
        // showing.
        SVF.ItemsParams = new List<string>(_gids);
        SVF.Template = ObjItem;
        SVF.RefreshItems();
    }

    protected override void OnCreate()
    {
        Achievements.DataChangeDlg += RefreshContent;
        // There may be no rows yet, because the owner calls SetShowType only after loading this
        // page.
        RefreshContent();
    }

    protected override void OnDestroy()
    {
        if (AchievementMgr.HasInstance)
        {
            Achievements.DataChangeDlg -= RefreshContent;
        }
    }
}
