namespace Tussle.Client.Hud;

/// <summary>
/// A text with one figure filled in, such as the bounty that a kill earned, made for each figure up to a most while the battle
/// loads, so that a feed line written at every kill makes no string. A figure beyond the most, or a text asked for after the
/// language has changed, is filled in when it is asked for.
/// </summary>
public sealed class FigureTexts(Func<int, string> fill)
{
    public FigureTexts(string key)
        : this(figure => Localization.GetText(key, figure))
    {
    }

    private string[] _texts = [];
    private string _language = "";

    public void Prepare(int mostFigure)
    {
        _language = Localization.Instance.CurrentLanguage;
        _texts = new string[mostFigure + 1];
        for (int figure = 0; figure <= mostFigure; figure++)
        {
            _texts[figure] = Fill(figure);
        }
    }

    public string For(int figure)
    {
        bool isPrepared = figure >= 0 && figure < _texts.Length && _language == Localization.Instance.CurrentLanguage;
        return isPrepared ? _texts[figure] : Fill(figure);
    }

    private string Fill(int figure) => fill(figure);
}
