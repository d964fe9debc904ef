namespace Tussle.Client.World;

/// <summary>Fills a dial as the entity's timer nears its next firing.</summary>
public sealed class TimerPerformer : EntityPerformer
{
    private ComTimer? _com;

    public FilledQuad? Ratio { get; set; }

    public override void UpdatePresentation()
    {
        base.UpdatePresentation();
        if (_com is not null)
        {
            Ratio?.FillAmount = _com.Progress1.FixToFloat();
        }
    }

    protected override void OnInitialize() => _com = Entity.GetComponent<ComTimer>();

    protected override void OnUninitialize() => _com = null;
}
