using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>Announces how a battle ended, and waits for the player to go on. Whoever opened it closes it.</summary>
public abstract class BattleEndBanner<T>(float pauseSeconds) : UIMenu<T>
    where T : BattleEndBanner<T>, new()
{
    public Node ContinueNode = null!;
    public ClipPlayer Ani = null!;

    public bool Finish { get; private set; }

    /// <summary>The music that plays while the banner shows.</summary>
    protected abstract string Music { get; }

    /// <summary>A routine's steps: shows the banner until the player has gone past it.</summary>
    public static IEnumerable ShowUntilFinished()
    {
        CreateInstance();
        while (HasInstance && !Instance.Finish)
        {
            yield return null;
        }

        DestroyInstance();
    }

    public void Continue() => Finish = true;

    public void OnAnimFinish() => ContinueNode.SetActive(true);

    protected override void OnVisable()
    {
        Finish = false;
        AudioManager.Instance.SetTmpBgm(Music);
        CallLater(OnAnimFinish, Ani.GetLength() + pauseSeconds);
    }

    protected Node Banner(Node emblem, Node? below = null)
    {
        ContinueNode = Button("Continue", "Result_Continue", ButtonKind.Main, Continue).Large()
            .At(Alignment.LowerCenter, 0, 32).PoppingIn().Hidden().Node;
        emblem.GetComponent<AroundTheOwnHero>()?.Continue = ContinueNode;
        Node root = Overlay(WindowOrder.Page, Dim().FadingIn(), emblem, below, ContinueNode);
        Ani = root.Attach(new ClipPlayer(Emblem.Entrance(emblem)));
        return root;
    }
}

/// <summary>A banner of a battle between camps, whose score row stays hidden.</summary>
public abstract class ScoredEndBanner<T>(float pauseSeconds) : BattleEndBanner<T>(pauseSeconds)
    where T : ScoredEndBanner<T>, new()
{
    public Node ScoreNode = null!;
    public Text SelfScore = null!;
    public Text EnemyScore = null!;

    protected override void OnVisable()
    {
        base.OnVisable();
        ScoreNode.SetActive(false);
    }

    protected Node ScoredBanner(Node emblem) =>
        Banner(emblem,
            ScoreNode = Row(Space.Large,
                SelfScore = Text("Self", TextSize.Banner).Colored(Palette.Gold),
                EnemyScore = Text("Enemy", TextSize.Banner)).Named("Score").At(Alignment.MiddleCenter, 0, -120).Hidden().ToNode());
}
