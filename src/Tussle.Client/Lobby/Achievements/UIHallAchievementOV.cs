/*
 * Shows the star total, the stage reached, the progress to the next one and the list of stages,
 * all read from AchievementMgr. OnCreate subscribes RefreshBase and RefreshStages to DataChangeDlg
 * and runs both once; OnDestroy takes them off again. The stage items are built by the first
 * refresh that finds data, and later refreshes only update their buttons.
 */
using System.Globalization;
using Tussle.Data.Achievements;

namespace Tussle.Client.Lobby.Achievements;

/// <summary>The overview tab: the stars gathered, the stage they have reached, and the awards of every stage.</summary>
[ResourceConfig("UI/Hall/Achievement/UIHallAchievementOV")]
public sealed partial class UIHallAchievementOV : Component, ITemplateRoot
{
    public Image ImgIcon = null!;
    public ClipPlayer[] IconPSs = [];
    public Text TxtStarCnt = null!;
    public Slider SliPro = null!;
    public Text TxtPro = null!;
    public UIAchievementStageItem OnceItem = null!;

    private readonly List<UIAchievementStageItem> _items = [];

    public IReadOnlyList<UIAchievementStageItem> Items => _items;

    private static AchievementMgr Achievements => AchievementMgr.Instance;

    public void RefreshBase()
    {
        uint stars = Achievements.CurStarCnt;
        TxtStarCnt.Value = stars.ToString(CultureInfo.InvariantCulture);
        // With no current stage, the icon falls back to the one named "0" and every effect is
        // hidden.
        AchievementStageData? current = Achievements.GetCurNextStageData(out AchievementStageData? next);
        ImgIcon.Sprite = current is not null ? current.GetIconSprite(false) : IconSpriteManager.Get(IconSpriteType.Achievement, "0");
        // The invariant culture keeps the number in plain digits, as it is compared with node
        // names.
        string currentIcon = current?.BaseData?.Icon.ToString(CultureInfo.InvariantCulture) ?? "";
        foreach (ClipPlayer effect in IconPSs)
        {
            bool shown = current is not null && effect.Node.Name == currentIcon;
            effect.Node.SetActive(shown);
            if (shown)
            {
                // This runs on each data change, so the effect shown starts over each time.
                effect.Restart();
            }
        }

        // Past the last stage the bar stays full and the text reads, say, 25/20.
        if (next is { NeedStarCnt: not 0 } following)
        {
            // With 15 stars and a next stage at 20, the bar stands at 0.75; Min holds it at 1 when
            // the stars exceed the need.
            SliPro.Value = Math.Min(1, (float)stars / following.NeedStarCnt);
            TxtPro.Value = $"{stars}/{following.NeedStarCnt}";
        }
        else
        {
            // With no next stage, or one that needs 0 stars, nothing is divided and the total is
            // set against itself, as in 25/25.
            SliPro.Value = 1;
            TxtPro.Value = $"{stars}/{stars}";
        }
    }

    public void RefreshStages()
    {
        // Once built, the items keep their order, so a stage claimed while the tab is open stays
        // where it is.
        if (_items.Count > 0)
        {
            _items.ForEach(item => item.UpdateState());
            return;
        }

        // The list stays empty without data, and the next data change tries again.
        if (Achievements.AllStageDatas is not { } stages)
        {
            return;
        }

        OnceItem.Node.SetActive(false);
        // Stages sort first by the numeric order of their state and then by stars needed. The
        // position in this order also chooses each item's background.
        List<AchievementStageData> ordered = [.. stages.OrderBy(stage => stage.State).ThenBy(stage => stage.NeedStarCnt)];
        for (int i = 0; i < ordered.Count; i++)
        {
            UIAchievementStageItem item = OnceItem.Spawn(OnceItem.Node.Parent!).Named($"Stage{ordered[i].NeedStarCnt}");
            item.Node.LocalScale = Vector3.One;
            item.Init(ordered[i], i);
            _items.Add(item);
        }
    }

    protected override void OnCreate()
    {
        Achievements.DataChangeDlg += RefreshBase;
        Achievements.DataChangeDlg += RefreshStages;
        RefreshBase();
        RefreshStages();
    }

    protected override void OnDestroy()
    {
        // The check keeps Achievements from being read when the manager no longer exists.
        if (AchievementMgr.HasInstance)
        {
            Achievements.DataChangeDlg -= RefreshBase;
            Achievements.DataChangeDlg -= RefreshStages;
        }
    }
}
