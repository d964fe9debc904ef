/*
 * Runs content checks against material that is wrong on purpose and compares the complete list of
 * faults, in order, with the expected one. The nested layout and the unregistered window at the
 * end supply mistakes for the first two tests, and a small check that logs errors serves the last.
 * Expected lists are exact, so one extra fault, or the same faults in another order, fails a test.
 */
using Tussle.Client.Lobby.Report;
using Tussle.Client.Widgets;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;
using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

public sealed class TemplateCheckTests : EngineTest
{
    [Fact]
    public void EveryKindOfGapInALayoutIsAFault()
    {
        // The build runs inside the delegate, so the missing icon and text come up while the check
        // builds the layout. They head the expected list, followed by the empty fields and then
        // the sound.
        var template = new Template("UI/Careless", () => Templates.Build<Careless>().Node);

        IEnumerable<string> problems = new TemplateCheck().FindFaults(template, (_, _) => false).Select(fault => fault.Problem);

        Assert.Equal(
            [
                "there is no drawing 'UI/Icons/Unicorn'",
                "there is no text 'No_Such_Key'",
                "Forgotten is left empty",
                "HalfFilled is left empty",
                "there is no sound 'AbRes/Audio/UI/silence'",
            ],
            problems);
        Assert.Equal(2, TakeErrors().Count);
    }

    [Fact]
    public void AWindowThatNoTableRegistersIsAFaultWithTheLineToAdd()
    {
        using var content = new ContentFolder();

        // The check finds the window class declared at the end by itself; nothing here passes it
        // in. Another unregistered window within its reach would add a second fault and break this
        // test.
        string[] faults = content.Faults(new WindowRegistrationCheck());

        Assert.Equal(
            [
                $"{typeof(UIUnlisted).FullName}: is never registered: add `Templates.Register<UIUnlisted>();` to the "
                    + "[ModuleInitializer] of its feature's templates, such as Lobby/Report/ReportTemplates.cs",
            ],
            faults);
    }

    [Fact]
    public void AWindowIsToldToRegisterInTheTableOfItsOwnFolder() =>
        Assert.Equal(
            "add `Templates.Register<UIHallReport>();` to ReportTemplates.Register",
            WindowRegistrationCheck.WhereToRegister(typeof(UIHallReport)));

    [Fact]
    public void AnErrorLoggedDuringAChecksIsAFaultOnlyWhereNoCheckReportedItWithItsPlace()
    {
        using var content = new ContentFolder();
        content.WriteText("Hello_1");

        // The first check logs its error and also reports it with a place, so it must show up
        // once, in the placed form. The second only logs, so its error becomes a fault under the
        // check's class name.
        string[] faults = content.Faults(new LoggingCheck("there is no text 'Hello_2'", reportsIt: true), new LoggingCheck("lost"));

        Assert.Equal(
            [
                "template UI/Greeting: there is no text 'Hello_2': add it to texts/Hello_1.{en,zh,ja}.txt",
                "LoggingCheck: Error: lost",
            ],
            faults);
        Assert.Equal(2, TakeErrors().Count);
    }

    /// <summary>Logs an error, as the game's code does while a check builds a window, and may report it with its place.</summary>
    private sealed class LoggingCheck(string error, bool reportsIt = false) : IContentCheck
    {
        public void Check(CheckContext check)
        {
            Log.Error(error);
            if (reportsIt)
            {
                check.Fault(new SourceLocation("template UI/Greeting"), check.Sources.Texts.MissingText("Hello_2"));
            }
        }
    }

    private sealed class Careless : Component, ITemplateRoot
    {
        public Text Forgotten = null!;
        public Text? Optional = null;
        public Text[] HalfFilled = new Text[2];
        public string Sound = "AbRes/Audio/UI/silence";

        /// <summary>
        /// Fills one of two array slots and leaves Forgotten null, which gives one fault for each
        /// field. Optional is null too but declared nullable, so no fault is expected for it.
        /// </summary>
        public Node BuildLayout() => Kit.Row(Kit.Icon("Unicorn"), HalfFilled[0] = Kit.Label("No_Such_Key"));
    }
}

/// <summary>A window that a contributor forgot to register.</summary>
[ResourceConfig("UI/Test/UIUnlisted")]
public sealed class UIUnlisted : UIMenu<UIUnlisted>
{
    public override Node BuildLayout() => new("Unlisted");
}
