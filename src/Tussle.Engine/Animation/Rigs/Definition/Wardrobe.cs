using Tussle.Engine.Rendering;

namespace Tussle.Engine.Animation;

/// <summary>Finds a rig's drawings by name under a list of key prefixes. The first prefix that has one wins.</summary>
internal sealed class Wardrobe(IReadOnlyList<string> prefixes, Func<string, Sprite?> loadSprite)
{
    private readonly Dictionary<string, Attachment?> _known = [];

    public IReadOnlyList<string> Prefixes => prefixes;

    public Attachment? Find(string name)
    {
        if (!_known.TryGetValue(name, out var attachment))
        {
            attachment = _known[name] = Search(name);
        }

        return attachment;
    }

    private Attachment? Search(string name) => prefixes
        .Select(prefix => loadSprite(prefix + name))
        .OfType<Sprite>()
        .Select(sprite => new Attachment(name, sprite))
        .FirstOrDefault();
}
