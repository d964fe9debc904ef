namespace Tussle.Client.World;

/// <summary>Moves its node, once, to where the buff's first source stands.</summary>
public sealed class BemFollowSourcePos : BuffEffectModifier
{
    protected override void OnInitialize()
    {
        if (Effect.Buff.SourceList?.Entity.Value is { } source)
        {
            Node.Position = source.PerformerCtrl.RootNode.Position;
        }
    }
}
