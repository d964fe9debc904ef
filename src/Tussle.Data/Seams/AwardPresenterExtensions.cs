namespace Tussle.Data.Seams;

/// <summary>The presentation that most answers share.</summary>
public static class AwardPresenterExtensions
{
    /// <summary>Applies the awards at once, and queues them in the award popup.</summary>
    public static void AddAndShow(this IAwardPresenter presenter, params IEnumerable<Award> awards) =>
        presenter.Show(AwardConsumeHandler.AddAward(awards));
}
