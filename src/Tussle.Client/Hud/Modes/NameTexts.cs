namespace Tussle.Client.Hud;

/// <summary>
/// A text with a thing's name filled in, such as the news that an artifact has come, made for each of a few kinds of entity
/// while the battle loads, so that the news makes no string in mid-battle. Another kind, or a text asked for after the
/// language has changed, is filled in when it is asked for.
/// </summary>
public sealed class NameTexts(string key)
{
    private readonly Dictionary<uint, string> _texts = [];
    private string _language = "";

    public void Prepare(IReadOnlyList<uint> resIds)
    {
        _language = Localization.Instance.CurrentLanguage;
        _texts.Clear();
        foreach (var resId in resIds)
        {
            if (EntityRes.Find(resId) is { } res)
            {
                _texts[resId] = Fill(res);
            }
        }
    }

    public string For(EntityRes res)
    {
        if (_language == Localization.Instance.CurrentLanguage && _texts.TryGetValue(res.ResID, out var text))
        {
            return text;
        }

        return Fill(res);
    }

    private string Fill(EntityRes res) => Localization.GetText(key, res.LocalizedName);
}
