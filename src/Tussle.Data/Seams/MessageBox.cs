namespace Tussle.Data.Seams;

/// <summary>A message with one or two buttons.</summary>
public sealed record MessageBox(string Title, string Message)
{
    /// <summary>The first button's caption; the text of "Yes" when null.</summary>
    public string? Confirm { get; init; }

    /// <summary>The second button's caption; without one there is no second button.</summary>
    public string? Decline { get; init; }

    public bool AlignLeft { get; init; }

    /// <summary>Told whether the first button closed the box.</summary>
    public Action<bool>? Closed { get; init; }
}
