namespace Tussle.Client.Lobby.Awards;

/// <summary>
/// Opens one chest: it shakes and opens, its contents come out one large cell at a time, and a summary of them all follows.
/// A tap after the summary closes the window; the window going is the only thing its caller learns.
/// </summary>
[ResourceConfig("UI/Common/UIPopupChestAward")]
public sealed partial class UIPopupChestAward : UIMenu<UIPopupChestAward>
{
    public Node ObjChest = null!;
    public Node ObjChestOpened = null!;
    public Image ImgCntBack = null!;
    public Text TxtChestCount = null!;
    public ClipPlayer AniChest = null!;
    public ParticleSystem PSPre = null!;
    public ParticleSystem PSShow = null!;
    public ParticleSystem PSFinish = null!;
    public ParticleSystem?[] ObjPSShows = [];
    public Node?[] ObjClips = [];
    public UIChestAwardGoldItem GoldItem = null!;
    public UIChestAwardGoodsItem GoodsItem = null!;
    public ClipPlayer AniFinger = null!;
    public ParticleSystem PSFinger = null!;
    public Node ObjLast = null!;
    public UIChestAwardIcon OnceIcon = null!;
    public Node[] TraParents = [];
    public Node ObjSkip = null!;
    public Node ObjContinue = null!;

    /// <summary>Over the open chest once its last content has left: the summary waits for a tap.</summary>
    public Node ObjTapEmptyChest = null!;

    /// <summary>Under the last content once it has been counted: no count or Skip is left to say that a tap goes on.</summary>
    public Node ObjTapLastContent = null!;
    public string AudioChestShark = "AbRes/Audio/UI/click";
    public float sharkVolume = 1;
    public string AudioChestOpen = "AbRes/Audio/UI/click";
    public float openVolume = 1;
    public string AudioLastRune = "AbRes/Audio/UI/ui_box_show";
    public float lastVolume = 1;

    // The field names and the clips that they name do not match; the clips are what is played.
    private readonly string _aniChestClosed = "UIPopupChestAwad_ObjChest_open";
    private readonly string _aniChestOpened = "UIPopupChestAwad_ObjChest_close";
    private readonly string _aniChestMove = "UIPopupChestAwad_ObjChest_move";

    private const float CellDelaySeconds = 0.3f;
    private const float FirstStepSeconds = 0.1f;
    private const float CheckSeconds = 0.15f;
    private const float HintAfterSeconds = 5;

    private readonly Dictionary<ITEMTYPE, Dictionary<int, int>> _oldGoodsDict = [];
    private readonly Dictionary<ITEMTYPE, Dictionary<int, int>> _tmpGoodsDict = [];
    private readonly List<UIChestAwardItem> _showItems = [];
    private List<Award>? _awards;
    private int _awardIdx = -1;
    private bool _needAdd;
    private uint _chestResId = 1;
    private bool _bDoFirst = true;
    private bool _bDoLast;
    private bool _bFinished;
    private uint _lastIconSound;

    /// <summary>For callers that have not applied the awards: the window records what the player had and applies them.</summary>
    public static void Show(List<Award>? awards, uint chestResId)
    {
        UIPopupChestAward window = Prepare();
        window._awards = OrderForShow(awards);
        window._needAdd = true;
        window._chestResId = chestResId;
        window.ShowStart();
    }

    /// <summary>For callers that applied the awards: one cell per record, in its order, counting from the record's old amount.</summary>
    public static void Show(List<AwardConsumeHandler.AppendAward>? awds, uint chestResId)
    {
        UIPopupChestAward window = Prepare();
        window._awards = awds is { Count: > 0 } ? [] : null;
        foreach (AwardConsumeHandler.AppendAward applied in awds ?? [])
        {
            window._awards!.Add(applied.award);
            window.RememberHolding(applied.award, applied.OldVal1);
        }

        window._needAdd = false;
        window._chestResId = chestResId;
        window.ShowStart();
    }

    /// <summary>Poses the chest as it stands once open.</summary>
    public void StopChestAnimation()
    {
        AniChest.Sample(_aniChestClosed, AniChest.GetLength(_aniChestClosed));
        AniChest.Sample(_aniChestOpened, AniChest.GetLength(_aniChestOpened));
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        _awards = null;
    }

    private static UIPopupChestAward Prepare()
    {
        UIPopupChestAward window = ShowPopup();
        window._oldGoodsDict.Clear();
        window._tmpGoodsDict.Clear();
        window._awardIdx = -1;
        return window;
    }

    /// <summary>
    /// Adds up gold, diamonds and the pieces of each rune, and puts the runes last, lowest quality first. The sums are
    /// written into the first record of each kind.
    /// </summary>
    private static List<Award>? OrderForShow(List<Award>? awards)
    {
        List<Award> result = [];
        List<Award> runes = [];
        foreach (Award award in Util.MergeAwards(awards ?? []))
        {
            switch (award.Type)
            {
                case ITEMTYPE.Money or ITEMTYPE.Diamond when result.Find(taken => taken.Type == award.Type) is { } same:
                    same.Para[0] += award.Para[0];
                    break;
                case ITEMTYPE.Crystal when runes.Find(taken => taken.Para[0] == award.Para[0]) is { } same:
                    same.Para[1] += award.Para[1];
                    break;
                case ITEMTYPE.Crystal:
                    runes.Add(award);
                    break;
                default:
                    result.Add(award);
                    break;
            }
        }

        // A stable sort: runes of one quality keep their order.
        result.AddRange(runes.OrderBy(rune => (int)new RuneData((uint)rune.Para[0]).Quality));
        return result.Count == 0 ? null : result;
    }

    private static int HoldingId(Award award) => award.Type == ITEMTYPE.Crystal ? award.Para[0] : 0;

    private static int Read(Dictionary<ITEMTYPE, Dictionary<int, int>> counts, ITEMTYPE type, int id) =>
        counts.TryGetValue(type, out Dictionary<int, int>? ofType) ? ofType.GetValueOrDefault(id) : 0;

    private void RememberHolding(Award award, int held)
    {
        if (!_oldGoodsDict.TryGetValue(award.Type, out Dictionary<int, int>? ofType))
        {
            _oldGoodsDict[award.Type] = ofType = [];
        }

        if (award.Type is ITEMTYPE.Money or ITEMTYPE.Diamond or ITEMTYPE.Crystal)
        {
            ofType.TryAdd(HoldingId(award), held);
        }
    }

    private int HoldingBefore(Award award) => award.Type switch
    {
        ITEMTYPE.Money => (int)SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money),
        ITEMTYPE.Diamond => (int)SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Diamond),
        ITEMTYPE.Crystal => (int)(RuneDataMgr.Instance.GetRuneDataById((uint)award.Para[0])?.ChipCount ?? 0),
        _ => 0,
    };

    private void AddShown(ITEMTYPE type, int id, int amount)
    {
        if (!_tmpGoodsDict.TryGetValue(type, out Dictionary<int, int>? ofType))
        {
            _tmpGoodsDict[type] = ofType = [];
        }

        ofType[id] = ofType.GetValueOrDefault(id) + amount;
    }
}
