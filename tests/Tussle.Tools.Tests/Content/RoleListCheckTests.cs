using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

/// <summary>A role is written once, in the role table, and every list that must name it is held against that.</summary>
public sealed class RoleListCheckTests
{
    [Fact]
    public void TheShippedListsNameEveryRoleAndEverySkinHasAModel()
    {
        RoleLists shipped = RoleListCheck.Read(TableStep.BuiltFolder(HostInfo.DataPath));

        Assert.NotEmpty(shipped.Roles);
        Assert.Empty(RoleListCheck.FindFaults(shipped));
    }

    [Fact]
    public void ARoleLeftOutOfAListIsNamedWithTheFileToChange()
    {
        // Role 106 is new in the role table and written nowhere else.
        RoleLists lists = Lists(roles: [101, 106]);

        Assert.Equal(
            [
                ("tables/skin.json", "role 106 has no default skin 10600: add it with the other roles"),
                ("tables/headpicdatainfo.json", "role 106 has no portrait 106: add it with the other roles"),
                ("tables/experiencecardinfo.json", "role 106 has no ROLE_EXPERIENCE_CARD: add it with the other roles"),
                ("global/GameConfig.roles.json", "AiProperRoles: role 106 is missing: add it with the other roles"),
            ],
            RoleListCheck.FindFaults(lists));
    }

    [Fact]
    public void AListThatNamesARoleOfNoRecordOrASkinWithoutAModelIsNamed()
    {
        // Role 106 was taken out of the role table, but not out of the lists; skin 10101 has no rig, and the portrait of skin
        // 10102 has no skin.
        RoleLists lists = Lists(roles: [101]) with
        {
            Skins = [10100, 10101, 10600],
            SkinPortraits = [10101, 10102],
            Cards = [101, 106],
            ComputerRoles = [101, 106],
            HasModel = (role, skin) => skin == 0,
        };

        Assert.Equal(
            [
                ("rigs/Heroes/101_1.json", "skin 10101 of tables/skin.json has no model: draw its rig here"),
                ("tables/skin.json", "skin 10600 belongs to no role of tables/role.json"),
                (
                    "tables/skin.json",
                    "portrait 10102 of tables/headpicdatainfo.json comes with skin 10102, which has no row: add it with the other skins"
                ),
                ("global/GameConfig.roles.json", "names role 106, which is not in tables/role.json"),
            ],
            RoleListCheck.FindFaults(lists));
    }

    // Lists that name role 101 everywhere, and nothing else.
    private static RoleLists Lists(HashSet<uint> roles) =>
        new(roles, Skins: [10100], Portraits: [101], SkinPortraits: [], Cards: [101], ComputerRoles: [101], HasModel: (_, _) => true);
}
