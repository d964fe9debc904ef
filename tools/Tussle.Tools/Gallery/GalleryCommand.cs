/*
 * Defines the two commands, gallery for saving pictures and show for trying one scene by hand, and
 * the window setup they share. Both pass WithWindow an action that first chooses scenes and then
 * builds each on a GalleryStage of its own. The choice has to wait for that action, because scene
 * names and map records may depend on the language that WithWindow sets. A command's exit status
 * is 1 if the choice failed, and otherwise whatever WithWindow returns.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Tussle.Battle.Maps;
using Tussle.Desktop;
using Tussle.Desktop.Graphics;
using Tussle.Desktop.Window;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using Tussle.Tools.Content;
using Tussle.Tools.Gallery.Scenes;

namespace Tussle.Tools.Gallery;

/// <summary>The commands that draw the registered scenes with the real renderer: to pictures, or in a window.</summary>
internal static class GalleryCommand
{
    /// <summary>
    /// The largest width or height, inclusive, that --size accepts.
    /// </summary>
    private const int MaxSide = 8192;

    /// <summary>Where the tools keep rasterised drawings between runs, beside the built content.</summary>
    public static string ArtCacheFolder => Path.Combine(HostInfo.DataPath, "..", "art-cache");

    public static Command Create()
    {
        Argument<string> folder = new("DIR") { Description = "Where the pictures go." };
        Argument<string[]> names = new("NAME") { Description = "Scenes to draw; * stands for anything. All, unless --art is given." };
        Option<string[]> art =
            new("--art") { Description = "Draw contact sheets of the art whose keys start so.", HelpName = "PREFIX" };
        Option<uint?> map = new("--map")
        {
            Description = "A map for the scene of its mode to play instead of the mode's first; that scene alone, unless NAME is given.",
            HelpName = "ID",
        };
        Option<SystemLanguage> language = LaunchOptions.CreateLanguageOption();
        Option<(int, int)> size = new("--size")
        {
            Description = "The size of the pictures.",
            HelpName = "WIDTHxHEIGHT",
            DefaultValueFactory = _ => (Screen.DefaultWidth, Screen.DefaultHeight),
            CustomParser = ParseSize,
        };

        Command command = new("gallery", "Save a picture of each window and mode.") { folder, names, art, map, size, language };
        command.SetAction(result =>
        {
            // An action that returns early after a bad choice looks like success to WithWindow, so
            // it leaves its failure in this captured variable, which takes precedence over the
            // returned status.
            int status = 0;
            int drawn = WithWindow(visible: false, result.GetValue(language), Save);
            return status == 0 ? drawn : status;

            // The records are read in the language of the window, so the map is looked up only once that is set.
            void Save(DesktopWindow _)
            {
                string[] patterns = result.GetValue(names) ?? [];
                if (result.GetValue(map) is { } mapId)
                {
                    if (ResMetaManager<MapConfig>.Instance.GetRes(mapId) is not { } chosen)
                    {
                        Console.Error.WriteLine($"There is no map {mapId}.");
                        status = 1;
                        return;
                    }

                    // Set before any scene is chosen or built, since the scenes are built from
                    // static methods that receive nothing but their stage.
                    BattleScenes.ChosenMap = chosen;
                    // Names given by hand win over the map's mode. With --art and no names, the
                    // mode's scene is drawn along with the contact sheets.
                    patterns = patterns.Length > 0 ? patterns : [chosen.Mode.ToString()];
                }

                if (Choose(patterns, result.GetValue(art) ?? []) is not { } scenes)
                {
                    status = 1;
                    return;
                }

                SaveAll(scenes, result.GetRequiredValue(folder), result.GetValue(size));
            }
        });
        return command;
    }

    public static Command CreateShow()
    {
        Argument<string> name = new("NAME") { Description = "The gallery scene." };
        Option<SystemLanguage> language = LaunchOptions.CreateLanguageOption();
        Command command = new("show", "Open one gallery scene in a window, to try it by hand.") { name, language };
        command.SetAction(result =>
        {
            int status = 0;
            int shown = WithWindow(visible: true, result.GetValue(language), ShowChosen);
            return status == 0 ? shown : status;

            // The scenes are found once the language is set: some take their names from the records, and the records and texts
            // read then stay in the language of that moment.
            void ShowChosen(DesktopWindow window)
            {
                // A pattern with * may match several scenes, of which only the first is shown.
                // Choose has already printed the reason when it returns null.
                if (Choose([result.GetRequiredValue(name)], []) is [var scene, ..])
                {
                    Show(scene, window);
                }
                else
                {
                    status = 1;
                }
            }
        });
        return command;
    }

    /// <summary>Runs an action with the real renderer. It fails when there is no display, or when anything logs an error.</summary>
    public static int WithWindow(bool visible, SystemLanguage language, Action<DesktopWindow> action)
    {
        int errors = 0;
        // Counting starts before the window is created, so errors logged during the setup below
        // also turn the result into 1.
        Log.Written += entry => errors += entry.Level >= LogLevel.Error ? 1 : 0;
        HostInfo.Language = language;
        Font.PreferJapanese = language == SystemLanguage.Japanese;
        RasterCache.Folder = ArtCacheFolder;

        // A scene that names its templates only by key would otherwise find none of the game's own.
        GameCode.RegisterClasses();
        try
        {
            using DesktopWindow window = new(visible);
            action(window);
            return errors == 0 ? 0 : 1;
        }
        catch (DisplayException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    /// <summary>
    /// Returns null, after printing why, as soon as one pattern or art prefix matches nothing, so
    /// that a mistyped name stops the run before any picture is saved.
    /// </summary>
    private static List<GalleryScene>? Choose(string[] patterns, string[] artPrefixes)
    {
        List<GalleryScene> all = GalleryScene.FindAll();
        if (patterns.FirstOrDefault(pattern => !all.Exists(scene => scene.Matches(pattern))) is { } unknown)
        {
            Console.Error.WriteLine($"There is no scene '{unknown}'. There are: {string.Join(", ", all.Select(scene => scene.Name))}.");
            return null;
        }

        if (artPrefixes.FirstOrDefault(prefix => !ContactSheet.ScenesFor(prefix).Any()) is { } unused)
        {
            Console.Error.WriteLine($"No drawing's key starts with '{unused}'.");
            return null;
        }

        // With neither names nor prefixes all registered scenes are returned, without contact
        // sheets, which come only from prefixes. Filtering the full list keeps its order and
        // yields a scene once even if two patterns match it.
        return patterns.Length + artPrefixes.Length == 0
            ? all
            : [.. all.Where(scene => patterns.Any(scene.Matches)), .. artPrefixes.SelectMany(ContactSheet.ScenesFor)];
    }

    /// <summary>
    /// Each scene gets a fresh stage, disposed before the next one starts, and the screen size is
    /// set again for each. An exception is reported under the scene's name and the remaining scenes
    /// are still drawn.
    /// </summary>
    private static void SaveAll(List<GalleryScene> scenes, string folder, (int Width, int Height) size)
    {
        Directory.CreateDirectory(folder);
        RenderSystem.IsPaused = true;
        foreach (GalleryScene scene in scenes)
        {
            using GalleryStage stage = new(scene.Name, folder);
            Screen.Resize(size.Width, size.Height);
            try
            {
                scene.Build(stage);
                stage.Finish();
            }
            catch (Exception exception)
            {
                EngineLoop.ReportFailure($"The scene {scene.Name}", exception);
            }
        }
    }

    /// <summary>
    /// Without a folder the stage writes no pictures, and Finish is not called. The stage must
    /// outlive window.Run, because disposing it tears the scene down.
    /// </summary>
    private static void Show(GalleryScene scene, DesktopWindow window)
    {
        using GalleryStage stage = new(scene.Name, folder: null);
        RenderSystem.IsPaused = true;
        scene.Build(stage);
        window.Run();
    }

    /// <summary>
    /// A side that is not a number counts as 0 and so fails the range check: "1920x1080" gives
    /// (1920, 1080), while "1920x", "0x600", "9000x600" and "1x2x3" are all refused. The default
    /// returned after AddError is no usable size.
    /// </summary>
    private static (int, int) ParseSize(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        if (text.Split('x').Select(side => int.TryParse(side, out int pixels) ? pixels : 0).ToArray()
            is [> 0 and <= MaxSide and var width, > 0 and <= MaxSide and var height])
        {
            return (width, height);
        }

        argument.AddError($"'{text}' is not a size such as 1920x1080.");
        return default;
    }
}
