/*
 * Supplies the value end of the MVP, survival and achievement rows. BuildValue makes the widgets
 * while the shared row layout is built, and FillValue later writes a board entry into them, so the
 * layout has to come first. The entry's Para is an untyped value that may be null, and each row
 * settles for itself what it still writes then.
 */
using Tussle.Data.Achievements;
using Tussle.Data.Leaderboards;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Ranking;

/// <summary>A row of the MVP board: how often the player was the best of a battle.</summary>
[ResourceConfig("UI/Hall/UIRankingMvpRowItem")]
public sealed class UIRankingMvpRowItem : UIRankingRowItem
{
    private static readonly LanguageText LabelText = new(() => Localization.GetText("Rank_Mvp", ""));

    public Text TxtLab = null!;
    public Text TxtValue = null!;

    protected override eRankType Type => eRankType.Mvp;

    protected override Node BuildValue() => RankingLooks.ValueColumn(out TxtLab, out TxtValue);

    protected override void FillValue(RankData entry)
    {
        // Without a value neither the label nor the number is written.
        if (entry.Para is null)
        {
            return;
        }

        TxtLab.Value = LabelText.Value;
        // Para is a boxed object, so it is converted whatever its number type, and the invariant
        // culture keeps the text independent of the device's settings.
        TxtValue.Value = Convert.ToString(entry.Para, System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }
}

/// <summary>A row of the survival board: the player's survival wins.</summary>
[ResourceConfig("UI/Hall/UIRankingBRRowItem")]
public sealed class UIRankingBRRowItem : UIRankingRowItem
{
    private static readonly LanguageText LabelText = new(() => Localization.GetText("Rank_BR", ""));

    public Text TxtLab = null!;
    public Text TxtValue = null!;

    protected override eRankType Type => eRankType.BR;

    protected override Node BuildValue() => RankingLooks.ValueColumn(out TxtLab, out TxtValue);

    protected override void FillValue(RankData entry)
    {
        // The label does not depend on the entry, so it is written before the null check; only the
        // number needs Para.
        TxtLab.Value = LabelText.Value;
        if (entry.Para is not null)
        {
            TxtValue.Value = Convert.ToString(entry.Para, System.Globalization.CultureInfo.InvariantCulture) ?? "";
        }
    }
}

/// <summary>A row of the achievement board: the player's stars and the stage they reached.</summary>
[ResourceConfig("UI/Hall/UIRankingAchievementRowItem")]
public sealed class UIRankingAchievementRowItem : UIRankingRowItem
{
    public Image ImgIcon = null!;
    public Text TxtStarCnt = null!;

    protected override eRankType Type => eRankType.Achievement;

    protected override Node BuildValue()
    {
        ImgIcon = IconSlot("Stage", 40);
        TxtStarCnt = Text("Stars", TextSize.Heading).Colored(Palette.Gold).Width(48);
        return Row(Space.Tiny, ImgIcon, Icon("Star", 22), TxtStarCnt).Named("Value");
    }

    protected override void FillValue(RankData entry)
    {
        // The stage lookup needs a uint, so an entry whose value cannot be read as one leaves the
        // widgets untouched.
        if (entry.Para is null || !TryReadValue(entry, out uint stars))
        {
            return;
        }

        // Icon and star count change together, and only if a stage is found for that many stars.
        if (AchievementMgr.Instance.GetStageData(stars, bSort: false) is { } stage)
        {
            ImgIcon.Sprite = stage.GetIconSprite(true);
            // The sprite's own size replaces the 40 given to the slot in BuildValue.
            ImgIcon.SetNativeSize();
            TxtStarCnt.Value = stars.ToString();
        }
    }
}
