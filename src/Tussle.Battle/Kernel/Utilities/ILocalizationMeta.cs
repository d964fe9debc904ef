namespace Tussle.Battle.Kernel;

/// <summary>A record that holds texts for the translators. Only tools ask for them.</summary>
public interface ILocalizationMeta
{
    /// <summary>Pairs of key suffix and text.</summary>
    IEnumerable<KeyValuePair<string, string>> GetLocalizationStrings();
}
