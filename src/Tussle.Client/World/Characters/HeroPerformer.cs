namespace Tussle.Client.World;

/// <summary>A character who, while alive, stands in a ring that tells the own unit, allies and enemies apart.</summary>
public sealed class HeroPerformer : CharacterPerformer
{
    public SpriteRenderer Ring { get; set; } = null!;

    public override void UpdatePresentation()
    {
        base.UpdatePresentation();

        var view = Entity.PerformerCtrl;
        Ring.Node.SetActive(Entity.Unit is { UnitState: < UnitState.Dead });
        Ring.Node.Position = view.RootNode.Position - new Vector3(0, view.CurHeightPos, 0);
        Ring.Color = GameConfig.Instance.CampColor.Get(Entity).WithAlpha(RigHelper.Alpha);
    }

    protected override void OnUninitialize()
    {
        Ring.Node.SetActive(false);
        base.OnUninitialize();
    }
}
