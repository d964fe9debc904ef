/*
 * Collects printed text in a bounded queue of lines and shows it on the panel. Add only queues and
 * sets _dirty; the late update then rebuilds the text once, however many lines the frame brought.
 * Closing sets the static Disabled, which outlives the destroyed panel and stops Log until an
 * engine reset clears it.
 */
using Tussle.Engine.UI;

namespace Tussle.Engine.Services;

/// <summary>The panel on which test builds show what <see cref="DebugLogger.Print"/> prints. Once closed it stays away.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Common/UIScreenLog")]
public sealed partial class UIScreenLog : PrefabSingleton<UIScreenLog>
{
    public const int MaxLine = 500;

    private const string PauseCaption = "||";
    private const string ResumeCaption = "▶";

    private readonly Queue<string> _lines = new();
    private bool _dirty;

    static UIScreenLog()
    {
        EngineLoop.Resetting += () => Disabled = false;
    }

    public static bool Disabled { get; set; }

    public Text Text { get; private set; } = null!;

    public Button BtnClear { get; private set; } = null!;

    public Text BtnPauseTxt { get; private set; } = null!;

    /// <summary>While set, new lines are dropped.</summary>
    public bool Paused { get; set; }

    public static void Log(object? obj)
    {
        // Tested before Instance is touched, so a print after closing does not ask for the panel
        // again.
        if (!Disabled)
        {
            Instance.Add(obj?.ToString());
        }
    }

    public void Add(string? txt)
    {
        if (Paused)
        {
            return;
        }

        // Null counts as one empty line, and "a\nb" as two lines.
        foreach (var line in (txt ?? "").Split('\n'))
        {
            _lines.Enqueue(line);
        }

        // The oldest lines go until fewer than MaxLine remain, so at most 499 are kept: 499 held
        // and 3 added drop 3.
        while (_lines.Count >= MaxLine)
        {
            _lines.Dequeue();
        }

        _dirty = true;
    }

    public void Clear()
    {
        if (!Disabled)
        {
            _lines.Clear();
            ShowLines();
        }
    }

    public void OnClickPauseResume()
    {
        Paused = !Paused;
        BtnPauseTxt.Value = Paused ? ResumeCaption : PauseCaption;
    }

    public void OnClickClose()
    {
        Disabled = true;
        Node.Destroy();
    }

    protected override void OnLateUpdate()
    {
        if (_dirty)
        {
            ShowLines();
        }
    }

    private void ShowLines()
    {
        _dirty = false;
        Text.Value = string.Concat(_lines.Select(line => line + "\n"));
        BtnClear.Node.SetActive(_lines.Count > 0);
    }
}
