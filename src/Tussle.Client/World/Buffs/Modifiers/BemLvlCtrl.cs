namespace Tussle.Client.World;

/// <summary>Shows the node of the buff's level, counted from 0.</summary>
public sealed class BemLvlCtrl : BuffEffectModifier
{
    // Made with the copy: copies made while a battle loads are first bound in mid-battle.
    private readonly Action _refresh;

    public BemLvlCtrl() => _refresh = Refresh;

    /// <summary>Shows the nodes of all lower levels too.</summary>
    public bool Cumulate { get; set; }

    public Node?[] LvlNodes { get; set; } = [];

    public void Refresh()
    {
        var level = Effect.Buff.Lvl;
        for (var i = 0; i < LvlNodes.Length; i++)
        {
            LvlNodes[i]?.SetActive(Cumulate ? level >= i : level == i);
        }
    }

    protected override void OnInitialize()
    {
        Effect.Buff.RefreshCallback += _refresh;
        Refresh();
    }

    protected override void OnUninitialize() => Effect.Buff.RefreshCallback -= _refresh;
}
