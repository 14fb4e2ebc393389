/*
 * Checks the settings switch that lets start-up methods run or be skipped. The two methods at the
 * end are start-up methods themselves: starting a game whose app lists this assembly calls them,
 * and each passes AwakeStatic.Done before noting itself in Ran. With the gate closed Done throws,
 * which ends the method there and leaves a message with the Skipped text.
 */
using System.Reflection;
using Qor;

namespace Tumbolino.Framework.Tests;

public class AwakeStaticTests
{
    private const string Skipped = "by Qor Settings.";
    private static readonly List<string> Ran = [];

    [GameTheory]
    [InlineData(true, "before after")]
    [InlineData(false, "before")]
    public void The_settings_switch_decides_for_start_up_methods_that_ask_after_the_settings_were_read(bool enabled, string ran)
    {
        var app = WithSettings(new QorSettingsData { static_awake_initialization = enabled }, typeof(AwakeStaticTests).Assembly);
        using var game = new TestGame(app) { ExpectsExceptions = true }.Start();

        Assert.Equal(ran, string.Join(' ', Ran));
        Assert.Equal(enabled ? 0 : 1, game.Messages.Count(message => message.Contains(Skipped, StringComparison.Ordinal)));
    }

    [GameFact]
    public void The_closed_gate_throws_an_exception_without_stack_or_source()
    {
        using var game = new TestGame();
        AwakeStatic.enabled = false;

        // A throw fills in the stack trace, so the exception type has to override it to give an
        // empty one.
        var skip = Assert.Throws<AwakeStatic.SkipAwakeStatic>(() => AwakeStatic.Done(typeof(AwakeStaticTests)));
        Assert.Equal((Skipped, "", ""), (skip.Message, skip.StackTrace, skip.Source));
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_switch_off_the_framework_starts_only_what_runs_before_the_first_scene(bool enabled)
    {
        var framework = typeof(AwakeStatic).Assembly;
        var app = WithSettings(new QorSettingsData { static_awake_initialization = enabled }, framework);
        using var game = new TestGame(app) { ExpectsExceptions = !enabled }.Start();

        // Counted by reflection, so that start-up methods added to the framework later are covered
        // too. A method without the attribute yields a null phase, which does not equal
        // AfterFirstScene.
        int afterFirstScene = framework.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Count(method => method.GetCustomAttribute<AwakeStaticAttribute>()?.Phase == LoadPhase.AfterFirstScene);
        // Without this the next check could pass by comparing zero with zero.
        Assert.True(afterFirstScene > 0);
        // One message per method, so with the switch off each counted method has to go through
        // Done, and none of an earlier phase may be skipped.
        Assert.Equal(enabled ? 0 : afterFirstScene, game.Messages.Count(message => message.Contains(Skipped, StringComparison.Ordinal)));
        Assert.DoesNotContain(game.Errors, error => !error.Contains(Skipped, StringComparison.Ordinal));
    }

    private static AppDefinition WithSettings(QorSettingsData settings, Assembly assembly)
    {
        var app = new AppDefinition { Resources = { ["ProjectSettings"] = () => settings } };
        app.Assemblies.Add(assembly);
        return app;
    }

    // Reading the settings closes the gate behind this method, when the settings say so.
    [AwakeStatic(before_all: true)]
    internal static void ReadsTheSettings()
    {
        AwakeStatic.Done(typeof(AwakeStaticTests));
        _ = QorSettings.settings;
        Ran.Add("before");
    }

    /// <summary>
    /// Without before_all this runs after the first scene, when the settings have been read. With
    /// the switch off, Done throws here, "after" is not added and one message is logged.
    /// </summary>
    [AwakeStatic]
    internal static void ComesAfterTheFirstScene()
    {
        AwakeStatic.Done(typeof(AwakeStaticTests));
        Ran.Add("after");
    }
}
