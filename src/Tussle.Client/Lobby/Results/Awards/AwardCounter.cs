/*
 * Builds one award box and keeps its changeable pieces in fields, so that the results window can
 * fill several alike boxes without looking up nodes. Build makes the pieces first, lays them in a
 * clickable card and attaches the counter to that card last, which makes the card the counter's
 * Node.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>One box of the award strip: an icon that drops in, the amount the battle brought, and the week's limit.</summary>
public sealed class AwardCounter : Component
{
    public const string DropClip = "Drop";

    public Node Inside = null!;
    public Image Token = null!;
    public ClipPlayer? Drop;
    public Text TxtCount = null!;
    public Node ObjMaxTag = null!;
    public Text TxtLimit = null!;

    public static AwardCounter Build(string name, Sprite? token, Action? onClick, params Node?[] extras)
    {
        var counter = new AwardCounter
        {
            Token = IconSlot("Icon", 52),
            TxtCount = Text("Count", TextSize.Title).Left(),
            TxtLimit = Text("Limit", TextSize.Tiny).Colored(Palette.Muted).Left(),
            ObjMaxTag = Badge("BA_Max", Palette.Red).At(Alignment.UpperRight, 4, 6).Hidden(),
        };
        counter.Token.Sprite = token;
        // The clip sits on the icon's node, so only the icon shrinks, from 1.6 times its size to 1
        // in a quarter second. It waits to be played by name, DropClip.
        counter.Drop = counter.Token.Node.Attach(new ClipPlayer(
            new AnimationClip(DropClip).Scale("", (0, 1.6f), (0.25f, 1, Ease.OutBack)))
        {
            PlayAutomatically = false,
        });
        counter.Inside = Column(Space.None, counter.TxtCount, counter.TxtLimit).Named("Inside");
        return CardRow(counter.Token, counter.Inside, counter.ObjMaxTag)
            .With(extras).Named(name).Size(212, 72).Clickable(onClick).Attach(counter);
    }
}
