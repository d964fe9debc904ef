using Tussle.Data.Seams;

namespace Tussle.Client.Tests;

/// <summary>
/// The base of a test that works windows as a player would, on a screen whose pixels are canvas units. The server is there for
/// those that call <c>LogIn()</c>, and what the data layer reports appears in the real tips, lock and message box.
/// </summary>
public abstract class WindowTest : OnlineTest
{
    protected WindowTest()
    {
        Screen.Resize(960, 540);
        UISystem.CreateInstance();
        DataHost.Feedback = new WindowFeedback();
        UINetworkStatus.Pinger = Pinger;
        Driver = new UIDriver(StepOnline);
    }

    /// <summary>
    /// The three languages, each at the small window's size and at the wide full screen's, for a test of where words stand:
    /// a sentence that fits one of them may run over a control in another.
    /// </summary>
    public static TheoryData<string, int, int> EveryLanguageAtBothSizes => new()
    {
        { Localization.English, 1280, 720 },
        { Localization.English, 2340, 1080 },
        { Localization.Chinese, 1280, 720 },
        { Localization.Chinese, 2340, 1080 },
        { Localization.Japanese, 1280, 720 },
        { Localization.Japanese, 2340, 1080 },
    };

    protected UIDriver Driver { get; }

    protected FakePinger Pinger { get; } = new();

    /// <summary>
    /// A test may end in a battle, as a player who closes the game in one does. The battle is left as the game leaves one, so
    /// that what it set for its screen, such as the room its badges take over the names, is put back for the next test, and
    /// what its pools made is forgotten: each test starts as a fresh game does.
    /// </summary>
    public override void Dispose()
    {
        Unload();
        ArtPoolSizes.Forget();
        base.Dispose();
    }

    /// <summary>Reads the game in a language on a screen of a size, as a player who set both before starting.</summary>
    protected static void ShowIn(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
    }

    /// <summary>Leaves the battle, if there is one, as the game does on leaving it.</summary>
    protected static void Unload() => GameWorld.LeaveBattle();

    /// <summary>The words of the toast on screen; null when there is none.</summary>
    protected static string? Toast =>
        UIPopupTips.HasInstance && UIPopupTips.Instance.ObjGen.ActiveSelf ? UIPopupTips.Instance.Msg.Value : null;

    /// <summary>The words of the note in the bubble beside the widget; null when no bubble stands by it.</summary>
    protected static string? NoteBy(Node widget) =>
        UIPopupTips.IsItemOver(widget) ? UIPopupTips.Instance.TxtItemContents.Select(text => text.Value).First(words => words != "") : null;

    /// <summary>Where the bubble of the note on screen stands; there must be one.</summary>
    protected static Rect NotesBubble() =>
        UIPopupTips.Instance.TraItems.Single(frame => frame.ActiveInHierarchy).Find("Bubble")!.RectTransform.WorldRect;

    /// <summary>The message of the box on screen; null when there is none.</summary>
    protected static string? BoxMessage => UIPopupDialog.IsVisable ? UIPopupDialog.Instance.Msg.Value : null;

    /// <summary>How opaque the node is drawn, through every group above it.</summary>
    protected static float DrawnAlpha(Node node)
    {
        float alpha = 1;
        for (Node? step = node; step is not null; step = step.Parent)
        {
            alpha *= step.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        }

        return alpha;
    }

    /// <summary>The text of a key, which must exist.</summary>
    protected static string Words(string key, params object[] arguments)
    {
        Assert.True(Localization.GetText(key, out string? words), $"There is no text '{key}'.");
        return arguments.Length == 0 ? words : Localization.GetText(key, arguments);
    }

    /// <summary>Every text shown on and below a piece.</summary>
    protected static List<string> TextsOf(EngineObject piece) =>
        [.. piece.ToNode().GetComponentsInChildren<Text>().Select(text => text.Value).Where(words => words != "")];

    /// <summary>Clicks through the real hit testing, and runs long enough for a bounce or the server's answer.</summary>
    protected void Click(EngineObject piece)
    {
        Driver.Click(piece.ToNode());
        Run();
    }

    /// <summary>Clicks the node of that name or path that a player can reach, in whichever window it is.</summary>
    protected void Click(string path) => Click(Reachable(path));

    protected void Type(InputField field, string text)
    {
        Driver.Click(field.Node);
        Driver.PressKeys(KeyCode.LeftControl, KeyCode.A);
        Driver.PressKeys(KeyCode.Delete);
        Driver.Type(text);
    }

    /// <summary>Shows pieces of the kit on a screen of their own.</summary>
    protected Node Show(params EngineObject[] pieces)
    {
        Node root = new Node("Stage").With(pieces);
        root.AddComponent<Canvas>();
        root.AddComponent<FilterGraphicRaycaster>();
        root.SetParent(null);
        Step(2);
        return root;
    }

    /// <summary>Fails if a text of the window is cut short, or if a text or control outside a list lies beyond the screen.</summary>
    protected void AssertFits(EngineObject window)
    {
        Run();
        Rect screen = new Rect(-CanvasScaler.Size / 2, CanvasScaler.Size).Inflate(1);
        IEnumerable<string> faults =
            from part in window.ToNode().GetComponentsInChildren<UIComponent>()
            where part is Text { Value: not "" } or Selectable
            let bounds = part.RectTransform.WorldRect
            let isOutside = RectMask.FindClip(part.Node) is null && !(screen.Contains(bounds.Min) && screen.Contains(bounds.Max))
            where isOutside || part is Text { IsCutShort: true }
            select $"{part.Node.Path} {(isOutside ? "lies beyond the screen" : "is cut short")}";

        Assert.Equal("", string.Join('\n', faults));
    }

    /// <summary>A window's nodes in the order that it draws them: each before its children, siblings first to last.</summary>
    protected static IEnumerable<Node> InDrawOrder(Node node) => [node, .. node.Children.SelectMany(InDrawOrder)];

    /// <summary>Where a figure's pictures lie in the canvas (<c>FigureBounds.Measure</c>); some part of it must show.</summary>
    protected static Rect DrawnRect(Node figure)
    {
        Rect? drawn = FigureBounds.Measure(figure);
        Assert.NotNull(drawn);
        return drawn.Value;
    }

    // Names such as "Close" occur in many windows, so the topmost window is asked first.
    private Node Reachable(string path)
    {
        IEnumerable<Node> matches =
            from rect in SceneGraph.FindComponents<RectTransform>()
            where rect.Node.Path.EndsWith($"/{path}", StringComparison.Ordinal)
            orderby rect.GetComponentInParent<Canvas>()?.SortingOrder descending
            select rect.Node;

        return matches.FirstOrDefault() ?? Driver.Find(path);
    }
}
