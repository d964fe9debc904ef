namespace Tussle.Client.Widgets;

/// <summary>The type size for one language.</summary>
public sealed record LanguageTextSizeInfo(string Language, int FontSize);

/// <summary>Gives a text another size in some languages. In the others it keeps the size that it has.</summary>
public sealed class UITextLocSize : LocalizedComponent
{
    /// <summary>The one on this node unless set.</summary>
    public Text? Text;
    public LanguageTextSizeInfo[] LanguageNodes = [];

    public override void Refresh()
    {
        if (Array.Find(LanguageNodes, entry => entry.Language == Localization.Instance.CurrentLanguage) is { } current)
        {
            Text?.FontSize = current.FontSize;
        }
    }

    protected override void OnCreate()
    {
        Text ??= GetComponent<Text>();
        FollowLanguage();
    }
}
