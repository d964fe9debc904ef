using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>Announces how a battle ended, and waits for the player to go on. Whoever opened it closes it.</summary>
public abstract class BattleEndBanner<T>(string bgm, float pauseSeconds) : UIMenu<T>
    where T : BattleEndBanner<T>, new()
{
    public Node ContinueNode = null!;
    public ClipPlayer Ani = null!;

    public bool Finish { get; private set; }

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
        AudioManager.Instance.SetTmpBgm(bgm);
        CallLater(OnAnimFinish, Ani.GetLength() + pauseSeconds);
    }

    protected Node Banner(Node emblem, Node? below = null)
    {
        ContinueNode = Button("Continue", "Result_Continue", ButtonKind.Main, Continue).Large()
            .At(Alignment.LowerCenter, 0, 32).PoppingIn().Hidden().Node;
        Node root = Overlay(WindowOrder.Page, Dim().FadingIn(), emblem, below, ContinueNode);
        Ani = root.Attach(new ClipPlayer(Emblem.Entrance()));
        return root;
    }
}
