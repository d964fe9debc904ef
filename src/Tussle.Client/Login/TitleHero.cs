namespace Tussle.Client.Login;

/// <summary>A hero who stands in the title screen's arena. It needs no table, as those may be about to be replaced.</summary>
public sealed class TitleHero : Component
{
    public uint RoleId;

    protected override void OnStart() => CreateFigure();

    /// <summary>Makes the hero's figure under this, in its idle show.</summary>
    internal Node? CreateFigure() => PreviewFigures.Create($"AbRes/Role/role_{RoleId}_{{0}}_show", 0, Node, playIdleShow: true);
}
