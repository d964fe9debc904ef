namespace Tussle.Data.Seams;

public partial interface IAwardPresenter
{
    /// <summary>The window of <see cref="ApplyAndShow"/>, or another that shows awards just given, is still open.</summary>
    bool IsAwardWindowOpen { get; }
}

public sealed partial class HeadlessAwardPresenter
{
    /// <summary>A test closes the window by clearing it.</summary>
    public bool IsAwardWindowOpen { get; set; }
}
