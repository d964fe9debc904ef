using Tussle.Client.Hud;

namespace Tussle.Client.World;

public sealed partial class BattleView
{
    /// <summary>The pools of the effects that the battle readied, whose copies get their hold for the simulation as it loads.</summary>
    private readonly HashSet<string> _effectPools = [];

    /// <summary>The pools of the entities' icons that the battle readied, for the markers at the screen's edge.</summary>
    private readonly HashSet<string> _iconPools = [];

    public override void WarmupArtRes(string resPath, uint skinId, int preAllocCnt, long scale)
    {
        FillPool(resPath, skinId, preAllocCnt, scale.FixToFloat())?.GetComponent<BuffEffect>()?.Warmup(skinId);
        if (SkinUtility.LoadRes<Template>(resPath, skinId) is { } template)
        {
            _effectPools.Add(template.Key);
        }
    }

    /// <summary>
    /// Gives every copy that the effects' pools hold its <see cref="EffectView"/>. A copy gets it when it is first shown
    /// otherwise, which is garbage in a frame of the battle. Call it once the pools are filled.
    /// </summary>
    public void ReadyEffectViews()
    {
        foreach (var key in _effectPools)
        {
            foreach (var copy in GameObjectPoolMgr.GetPool(key)?.FreeCopies ?? [])
            {
                copy.GetOrAddComponent<EffectView>();
            }
        }
    }

    /// <summary>
    /// Builds the meshes of every copy that the entities' icons' pools hold. An icon is first shown in mid-battle, on the
    /// marker that points at its entity from the screen's edge. Call it once the pools are filled.
    /// </summary>
    public void ReserveIconMeshes()
    {
        foreach (var key in _iconPools)
        {
            foreach (var copy in GameObjectPoolMgr.GetPool(key)?.FreeCopies ?? [])
            {
                HudMeshes.Reserve(copy);
            }
        }
    }

    /// <summary>Forgets the effects' and icons' pools, which are dropped with the battle.</summary>
    public void ForgetEffectPools()
    {
        _effectPools.Clear();
        _iconPools.Clear();
    }

    public override void WarmupAudio(string audioPath, uint skinId) => SkinUtility.LoadSound(audioPath, skinId);

    public override void WarmupPerformerRes(ResMetaPerformer res, uint skinId, int copies)
    {
        // A marker at the screen's edge shows the icon once its entity first stands beyond it, in mid-battle.
        FillPool(res.IconPath, skinId, count: 1);
        if (SkinUtility.LoadRes<Template>(res.IconPath, skinId) is { } icon)
        {
            _iconPools.Add(icon.Key);
        }

        FillPool(res.ResPath, skinId, copies)?.GetComponent<EntityPerformer>()?.Warmup();
    }

    public override void WarmupShrunkPerformer(ResMetaPerformer res, uint skinId, long smallestScale)
    {
        if (SkinUtility.LoadRes<Template>(res.ResPath, skinId) is { } template)
        {
            ArtWarmup.PreloadDrawings(GameObjectPoolMgr.Peek(template.Key), smallestScale.FixToFloat(), largestScale: 1);
        }
    }

    // A letter first drawn mid-battle is rasterised in that frame; the battle screen's texts and the floating words are bold.
    public override void WarmupLetters(string text)
    {
        if (!Warmupper.FullMode)
        {
            return;
        }

        foreach (var letter in text.EnumerateRunes())
        {
            var glyph = Font.Bold.GetGlyph(letter.Value);
            if (!glyph.IsBlank)
            {
                RenderSystem.Preload(glyph, pixelsPerTexel: 1);
            }
        }
    }

    // Returns a free instance only when the path is new in this skin, so that its own warm-up runs once. An effect that is
    // shown at another size has its drawings readied at that size too.
    private static Node? FillPool(string? resPath, uint skinId, int count, float scale = 1)
    {
        var isKnown = SkinUtility.ResPathTable.ContainsKey(new SkinUtility.SkinResKey(resPath, skinId));
        if (SkinUtility.LoadRes<Template>(resPath, skinId) is not { } template)
        {
            return null;
        }

        GameObjectPoolMgr.PreAlloc(template.Key, count);
        var instance = GameObjectPoolMgr.Peek(template.Key);
        if (!isKnown)
        {
            Warmupper.WarmupGo(instance);
        }

        if (scale != 1)
        {
            ArtWarmup.PreloadDrawings(instance, scale);
        }

        return isKnown ? null : instance;
    }
}
