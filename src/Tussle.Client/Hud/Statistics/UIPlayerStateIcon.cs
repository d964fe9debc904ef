using Tussle.Data.Runes;
using Tussle.Data.Settings;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>One player's card on the scoreboard.</summary>
[ResourceConfig("UI/Battle/UIPlayerStateIcon")]
public sealed class UIPlayerStateIcon : PrefabInstance<UIPlayerStateIcon>, ITemplateRoot
{
    public Image ImgBack = null!;
    public Sprite SprSelf = null!;
    public Sprite SprFri = null!;
    public Sprite SprEnemy = null!;
    public Sprite SprEmpty = null!;
    public Image ImgHBack = null!;
    public Image Icon = null!;
    public Text PlayerName = null!;
    public Text CorpsName = null!;
    public Text TxtGenLv = null!;
    public Node ObaRoot = null!;
    public Node ReviveTimeNode = null!;
    public Node ReviveTimeNode2 = null!;
    public Text ReviveTime = null!;
    public UIPlayerStateIconRune[] Runes = [];
    public Sprite SprRESelf = null!;
    public Sprite SprREFri = null!;
    public Sprite SprREEnemy = null!;

    /// <summary>Kills, deaths and assists.</summary>
    public UIPlayerStateIconKDA[] KDA = [];
    public Sprite SprKDASelf = null!;
    public Sprite SprKDAFri = null!;
    public Sprite SprKDAEnemy = null!;

    private const int RuneSlots = 6;

    /// <summary>
    /// The runes stand in two columns of three, each name beside its picture: a name such as "Back to the Wall" or
    /// "Marksman" needs more room than a sixth of the card gives it at the smallest type.
    /// </summary>
    private const int RuneColumns = 2;
    private const float RuneSide = 28;
    private const float RuneArtScale = 0.75f;

    /// <summary>
    /// The room around a rune's level in its badge. The badge is kept small and hangs out over the slot's lower right
    /// corner, beside the picture shrunk to the middle of the slot, so that it covers only the picture's corner.
    /// </summary>
    private const float LevelBadgeMargin = 3;

    /// <summary>The room between the runes, and between a picture and its name, which the level's badge hangs into.</summary>
    private const float RuneGap = 8;

    /// <summary>A rune and its name: half the card's inner width, and two lines of the smallest type high.</summary>
    private const float RuneCellWidth = 126;
    private const float RuneCellHeight = 30;

    /// <summary>The room between two rows of runes: a name's two lines already leave a little above and below a picture.</summary>
    private const float RuneRowGap = 2;

    private BattlePlayer? _player;
    private Node _nameGroup = null!;

    private enum Relation
    {
        Self,
        Friend,
        Enemy,
    }

    public Node BuildLayout()
    {
        (SprSelf, SprFri, SprEnemy, SprEmpty) = (Art(Surface.CardGreen), Art(Surface.CardBlue), Art(Surface.CardRed), Art(Surface.Well));
        (SprRESelf, SprREFri, SprREEnemy) = (Art("Icons/RuneBg/EmptySelf"), Art("Icons/RuneBg/EmptyFriend"), Art("Icons/RuneBg/EmptyEnemy"));
        (SprKDASelf, SprKDAFri, SprKDAEnemy) = (Art("UI/Kit/RoundConfirm"), Art("UI/Kit/RoundSecondary"), Art("UI/Kit/RoundDanger"));
        KDA = [BuildCount("Kills", "Sword"), BuildCount("Deaths", "Skull"), BuildCount("Assists", "Like")];
        Runes = [.. Enumerable.Range(0, RuneSlots).Select(BuildRuneSlot)];
        ObaRoot = Column(Space.Tiny,
            Row(Space.Small,
                Stack(Icon = IconSlot("Portrait", 52), ImgHBack = IconSlot("Border", 58),
                    ReviveTimeNode = Stack(ReviveTime = Text("Revive", TextSize.Title)).On(Surface.Shade).Size(52)),
                _nameGroup = Column(0, PlayerName = PlayerText("Name").Width(132).Left(), CorpsName = PlayerText("Corps", TextSize.Tiny).Width(132).Left()),
                Kit.Icon("Exp", 20),
                TxtGenLv = Text("Level", TextSize.Small)),
            Row(Space.Small, KDA.Select(entry => entry.Obj)),
            Grid(RuneColumns, RuneCellWidth, RuneCellHeight, Runes.Select(rune => rune.ImgIcon.Node.Parent!.Parent)).Named("Runes").Gap(RuneRowGap)).Fill(8);
        return Anchor("Card",
            ImgBack = Plate("Back", Surface.Card).Fill(),
            ObaRoot,
            ReviveTimeNode2 = Badge(Label("Controls_ReviveIn", TextSize.Tiny), Palette.RedShade).Named("Reviving").At(Alignment.UpperLeft, 15, 4));
    }

    /// <param name="flag">Whether the time until revival may be shown.</param>
    public void Refresh(BattlePlayer? player, bool flag)
    {
        if (player is null)
        {
            ImgBack.Sprite = SprEmpty;
            SetObjActive(false);
            return;
        }

        SetObjActive(true);
        _player = player;
        var relation = RelationOf(player);
        ImgBack.Sprite = relation switch { Relation.Self => SprSelf, Relation.Friend => SprFri, _ => SprEnemy };
        PlayerName.Value = player.UserName;
        CorpsName.Value = $"<{player.CorpsName}>";
        CorpsName.Node.SetActive(!string.IsNullOrEmpty(player.CorpsName));
        Icon.Sprite = HudFacts.Portrait(player.RoleId);
        UIUtil.RefreshVipInfo(player.VipLvl, player.IsMonthCardUser, ImgHBack, PlayerName, small: true, nativeSize: false);
        TxtGenLv.Value = Figure(player.Lvl);
        ShowRevive(player, flag);
        ShowRunes(player, relation);
        ShowCounts(player, relation);
    }

