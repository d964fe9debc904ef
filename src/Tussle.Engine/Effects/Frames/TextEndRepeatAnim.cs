using Tussle.Engine.UI;

namespace Tussle.Engine.Effects;

/// <summary>Counts dots up at the end of the text on its node, as in "Loading...".</summary>
public sealed class TextEndRepeatAnim : Component
{
    private Text? _text;

    public char EndChar { get; set; } = '.';

    public int MinDotCnt { get; set; } = 1;

    public int MaxDotCnt { get; set; } = 3;

    /// <summary>The seconds between two steps.</summary>
    public float AnimRate { get; set; } = 0.5f;

    public void IncDot()
    {
        if (!_text.IsAlive())
        {
            return;
        }

        var stem = _text.Value.TrimEnd(EndChar);
        var dots = _text.Value.Length - stem.Length;
        _text.Value = stem + new string(EndChar, dots >= MaxDotCnt ? MinDotCnt : dots + 1);
    }

    protected override void OnCreate() => _text = GetComponent<Text>();

    protected override void OnEnable() => CallRepeating(IncDot, AnimRate, AnimRate);

    protected override void OnDisable() => CancelCall(IncDot);
}
