using Tussle.Data.Leaderboards;

namespace Tussle.Client.Lobby.Ranking;

/// <summary>
/// A leaderboard of players: the board's rows, fetched when the page starts unless fetched within the last 30 s, and a line
/// with the own rank. While the board is on its way the screen is locked for at most 8 s.
/// </summary>
public abstract partial class UIRankingPlayerPage<T> : UIMenu<T>
    where T : UIRankingPlayerPage<T>
{
    private const float LockSeconds = 8;
    private const float SkipDelay = 0.01f;

    public Node ObjOneCell = null!;
    public ScrollViewFiller rankRowFiller = null!;
    public Text TxtSelfRank = null!;
    public Text TxtRankValue = null!;

    /// <summary>The board the page shows.</summary>
    public abstract eRankType Type { get; }

    /// <summary>The own-rank label.</summary>
    protected abstract string LabelKey { get; }

    /// <summary>The own-rank line of a player whom the server did not rank: the label's key with "_Not" after it.</summary>
    protected virtual string NotRankedKey => LabelKey + "_Not";

    /// <summary>Whether the page scrolls to the own row a moment after it starts.</summary>
    protected virtual bool SkipsToSelf => true;

    /// <summary>The handler of the manager's board updates, named after the page.</summary>
    protected abstract Action<eRankType> UpdateHandler { get; }

    protected static RankDataMgr Ranks => RankDataMgr.Instance;

    /// <summary>Lists the cached rows, ranks 1 to N, and scrolls to the own rank; returns N.</summary>
    public int RefreshContent()
    {
        int count = Ranks.GetRankCount(Type);
        rankRowFiller.ItemsParams = Enumerable.Range(1, count).Cast<object>().ToList();
        rankRowFiller.Template = ObjOneCell;
        rankRowFiller.RefreshItems();
        SkipToRank(Ranks.GetSelfRank(Type));
        return count;
    }

    public virtual void RefreshSelfRank()
    {
        int rank = Ranks.GetSelfRank(Type);
        TxtSelfRank.Node.SetActive(rank >= RankDataMgr.NoRank);
        if (rank >= RankDataMgr.NoRank)
        {
            (TxtSelfRank.Value, TxtRankValue.Value) = SelfRankLine(rank);
        }
    }

    /// <summary>Scrolls so that the row of a rank lies in the middle, or as near as the ends allow.</summary>
    public void SkipToRank(int rank)
    {
        int count = rankRowFiller.ItemsParams?.Count ?? 0;
        if (rank < 1 || rank > count || rankRowFiller.ScrollView?.Content is not { } content)
        {
            return;
        }

        float pitch = rankRowFiller.CellSize + rankRowFiller.CellSpace;
        float view = rankRowFiller.ScrollView.Viewport.Rect.Height;
        int half = (int)MathF.Floor(view / pitch) / 2;
        float y = rank <= half ? 0
            : rank > count - half ? rankRowFiller.BorderSpace + (count * pitch) - view
            : rankRowFiller.BorderSpace + ((rank - half - 1) * pitch);

        // A board shorter than the view would scroll above its top.
        content.AnchoredPosition = new Vector2(0, MathF.Max(0, y));
        rankRowFiller.RefreshItems();
    }

    public void SkipToSelfRank() => SkipToRank(Ranks.GetSelfRank(Type));

    public void RefreshSelfData() => RefreshContent();

    /// <summary>The own-rank label and number for a rank: -1 while none is known, 0 when the server ranked nobody.</summary>
    protected (string Label, string Number) SelfRankLine(int rank)
    {
        string label = Localization.GetText(LabelKey, "");
        int threshold = Ranks.GetRankThreshold(Type);
        return rank switch
        {
            0 => (Localization.GetText(NotRankedKey), ""),
            RankDataMgr.NoRank => (label + Localization.GetText("Rank_Self_NotIn"), ""),
            _ when rank > threshold => (label + Localization.GetText("Rank_Self_Rank_Out", threshold), ""),
            _ => (label, rank.ToString()),
        };
    }

    protected void OnRankUpdate(eRankType type)
    {
        if (type != Type)
        {
            return;
        }

        RefreshContent();
        RefreshSelfRank();
        UIScreenLock.Remove(this);
    }

    protected override void Initialize()
    {
        base.Initialize();
        Ranks.RankDataUpdateDlg += UpdateHandler;
        RefreshContent();
        UIScreenLock.Add(this, LockSeconds, bShow: true);
        if (!Ranks.ReqGetRankData(Type))
        {
            UIScreenLock.Remove(this);
        }

        RefreshSelfRank();
        Ranks.SelfDataChgDlg += RefreshSelfData;
        if (SkipsToSelf)
        {
            StartCoroutine(SkipToSelfLater());
        }
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        rankRowFiller.ItemsParams = null;
        rankRowFiller.Template = null;
        rankRowFiller.RefreshItems();
        if (RankDataMgr.HasInstance)
        {
            Ranks.SelfDataChgDlg -= RefreshSelfData;
            Ranks.RankDataUpdateDlg -= UpdateHandler;
        }
    }

    private IEnumerator SkipToSelfLater()
    {
        yield return Wait.Seconds(SkipDelay);
        SkipToSelfRank();
    }
}
