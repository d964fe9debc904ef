namespace Tussle.Client.World;

public sealed partial class BattleView
{
    public override void WarmupArtRes(string resPath, uint skinId, int preAllocCnt) =>
        FillPool(resPath, skinId, preAllocCnt)?.GetComponent<BuffEffect>()?.Warmup(skinId);

    public override void WarmupAudio(string audioPath, uint skinId) => SkinUtility.LoadSound(audioPath, skinId);

    public override void WarmupPerformerRes(ResMetaPerformer res, uint skinId)
    {
        FillPool(res.IconPath, skinId, count: 0);
        FillPool(res.ResPath, skinId, res.InitCnt)?.GetComponent<EntityPerformer>()?.Warmup();
    }

    // Returns a free instance only when the path is new in this skin, so that its own warm-up runs once.
    private static Node? FillPool(string? resPath, uint skinId, int count)
    {
        var isKnown = SkinUtility.ResPathTable.ContainsKey(new SkinUtility.SkinResKey(resPath, skinId));
        if (SkinUtility.LoadRes<Template>(resPath, skinId) is not { } template)
        {
            return null;
        }

        GameObjectPoolMgr.PreAlloc(template.Key, count);
        var instance = isKnown ? null : GameObjectPoolMgr.Peek(template.Key);
        Warmupper.WarmupGo(instance);
        return instance;
    }
}
