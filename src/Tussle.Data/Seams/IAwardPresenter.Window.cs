namespace Tussle.Data.Seams;

public partial interface IAwardPresenter
{
    /// <summary>The window of <see cref="ApplyAndShow"/> is still open.</summary>
    bool IsAwardWindowOpen { get; }
}

public sealed partial class HeadlessAwardPresenter
{
    /// <summary>A test closes the window by clearing it.</summary>
    public bool IsAwardWindowOpen { get; set; }
}
