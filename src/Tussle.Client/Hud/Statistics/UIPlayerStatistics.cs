/*
 * Shows both teams as a grid of player cards and refreshes them in every late update, so they
 * follow the battle without events. Refresh reads the two player lists from the game context and
 * hands them to the static Refreh, which reuses the cards kept in the list and creates only those
 * lacking. Without a player manager the window destroys itself.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The scoreboard: three cards for each team.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Battle/UIPlayerStatistics")]
public sealed class UIPlayerStatistics : UIMenu<UIPlayerStatistics>
{
    public Node TraGrid = null!;

    private const int TeamSize = 3;

    /// <summary>A card's size: its portrait row, its counts and its runes in two columns of three, each with its name.</summary>
    private const float CardWidth = 276;
    private const float CardHeight = 206;

    private readonly List<UIPlayerStateIcon> _playerItems = [];

    public static void Refreh(Node gridTra, List<UIPlayerStateIcon> itemList, List<BattlePlayer>? pl, List<BattlePlayer>? p2)
    {
        while (itemList.Count < 2 * TeamSize)
        {
            itemList.Add(UIPlayerStateIcon.Create(gridTra, usePool: false)!);
        }

        // Cards 0 to 2 take the first list and 3 to 5 the second; a missing list or player passes
        // null, which leaves that card empty.
        for (int i = 0; i < TeamSize; i++)
        {
            itemList[i].Refresh(pl?.ElementAtOrDefault(i), flag: true);
            itemList[TeamSize + i].Refresh(p2?.ElementAtOrDefault(i), flag: true);
        }
    }

    /// <summary>As many cards as the list has players, made or taken away at the end, filled in order.</summary>
    public static void Refreh(Node gridTra, List<UIPlayerStateIcon> itemList, List<BattlePlayer>? pl)
    {
        var count = pl?.Count ?? 0;
        while (itemList.Count < count)
        {
            itemList.Add(UIPlayerStateIcon.Create(gridTra, usePool: false)!);
        }

        while (itemList.Count > count)
        {
            itemList[^1].Destroy(usePool: false);
            itemList.RemoveAt(itemList.Count - 1);
        }

        for (int i = 0; i < count; i++)
        {
            itemList[i].Refresh(pl![i], flag: true);
        }
    }

    public override Node BuildLayout() => Popup("BattleStats_Title", width: 900, TraGrid = Grid(TeamSize, CardWidth, CardHeight));

    public void Refresh()
    {
        if (GameStuff.GameContext?.PlayerMgr is not { } players)
        {
            DestroyInstance();
            return;
        }

        // Subtracting from 3 swaps camps 1 and 2: host camp 1 gives 2, and 2 gives 1. The own team
        // fills the first row.
        Refreh(TraGrid, _playerItems, players.GetTeam(GameStuff.HostCamp)?.PlayerList, players.GetTeam(3 - GameStuff.HostCamp)?.PlayerList);
    }

    protected override void Initialize()
    {
        base.Initialize();
        Refresh();
    }

    protected override void Uninitialize()
    {
        // The tip opened by pressing a rune is an instance of its own, so it is closed here with
        // the scoreboard.
        UIPressTips.DestroyInstance();
        base.Uninitialize();
    }

    protected override void OnLateUpdate() => Refresh();
}
