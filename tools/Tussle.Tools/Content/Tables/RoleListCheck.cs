using Msg;
using Tussle.Battle.Kernel;
using Tussle.Client.World;
using Tussle.Engine.Scene;
using Tussle.Server;
using Tussle.Tools.Content.Rigs;

namespace Tussle.Tools.Content;

/// <summary>
/// Each role of the role table, which is where a role's id is written, has its default skin, its portrait, its experience card
/// and its place among the computers' roles, and each of its skins has a model and each portrait that a skin brings has the skin;
/// and no such list names a role that is not there.
/// </summary>
public sealed class RoleListCheck : IContentCheck
{
    public const string RolesFile = "global/GameConfig.roles.json";
    public const string SkinsFile = "tables/skin.json";
    public const string PortraitsFile = "tables/headpicdatainfo.json";
    public const string CardsFile = "tables/experiencecardinfo.json";

    // A skin's id is its role's times this, plus its index.
    private const uint SkinsPerRole = 100;

    public void Check(CheckContext check)
    {
        string folder = TableStep.BuiltFolder(check.Sources.OutputFolder);

        // A build of other sources, as in a test, has no role table.
        if (!File.Exists($"{folder}/role.bin"))
        {
            return;
        }

        foreach ((string file, string problem) in FindFaults(Read(folder)))
        {
            check.Fault(new SourceLocation(file), problem);
        }
    }

    /// <summary>Each fault with the file to change.</summary>
    public static List<(string File, string Problem)> FindFaults(RoleLists lists)
    {
        List<(string File, string Problem)> faults = [];
        foreach (uint role in lists.Roles.Order())
        {
            Require(faults, lists.Skins.Contains(role * SkinsPerRole), SkinsFile, $"role {role} has no default skin {role * SkinsPerRole}");
            Require(faults, lists.Portraits.Contains(role), PortraitsFile, $"role {role} has no portrait {role}");
            Require(faults, lists.Cards.Contains(role), CardsFile, $"role {role} has no ROLE_EXPERIENCE_CARD");
            Require(faults, lists.ComputerRoles.Contains(role), RolesFile, $"AiProperRoles: role {role} is missing");
        }

        foreach (uint skin in lists.Skins.Order())
        {
            uint role = skin / SkinsPerRole;
            if (!lists.Roles.Contains(role))
            {
                faults.Add((SkinsFile, $"skin {skin} belongs to no role of tables/role.json"));
            }
            else if (!lists.HasModel(role, (int)(skin % SkinsPerRole)))
            {
                faults.Add((RigFile(role, skin), $"skin {skin} of {SkinsFile} has no model: draw its rig here"));
            }
        }

        // A skin's portrait has the skin's id, and comes with buying it.
        foreach (uint portrait in lists.SkinPortraits.Where(portrait => !lists.Skins.Contains(portrait)).Order())
        {
            string problem = $"portrait {portrait} of {PortraitsFile} comes with skin {portrait}, which has no row";
            faults.Add((SkinsFile, $"{problem}: add it with the other skins"));
        }

        foreach (uint role in lists.Cards.Concat(lists.ComputerRoles).Where(role => !lists.Roles.Contains(role)).Distinct().Order())
        {
            string file = lists.ComputerRoles.Contains(role) ? RolesFile : CardsFile;
            faults.Add((file, $"names role {role}, which is not in tables/role.json"));
        }

        return faults;
    }

    /// <summary>The lists as a build's tables and the game's records give them.</summary>
    public static RoleLists Read(string tablesFolder)
    {
        ServerTables tables = new(tablesFolder);
        return new(
            Roles: [.. tables.Roles.Select(role => role.Id)],
            Skins: [.. tables.Get<SkinInfo>("skin").Datas.Select(skin => skin.Id)],
            Portraits: [.. tables.HeadPics.Select(portrait => portrait.Id)],
            SkinPortraits:
            [
                .. tables.HeadPics.Where(portrait => portrait.Type == HEADPICGETTYPE.BuySkin).Select(portrait => portrait.Id),
            ],
            Cards:
            [
                .. tables.Get<ExperienceCardInfo>("experiencecardinfo").Datas
                    .Where(card => card.Type == ITEMTYPE.RoleExperienceCard)
                    .Select(card => card.TargetId),
            ],
            ComputerRoles: [.. GameConfig.Instance.AiProperRoles],
            HasModel: (role, skin) => Templates.Find(HeroTemplates.FighterKey(role, skin)) is not null);
    }

    private static string RigFile(uint role, uint skin) => RigStep.FileOf(HeroTemplates.RigKey(role, (int)(skin % SkinsPerRole)));

    private static void Require(List<(string File, string Problem)> faults, bool holds, string file, string problem)
    {
        if (!holds)
        {
            faults.Add((file, $"{problem}: add it with the other roles"));
        }
    }
}

/// <summary>The roles of the role table and the lists that must name each of them, as built.</summary>
/// <param name="SkinPortraits">The portraits that come with a skin, each with the skin's id.</param>
/// <param name="HasModel">Whether a role has a model in a skin, by the skin's index.</param>
public sealed record RoleLists(
    HashSet<uint> Roles,
    HashSet<uint> Skins,
    HashSet<uint> Portraits,
    HashSet<uint> SkinPortraits,
    HashSet<uint> Cards,
    HashSet<uint> ComputerRoles,
    Func<uint, int, bool> HasModel);
