/*
 * Shows one player of the own side as a row of figures. BuildLayout loads both card backgrounds
 * and has KdaFigures assemble the row; Init picks the background, fills in the figures and passes
 * the battle's outcome to the badge unchanged.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>A player of the own side with knockouts, falls, assists and score.</summary>
[ResourceConfig("UI/Hall/Result/PlayerKdaResultItem")]
public sealed class PlayerKdaResultItem : KdaResultCell<PlayerKdaResultItem>
{
    public Image Bg = null!;
    public Sprite SprBgSelf = null!;
    public Sprite SprBgOther = null!;
    public KdaFigures Figures = null!;
    public ClipPlayer MvpAnim = null!;

    public override Node BuildLayout()
    {
        SprBgSelf = Art(Surface.CardGreen);
        SprBgOther = Art(Surface.CardBlue);
        LoadMvpSprites();
        Node cell = KdaFigures.BuildRow(out Figures, MvpBadge(out _), BuildFollowButton(), out Mvp, out FollowBtn);
        Bg = cell.GetComponent<Image>()!;
        MvpAnim = cell.Attach(KdaFigures.MvpClip());
        return cell;
    }

    public override void Init(CSDTPvpPlayerStat item, bool mvp, bool selfCamp, int idx, WINTYPE selfWtp)
    {
        _id = item.Id;
        // Green marks the own player and blue the others. It is chosen on each Init, so a cell
        // given another player changes its colour too.
        Bg.Sprite = _id == SelfPlayerInfo.Instance.UserId ? SprBgSelf : SprBgOther;
        Figures.Show(item, mvp, _id == SelfPlayerInfo.Instance.UserId);
        ShowMvp(mvp, selfWtp);
        if (mvp)
        {
            MvpAnim.Restart(KdaFigures.MvpClipName);
        }

        // The base still hides the button on the own player's row, so no test for that is needed
        // here.
        ShowFollow(allowed: true);
    }
}
