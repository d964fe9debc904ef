namespace Tussle.Client.Lobby.Charge;

/// <summary>The windows of charging: the VIP levels, the month card and the charge offers.</summary>
internal static class ChargeTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIHallAccumulativeCharge>();
        Templates.Register<UIHallMonthCard>();
        Templates.Register<UIHallChargeFB>();
    }
}
