using Msg;
using Tussle.Battle.Kernel;
using Tussle.Server;

namespace Tussle.Tools.Content;

/// <summary>
/// Each role of the role table, which is where a role's id is written, has its default skin, its portrait, its experience card
/// and its place among the computers' roles; and no such list names a role that is not there.
/// </summary>
public sealed class RoleListCheck : IContentCheck
{
    private const string RolesFile = "global/GameConfig.roles.json";
    private const string SkinsFile = "tables/skin.json";
    private const string PortraitsFile = "tables/headpicdatainfo.json";
    private const string CardsFile = "tables/experiencecardinfo.json";
    private const uint SkinsPerRole = 100;

    public void Check(CheckContext check)
    {
        string folder = $"{check.Sources.OutputFolder}/{ResUtility.AssetDir}/{SystemLanguage.English}/resbin";

        // A build of other sources, as in a test, has no role table.
        if (!File.Exists($"{folder}/role.bin"))
        {
            return;
        }

        ServerTables tables = new(folder);
        HashSet<uint> roles = [.. tables.Roles.Select(role => role.Id)];
        HashSet<uint> skins = [.. tables.Get<SkinInfo>("skin").Datas.Select(skin => skin.Id)];
        HashSet<uint> portraits = [.. tables.HeadPics.Select(portrait => portrait.Id)];
        HashSet<uint> cards =
        [
            .. tables.Get<ExperienceCardInfo>("experiencecardinfo").Datas
                .Where(card => card.Type == ITEMTYPE.RoleExperienceCard)
                .Select(card => card.TargetId),
        ];
        HashSet<uint> computerRoles = [.. GameConfig.Instance.AiProperRoles];

        foreach (uint role in roles.Order())
        {
            Require(check, skins.Contains(role * SkinsPerRole), SkinsFile, $"role {role} has no default skin {role * SkinsPerRole}");
            Require(check, portraits.Contains(role), PortraitsFile, $"role {role} has no portrait {role}");
            Require(check, cards.Contains(role), CardsFile, $"role {role} has no ROLE_EXPERIENCE_CARD");
            Require(check, computerRoles.Contains(role), RolesFile, $"AiProperRoles: role {role} is missing");
        }

        foreach (uint skin in skins.Where(skin => !roles.Contains(skin / SkinsPerRole)).Order())
        {
            check.Fault(new SourceLocation(SkinsFile), $"skin {skin} belongs to no role of tables/role.json");
        }

        foreach (uint role in cards.Concat(computerRoles).Where(role => !roles.Contains(role)).Distinct().Order())
        {
            string file = computerRoles.Contains(role) ? RolesFile : CardsFile;
            check.Fault(new SourceLocation(file), $"names role {role}, which is not in tables/role.json");
        }
    }

    private static void Require(CheckContext check, bool holds, string file, string problem)
    {
        if (!holds)
        {
            check.Fault(new SourceLocation(file), $"{problem}: add it with the other roles");
        }
    }
}
