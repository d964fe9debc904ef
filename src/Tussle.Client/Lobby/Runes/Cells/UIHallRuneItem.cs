namespace Tussle.Client.Lobby.Runes;

/// <summary>One rune cell of the rune pages: a place of the page, or a rune of the free list, or an empty or locked place.</summary>
[ResourceConfig("UI/Hall/UIHallRuneItem")]
public sealed partial class UIHallRuneItem : Component, ITemplateRoot
{
    public Button Btn = null!;
    public Node SelectNode = null!;
    public Image Icon = null!;
    public Text Name = null!;
    public Node ImgLvBack = null!;
    public Text Lvl = null!;

    /// <summary>The words of a level before and after its figure; a side without words is hidden.</summary>
    public Text LvBefore = null!;

    public Text LvAfter = null!;
    public Slider FragSlider = null!;
    public Node LevelupIcon = null!;
    public ClipPlayer AniLvUp = null!;
    public Node Lock = null!;
    public Text TxtLockLv = null!;
    public Node ObjAdv = null!;
    public Text TxtAdv = null!;
    public Node Empty = null!;
    public ParticleSystem? PSUnlock;
    public ParticleSystem?[] PSQua = [];

    /// <summary>Tap listeners; the screen adds its own.</summary>
    public Action<UIHallRuneItem>? ClickCallback;

    private RuneData? _data;

    /// <summary>The rune last shown; it stays when the cell is emptied.</summary>
    public uint Id { get; private set; }

    private static RuneDataMgr Runes => RuneDataMgr.Instance;

    public void OnClick() => ClickCallback?.Invoke(this);

    /// <summary>With <paramref name="bUsed"/> the cell redraws itself when the number of open places changes.</summary>
    public void InitData(RuneData? data, bool bUsed)
    {
        _data = data;
        RefreshUI(0, 0);
        Runes.SlotDataChgDlg -= RefreshUI;
        if (bUsed)
        {
            Runes.SlotDataChgDlg += RefreshUI;
        }
    }

    /// <summary>The counts are those of the place-count notification and are not read.</summary>
    public void RefreshUI(uint preCnt, uint curCnt)
    {
        if (_data is null)
        {
            Icon.Node.SetActive(false);
            Lvl.Value = "";
            ImgLvBack.SetActive(false);
            FragSlider.Node.SetActive(false);
            LevelupIcon.SetActive(false);
            Name.Value = "";
            return;
        }

        Id = _data.ID;
        RuneLooks.PaintIcon(Icon, _data);
        Icon.Node.SetActive(true);
        Icon.GetComponent<UIRuneItemDrag>()?.Rune = _data;

        ImgLvBack.SetActive(true);
        Lvl.Value = _data.Lv.ToCachedString();
        CaptionTheLevel();
        ShowPieces(_data);

        if (_data.BaseData is { } row)
        {
            Name.Value = row.Name;
            RuneLooks.PaintName(Name, (int)_data.Quality);
        }
    }

    /// <summary>Words the level as the rune's details and a locked place do, in the language shown now.</summary>
    private void CaptionTheLevel()
    {
        string[] sides = Localization.GetText("Common_Lv_1").Split("{0}");
        string before = sides[0];
        string after = sides.ElementAtOrDefault(1) ?? "";
        ShowSide(LvBefore, before);
        ShowSide(LvAfter, after);

        // A space only where the language leaves one between the words and the figure: "Lv. 3", but "Lv.3" and "3级".
        bool spaced = before.EndsWith(' ') || after.StartsWith(' ');
        ImgLvBack.GetComponent<HorizontalLayoutGroup>()!.Spacing = spaced ? Space.Tiny : 0;
    }

    private static void ShowSide(Text side, string words)
    {
        side.Value = words.Trim();
        side.Node.SetActive(side.Value.Length > 0);
    }

    public void SetSelect(bool sel)
    {
        if (_data is not null)
        {
            SelectNode.SetActive(sel);
        }
    }

    public void ShowUnlock()
    {
        if (PSUnlock.IsAlive())
        {
            RuneLooks.Replay(PSUnlock);
        }
    }

    /// <summary>Effect 0 is for an empty place; a quality without an effect changes nothing.</summary>
    public void ShowQualityPS(int quality)
    {
        if (quality < 0 || quality >= PSQua.Length)
        {
            return;
        }

        for (int i = 0; i < PSQua.Length; i++)
        {
            if (PSQua[i] is not { } effect)
            {
                continue;
            }

            effect.Node.SetActive(i == quality);
            if (i == quality)
            {
                RuneLooks.Replay(effect);
            }
        }
    }

    /// <summary>A locked place shows either the open-early badge or the level that opens it.</summary>
    public void SetLock(bool bLock, bool bAdv, uint lv)
    {
        Lock.SetActive(bLock);
        if (!bLock)
        {
            return;
        }

        ObjAdv.SetActive(bAdv);
        TxtLockLv.Node.SetActive(!bAdv);
        TxtLockLv.Value = Localization.GetText("Common_Lv_1", lv);

        // The badge of the place that may be opened early still says when it opens by itself: "Open" alone read as open.
        TxtAdv.Value = Localization.GetText("Rune_Open_Early", lv);
    }

    protected override void OnCreate() => Btn.OnClick.AddListener(OnClick);

    protected override void OnDestroy() => Runes.SlotDataChgDlg -= RefreshUI;

    private void ShowPieces(RuneData rune)
    {
        CrystalUpgradeData? upgrade = rune.GetUpdateData();
        FragSlider.Node.SetActive(upgrade is not null);
        float value = 1;
        bool canLevel = false;
        if (upgrade is not null && rune.UpgradeNeedChipCount != 0)
        {
            value = (float)rune.ChipCount / rune.UpgradeNeedChipCount;
            canLevel = value >= 1;
        }

        FragSlider.Value = value;
        LevelupIcon.SetActive(canLevel);
        AniLvUp.Stop();
        if (LevelupIcon.ActiveSelf)
        {
            AniLvUp.Restart();
        }
    }
}
