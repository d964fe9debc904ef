namespace Tussle.Client.Guide;

/// <summary>Preloads what the steps of a guide will show, through one prototype clip of each class.</summary>
public static class GuideWarmup
{
    /// <summary>The first guide is the only one whose battle is loaded while it runs from the start.</summary>
    public const uint WarmedGuideId = GuideIds.Basics;

    extension(Warmupper)
    {
        public static void WarmupGuideClip(GuideClipRes? record)
        {
            if (record is not null && Warmupper.GetTemplate<GuideClip>(record.Type) is { } prototype)
            {
                prototype.Warmup(record.Meta);
            }
        }

        /// <summary>The overlay root and the steps of the running guide, when that is the first guide.</summary>
        public static void WarmupGuide()
        {
            if (GuideManager.HasInstance && GuideManager.Instance.CurrentGuide is { Id: WarmedGuideId } guide)
            {
                UIGuideRoot.PreLoadRes(async: false);
                Warmupper.WarmupGuideClip(guide.Res.Clip);
            }
        }
    }
}
