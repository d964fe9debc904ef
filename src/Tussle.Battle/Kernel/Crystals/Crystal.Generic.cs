/*
 * Adds typed settings to a crystal. Both Initialize overloads let the base bind the player and the
 * level record first, then read Meta from that record and call OnInitialize, which can therefore
 * use all of them.
 */
namespace Tussle.Battle.Kernel;

/// <summary>A kind of crystal with settings. A level that holds other settings gets the defaults.</summary>
public abstract class Crystal<TMeta> : Crystal
    where TMeta : class, new()
{
    public TMeta Meta { get; private set; } = null!;

    public override void Warmup(CrystalLevelRes res, uint skinId)
    {
        if (res.Meta is TMeta meta)
        {
            Warmup(meta, skinId);
        }
    }

    public override void Initialize(BattlePlayer player, CrystalRes res, int lvl)
    {
        base.Initialize(player, res, lvl);
        ReadSettings();
    }

    public override void Initialize(BattlePlayer player, CrystalLevelRes lvlRes, int lvl)
    {
        base.Initialize(player, lvlRes, lvl);
        ReadSettings();
    }

    public override void Uninitialize()
    {
        // Detaching comes first, while Meta and Player are still set, because OnDetach and
        // OnUninitialize may need both.
        Entity = null;
        OnUninitialize();
        Meta = null!;
        base.Uninitialize();
    }

    protected virtual void Warmup(TMeta meta, uint skinId)
    {
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnUninitialize()
    {
    }

    private void ReadSettings()
    {
        Meta = LvlRes.Meta as TMeta ?? new TMeta();
        OnInitialize();
    }
}
