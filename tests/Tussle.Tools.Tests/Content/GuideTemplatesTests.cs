using System.Runtime.CompilerServices;
using Tussle.Client.Lobby.Roles;
using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

public sealed class GuideTemplatesTests : EngineTest
{
    [Theory]
    [InlineData("UIHallRoleInfoDetail", true)]
    [InlineData("UIHallRoleInfoDetail(Clone)", true)]
    [InlineData("UIHallRoleInfoDetial(Clone)", false)]
    [InlineData("UIHallRoleInfoDetail(Clone)(Clone)", false)]
    public void AViewMadeFromATemplateIsFoundByItsTemplatesNameWithOrWithoutTheClonesSuffix(string path, bool found)
    {
        RuntimeHelpers.RunModuleConstructor(typeof(UIHallRoleInfoDetail).Module.ModuleHandle);
        GuideTemplates templates = GuideTemplates.Build();

        // A step's path and a guard's test for the window it stands in name the view alike.
        Assert.Equal(found, templates.Resolves(path));
        Assert.Equal(found, templates.HasWindow(path));
    }
}
