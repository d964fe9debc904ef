using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>One player's card on the scoreboard.</summary>
[ResourceConfig("UI/Battle/UIPlayerStateIcon")]
public sealed class UIPlayerStateIcon : PrefabInstance<UIPlayerStateIcon>, ITemplateRoot
{
    public Image ImgBack = null!;
    public Image ImgHBack = null!;
    public Image Icon = null!;
    public Text PlayerName = null!;
    public Text CorpsName = null!;
    public Text TxtGenLv = null!;
    public Node ObaRoot = null!;
    public Node ReviveTimeNode = null!;
    public Text ReviveTime = null!;
    public Image[] Runes = [];

    /// <summary>Kills, deaths and assists.</summary>
    public Text[] KDA = [];

    private const int RuneSlots = 6;

    private BattlePlayer? _player;

    public Node BuildLayout()
    {
        KDA = [Text("Kills"), Text("Deaths"), Text("Assists")];
        Runes = [.. Enumerable.Range(0, RuneSlots).Select(BuildRuneSlot)];
        ObaRoot = Column(Space.Tiny,
            Row(Space.Small,
                Stack(Icon = IconSlot("Portrait", 52), ImgHBack = IconSlot("Border", 58),
                    ReviveTimeNode = Stack(ReviveTime = Text("Revive", TextSize.Title)).On(Surface.Shade).Size(52)),
                Column(0, PlayerName = PlayerText("Name").Width(132).Left(), CorpsName = PlayerText("Corps", TextSize.Tiny).Width(132).Left()),
                Kit.Icon("Exp", 20),
                TxtGenLv = Text("Level", TextSize.Small)),
            Row(Space.Small, Kit.Icon("Sword", 24), KDA[0].Width(36), Kit.Icon("Skull", 24), KDA[1].Width(36), Kit.Icon("Like", 24), KDA[2].Width(36)),
            Row(Space.Tiny, Runes)).Fill(8);
        return Anchor("Card", ImgBack = Plate("Back", Surface.Card).Fill(), ObaRoot);
    }

    /// <param name="flag">Whether the time until revival may be shown.</param>
    public void Refresh(BattlePlayer? player, bool flag)
    {
        _player = player;
        SetObjActive(player is not null);
        if (player is null)
        {
            ImgBack.Sprite = Art(Surface.Well);
            return;
        }

        ImgBack.Sprite = Art(player == GameStuff.HostPlayer ? Surface.CardGreen : HudFacts.IsOwnCamp(player.CampId) ? Surface.CardBlue : Surface.CardRed);
        PlayerName.Value = player.UserName;
        CorpsName.Value = $"<{player.CorpsName}>";
        CorpsName.Node.SetActive(!string.IsNullOrEmpty(player.CorpsName));
        Icon.Sprite = HudFacts.Portrait(player.RoleId);
        UIUtil.RefreshVipInfo(player.VipLvl, player.IsMonthCardUser, ImgHBack, PlayerName, small: true, nativeSize: false);
        TxtGenLv.Value = Figure(player.Lvl);
        KDA[0].Value = Figure(player.Stat.KillNumber);
        KDA[1].Value = Figure(player.Stat.DeathNumber);
        KDA[2].Value = Figure(player.Stat.AssistNumber);

        long reviveMs = player.Context.GetPlayerReviveTimeMs(player) - GameStuff.CurrentTimeMs;
        ReviveTimeNode.SetActive(flag && player.RoleEntity is { Unit.UnitState: UnitState.DieEnd });
        ReviveTime.Value = Figure(Math.Max(0, reviveMs / 1000));

        for (int i = 0; i < Runes.Length; i++)
        {
            Runes[i].Sprite = CrystalAt(i) is { } res ? IconSpriteManager.Get(IconSpriteType.RuneIcon, res.ResId) : Art("UI/Icons/StarOff");
        }
    }

    public void SetObjActive(bool isShow) => ObaRoot.SetActive(isShow);

    public void OnPressRune(int idx)
    {
        if (CrystalAt(idx) is { } res)
        {
            UIPressTips.Show(Runes[idx].RectTransform, res.LocalizedName, res.LocalizedDesc);
        }
    }

    private CrystalRes? CrystalAt(int idx) => _player?.UsingCrystals?.ElementAtOrDefault(idx)?.Res;

    private Image BuildRuneSlot(int idx)
    {
        Image slot = IconSlot($"Rune{idx}", 32).Solid();
        slot.AddEventTriggerHandler(EventTriggerType.PointerDown, _ => OnPressRune(idx));
        return slot;
    }
}
