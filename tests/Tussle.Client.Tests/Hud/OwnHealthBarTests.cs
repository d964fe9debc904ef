using Tussle.Client.Hud;

namespace Tussle.Client.Tests.Hud;

/// <summary>The health bar over the own hero, which shakes under a heavy blow.</summary>
public sealed class OwnHealthBarTests : WorldTest
{
    // A heavy blow shakes the bar, tilting it and swelling it for a fifth of a second. A hero knocked out in that moment hid its
    // bar mid-shake, and the bar came back with the hero tilted and swollen, and stayed so until the next heavy blow.
    [Fact]
    public void ABarHiddenMidShakeComesBackStraight()
    {
        LoadArena();
        var hud = Host.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!;
        var enemy = Spawn(RoleId, Host.Transform2D.Pos + V(3, 0));
        var unit = Host.Unit!;
        ComGameUnit.ProcessSuffer(Host, enemy, AttackType.NormalAtk, unit.HpAttr.MaxValue / 4);
        StepSeconds(0.05f);
        Assert.True(Math.Abs(hud.HpNode.LocalAngle) > 1, "The bar does not shake under a heavy blow.");

        unit.GoDie(DeathReason.Hp, causer: enemy);
        Step(3);
        Assert.False(hud.HpNode.ActiveInHierarchy, "The knocked-out hero shows a bar.");
        unit.Revive();
        StepUntil(() => unit.IsAlive && hud.HpNode.ActiveInHierarchy);
        StepSeconds(0.5f);

        Assert.Equal(0, hud.HpNode.LocalAngle, 3);
        Assert.Equal(Vector3.One, hud.HpNode.LocalScale);
    }
}
