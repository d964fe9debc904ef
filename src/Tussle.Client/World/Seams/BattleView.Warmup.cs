namespace Tussle.Client.World;

public sealed partial class BattleView
{
    public override void WarmupArtRes(string resPath, uint skinId, int preAllocCnt, long scale) =>
        FillPool(resPath, skinId, preAllocCnt, scale.FixToFloat())?.GetComponent<BuffEffect>()?.Warmup(skinId);

    public override void WarmupAudio(string audioPath, uint skinId) => SkinUtility.LoadSound(audioPath, skinId);

    public override void WarmupPerformerRes(ResMetaPerformer res, uint skinId, int copies)
    {
        FillPool(res.IconPath, skinId, count: 0);
        FillPool(res.ResPath, skinId, copies)?.GetComponent<EntityPerformer>()?.Warmup();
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
