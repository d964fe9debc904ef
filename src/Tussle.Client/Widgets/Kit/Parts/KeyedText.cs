namespace Tussle.Client.Widgets;

/// <summary>Gives a text the words of a key from the start, and follows the language for as long as code writes no others.</summary>
public sealed class KeyedText : LocalizedComponent
{
    private string _key = "";
    private string _shown = "";

    private Text Label => GetComponent<Text>()!;

    public void Show(string key)
    {
        _key = key;
        if (!Localization.GetText(key, out string? words))
        {
            Log.Error($"there is no text '{key}'");
        }

        Label.Value = _shown = words ?? "";
    }

    public override void Refresh()
    {
        if (Label.Value == _shown)
        {
            Label.Value = _shown = Localization.GetText(_key);
        }
    }

    protected override void OnCreate() => FollowLanguage();
}
