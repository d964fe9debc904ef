namespace Tussle.Client.Hud;

/// <summary>Writes small numbers into labels every frame without building strings.</summary>
internal static class NumberLabel
{
    private static readonly string[] Small = [.. Enumerable.Range(0, 200).Select(number => number.ToString())];

    public static void ShowNumber(this Text label, long number) =>
        label.Value = number >= 0 && number < Small.Length ? Small[number] : number.ToString();
}
