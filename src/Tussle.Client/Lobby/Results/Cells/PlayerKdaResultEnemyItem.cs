/*
 * Shows one opponent as a red row of figures. BuildLayout lets KdaFigures assemble the row and
 * keeps the parts that the base class works on; Init fills them, turning the own side's outcome
 * round for the badge.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>A player of the other side with knockouts, falls, assists and score; its badge tells the battle from their side.</summary>
[ResourceConfig("UI/Hall/Result/PlayerKdaResultEnemyItem")]
public sealed class PlayerKdaResultEnemyItem : KdaResultCell<PlayerKdaResultEnemyItem>
{
    public Image Bg = null!;
    public KdaFigures Figures = null!;
    public ClipPlayer MvpAnim = null!;

    public override Node BuildLayout()
    {
        LoadMvpSprites();
        Node cell = KdaFigures.BuildRow(out Figures, MvpBadge(out _), BuildFollowButton(), out Mvp, out FollowBtn);
        Bg = cell.GetComponent<Image>()!;
        Bg.Sprite = Art(Surface.CardRed);
        MvpAnim = cell.Attach(KdaFigures.MvpClip());
        return cell;
    }

    public override void Init(CSDTPvpPlayerStat item, bool mvp, bool selfCamp, int idx, WINTYPE selfWtp)
    {
        // Set first, since ShowFollow reads it to decide on the button.
        _id = item.Id;
        Figures.Show(item, mvp, _id == SelfPlayerInfo.Instance.UserId);
        // If the own side won, an opposing MVP gets the fail badge, and the other way round; a
        // draw stays a draw.
        ShowMvp(mvp, Reversed(selfWtp));
        if (mvp)
        {
            // The clip does not play by itself, so it is started on each Init that shows an MVP.
            MvpAnim.Restart(KdaFigures.MvpClipName);
        }

        ShowFollow(allowed: true);
    }

    private static WINTYPE Reversed(WINTYPE outcome) => outcome switch
    {
        WINTYPE.Win => WINTYPE.Fail,
        WINTYPE.Fail => WINTYPE.Win,
        _ => outcome,
    };
}
