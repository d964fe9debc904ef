namespace Tussle.Data.Seams;

public partial interface IAwardPresenter
{
    /// <summary>Lets diamonds that have been credited fly to their counter.</summary>
    void ShowDiamonds(int count);
}

public sealed partial class HeadlessAwardPresenter
{
    public List<int> DiamondFlights { get; } = [];

    public void ShowDiamonds(int count) => DiamondFlights.Add(count);
}
