namespace Tussle.Server.Hall.Matching;

/// <summary>How many camps a mode's battle has, and how many places each.</summary>
internal readonly record struct Formation(int Camps, int PlacesPerCamp)
{
    public int Places => Camps * PlacesPerCamp;

    public static Formation Of(PVPMODE mode) => mode switch
    {
        PVPMODE.ModeEscapeKill => new Formation(Camps: 20, PlacesPerCamp: 1),
        PVPMODE.Pve => new Formation(Camps: 1, PlacesPerCamp: 3),
        _ => new Formation(Camps: 2, PlacesPerCamp: 3),
    };
}
