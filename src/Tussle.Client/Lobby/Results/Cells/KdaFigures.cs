/*
 * Builds and fills the row of portrait, name and four figures used by the number cells. BuildRow
 * creates the component, lays out the row around the badge and follow button it is given, and
 * hands the parts back; Show then writes one player's values into it. MvpClip supplies the badge
 * animation, which the cell attaches and starts itself.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>The role, name and figures that the two number cells show alike.</summary>
public sealed class KdaFigures : Component
{
    public const string MvpClipName = "Mvp";

    /// <summary>The own player's name is pure green on these cells.</summary>
    private static readonly Color SelfName = new(0, 1, 0, 1);

    public Image Icon = null!;
    public Text Name = null!;
    public Text Kill = null!;
    public Text Death = null!;
    public Text Assist = null!;
    public Text Score = null!;

    public static Node BuildRow(out KdaFigures figures, Node mvp, Button follow, out Node mvpNode, out Node followNode)
    {
        // A local is needed because the layout below fills the fields of the component while it is
        // being built, and the same object is attached to the row at the end.
        var made = new KdaFigures();
        figures = made;
        mvpNode = mvp;
        followNode = follow.Node;
        return CardRow(
            made.Icon = IconSlot("Icon", 48),
            made.Name = PlayerText("Name").Left().Grow(),
            mvp,
            follow,
            Figure("Kill", "Sword", out made.Kill),
            Figure("Death", "Skull", out made.Death),
            Figure("Assist", "Heart", out made.Assist),
            Figure("Score", "Star", out made.Score).Width(82)).Height(60).Attach(made).Node;
    }

    public static ClipPlayer MvpClip() =>
        new(new AnimationClip(MvpClipName).Scale("Mvp", (0, 0), (0.3f, 1.25f, Ease.OutBack), (0.45f, 1)))
        {
            // Off, so that the badge pops just when a cell restarts the clip for an MVP.
            PlayAutomatically = false,
        };

    public void Show(CSDTPvpPlayerStat item, bool mvp, bool isSelf)
    {
        Color nameColor = isSelf ? SelfName : Palette.White;
        Icon.Sprite = IconSpriteManager.Get(IconSpriteType.RolePortrait, item.LastRoleId);
        Name.Value = item.UsrName;
        Name.Color = nameColor;
        Kill.Value = $"{item.KillNum}";
        Death.Value = $"{item.DeathNum}";
        Assist.Value = $"{item.AssistKillNum}";

        Score.Value = ResultLooks.Score(item);
        // For the MVP the score stays white even on the own player's row, where the name is green;
        // otherwise it follows the name's colour.
        Score.Color = mvp ? Palette.White : nameColor;
    }

    private static Node Figure(string name, string icon, out Text value) =>
        Row(Space.Tiny, Kit.Icon(icon, 24), value = Text(name).Left()).Named(name).Width(60);
}
