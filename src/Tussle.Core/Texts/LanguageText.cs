namespace Tussle.Core.Texts;

/// <summary>
/// A text made once and kept for labels that are written again and again, made anew only when the language has changed since.
/// </summary>
public sealed class LanguageText(Func<string> make)
{
    private string? _language;
    private string _text = "";

    public string Value
    {
        get
        {
            string language = Localization.Instance.CurrentLanguage;
            if (language != _language)
            {
                _text = make();
                _language = language;
            }

            return _text;
        }
    }
}
