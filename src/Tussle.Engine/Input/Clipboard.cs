namespace Tussle.Engine.Input;

/// <summary>Where copied text is kept.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The clipboard: the system's once a window has installed it, until then one of the process's own.</summary>
public static class Clipboard
{
    public static IClipboard Device { get; set; } = new MemoryClipboard();

    public static string Text
    {
        get => Device.Text;
        set => Device.Text = value;
    }

    private sealed class MemoryClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