    /// <summary>The content, the portrait's border, the time until revival and the names.</summary>
    public void SetObjActive(bool isShow)
    {
        ObaRoot.SetActive(isShow);
        ImgHBack.Node.SetActive(isShow);
        ReviveTimeNode.SetActive(isShow && ReviveTimeNode.ActiveSelf);
        ReviveTimeNode2.SetActive(isShow && ReviveTimeNode2.ActiveSelf);
        _nameGroup.SetActive(isShow);
        if (!isShow)
        {
            _player = null;
        }
    }

    public void OnPressRune(int idx)
    {
        if (_player?.UsingCrystals?.ElementAtOrDefault(idx)?.Res is { } res)
        {
            UIPressTips.Show(Runes[idx].ImgIcon.RectTransform, res.LocalizedName, res.LocalizedDesc);
        }
    }

    private static Relation RelationOf(BattlePlayer player) =>
        player == GameStuff.HostPlayer ? Relation.Self : HudFacts.IsOwnCamp(player.CampId) ? Relation.Friend : Relation.Enemy;

    private void ShowRevive(BattlePlayer player, bool flag)
    {
        // The queued revive time, by player id; a fallen player with none (no lives left) waits for nothing.
        var reviveTimeMs = player.Context.GetPlayerReviveTimeMs(player.ID);
        var isWaiting = flag && reviveTimeMs > 0 && player.RoleEntity is { Unit.UnitState: UnitState.DieEnd };
        ReviveTimeNode.SetActive(isWaiting);
        ReviveTimeNode2.SetActive(isWaiting);
        if (isWaiting)
        {
            var leftMs = Math.Max(0, reviveTimeMs - player.Context.FrameSynchr.CurrentTimeMs);
            ReviveTime.Value = Figure(leftMs / 1000);
        }
    }

    private void ShowRunes(BattlePlayer player, Relation relation)
    {
        var config = GlobalConfig.Instance;
        for (var i = 0; i < Runes.Length; i++)
        {
            var slot = Runes[i];
            var crystal = player.UsingCrystals?.ElementAtOrDefault(i);
            var rune = crystal?.Res is { } res ? new RuneData(res.ResId) { Lv = (uint)(crystal.Level + 1) } : null;
            slot.TxtName.Node.SetActive(crystal is not null);
            slot.ImgLvBack.Node.SetActive(rune?.BaseData is not null);
            if (rune?.BaseData is { } row)
            {
                slot.ImgIcon.Sprite = rune.GetRuneSprite();
                slot.ImgIcon.Node.LocalScale = new Vector3(RuneArtScale);
                slot.TxtLv.Value = Figure(rune.Lv);
                slot.TxtName.Value = row.Name;
                slot.TxtName.Color = config.GetRuneNameColor((int)rune.Quality);
                slot.TxtName.Node.GetOrAddComponent<OutlineEx>().EffectColor = config.GetRuneNameOutlineColor((int)rune.Quality);
            }
            else
            {
                slot.ImgIcon.Sprite = relation switch { Relation.Self => SprRESelf, Relation.Friend => SprREFri, _ => SprREEnemy };
                slot.ImgIcon.Node.LocalScale = Vector3.One;
                slot.TxtName.Value = crystal?.Res?.LocalizedName ?? "";
            }
        }
    }

    private void ShowCounts(BattlePlayer player, Relation relation)
    {
        var back = relation switch { Relation.Self => SprKDASelf, Relation.Friend => SprKDAFri, _ => SprKDAEnemy };
        long[] counts = [player.Stat.KillNumber, player.Stat.DeathNumber, player.Stat.AssistNumber];
        for (var i = 0; i < KDA.Length && i < counts.Length; i++)
        {
            KDA[i].Img.Sprite = back;
            KDA[i].Txt.Value = Figure(counts[i]);
        }
    }

    private static UIPlayerStateIconKDA BuildCount(string name, string icon)
    {
        var entry = new UIPlayerStateIconKDA();
        entry.Obj = Row(Space.Tiny,
                Stack(entry.Img = IconSlot("Back", 26), Kit.Icon(icon, 18).At(Alignment.MiddleCenter)),
                entry.Txt = Text("Count").Width(36))
            .Named(name);
        return entry;
    }

    private UIPlayerStateIconRune BuildRuneSlot(int idx)
    {
        var rune = new UIPlayerStateIconRune();
        var slot = Stack(
                rune.ImgIcon = IconSlot("Icon", RuneSide).CenteredAt(Alignment.MiddleCenter),
                rune.ImgLvBack = Badge(rune.TxtLv = Text("Level", TextSize.Tiny), Palette.Blue).Named("Level")
                    .Pad(new Padding(LevelBadgeMargin, 1)).At(Alignment.LowerRight, LevelBadgeMargin * 2, 0).GetComponent<Image>()!)
            .Named("Slot").Size(RuneSide);
        rune.TxtName = Text("Name", TextSize.Tiny).Size(RuneCellWidth - RuneSide - RuneGap, RuneCellHeight);
        rune.TxtName.Wrap = true;
        rune.TxtName.Align(Alignment.MiddleLeft);
        var cell = Row(RuneGap, slot, rune.TxtName).Named($"Rune{idx}").Align(Alignment.MiddleLeft).Solid();
        cell.AddEventTriggerHandler(EventTriggerType.PointerDown, _ => OnPressRune(idx));
        return rune;
    }
}
