using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>Counts up one currency that a battle brought.</summary>
public sealed class AwardCounter : Component
{
    private const float CountSeconds = 0.5f;
    private const float DropSeconds = 0.25f;

    public Image Token = null!;
    public Text TxtCount = null!;
    public Node ObjMaxTag = null!;
    public Text TxtLimit = null!;

    public static AwardCounter Build(ITEMTYPE type, Action onClick)
    {
        var counter = new AwardCounter
        {
            Token = IconSlot("Icon", 56),
            TxtCount = Text("Count", TextSize.Title).Left(),
            TxtLimit = Text("Limit", TextSize.Tiny).Colored(Palette.Muted).Left(),
            ObjMaxTag = Badge("BA_Max", Palette.Red).At(Alignment.UpperRight, 4, 6).Hidden(),
        };
        counter.Token.Sprite = TokenArt(type);
        return CardRow(counter.Token, Column(Space.None, counter.TxtCount, counter.TxtLimit), counter.ObjMaxTag)
            .Named($"{type}").Size(240, 76).Clickable(onClick).Attach(counter);
    }

    public IEnumerator CountUp(int amount)
    {
        TxtCount.Value = "+0";
        if (amount < 1)
        {
            yield break;
        }

        AudioManager.Instance.PlaySound("AbRes/Audio/UI/ui_gold_down");
        Token.Node.LocalScale = new Vector3(1.6f);
        Token.Node.TweenScale(1, DropSeconds).WithEase(Ease.OutBack);
        yield return Wait.Seconds(DropSeconds);
        this.TweenInt(0, amount, CountSeconds, count => TxtCount.Value = $"+{count}");
        yield return Wait.Seconds(CountSeconds);
    }
}
