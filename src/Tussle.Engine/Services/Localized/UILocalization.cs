using Tussle.Engine.UI;

namespace Tussle.Engine.Services;

/// <summary>A piece of text and what stands in its place in Japanese.</summary>
public readonly record struct TextReplace(string Src, string Des);

/// <summary>Keeps the <see cref="Text"/> on its node showing the text of a key.</summary>
public sealed class UILocalization : LocalizedComponent
{
    private object?[]? _params;
    private string? _key;
    private Text? _text;

    /// <summary>Whether <see cref="Replace"/> is applied in Japanese.</summary>
    public bool TagTextReplace { get; set; }

    public TextReplace[] Replace { get; set; } = [];

    public string? Key
    {
        get => _key;
        set
        {
            if (_key != value)
            {
                _key = value;
                Refresh();
            }
        }
    }

    /// <summary>Sets what fills {0}, {1}, ... in the text.</summary>
    public void SetParams(params object?[]? pms)
    {
        _params = pms;
        Refresh();
    }

    public override void Refresh()
    {
        if (_text.IsAlive())
        {
            _text.Value = string.IsNullOrEmpty(_key) ? "" : ApplyReplacements(LookUp());
        }
    }

    protected override void OnStart()
    {
        _text = GetComponent<Text>();
        FollowLanguage();
    }

    private string LookUp() => _params is null ? Localization.GetText(_key) : Localization.GetText(_key, _params);

    private string ApplyReplacements(string text) => TagTextReplace && Localization.Instance.CurrentLanguage == Localization.Japanese
        ? Replace.Aggregate(text, (result, replacement) => result.Replace(replacement.Src, replacement.Des))
        : text;
}
