using Tussle.Engine.Animation;
using Tussle.Engine.Rendering;

namespace Tussle.Tools.Content.Rigs;

/// <summary>Every rig can be read: its fields are known, and its base, bones, slots and drawings exist.</summary>
public sealed class RigCheck : IContentCheck
{
    public void Check(CheckContext check)
    {
        Sprite standIn = new(Texture.White);
        RigReader reader = new(
            key => Utility.SafeReadAllText(Path.Combine(check.Sources.OutputFolder, RigStep.BuiltPathOf(key))),
            key => check.IsDefined(ContentName.Resource, key) ? standIn : null);

        foreach (string file in RigStep.FindFiles(check.Sources))
        {
            try
            {
                reader.Read(RigStep.KeyOf(file));
            }
            catch (RigFormatException fault)
            {
                check.Fault(new SourceLocation(file, fault.Field), fault.Problem);
            }
        }
    }
}
