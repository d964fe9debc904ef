namespace Tussle.Client.Widgets;

/// <summary>Fills a label from a text key once, when it is created. A key without a text leaves the label as it was.</summary>
public sealed class TextLocalize : Component
{
    public Text? Text { get; set; }

    public string TextKey { get; set; } = "";

    public void Refresh()
    {
        string text = Localization.GetText(TextKey);
        if (Text.IsAlive() && (TextKey.Length == 0 || text.Length > 0))
        {
            Text.Value = text;
        }
    }

    protected override void OnCreate()
    {
        Text ??= Node.GetComponent<Text>();
        Refresh();
    }
}
