/*
 * Fills one AppDefinition in a single pass and returns it. Scenes and coded resources are
 * registered as a name paired with a method, so registering them here builds none of them.
 */
using System.Reflection;

/// <summary>The game as the engine sees it: its identity, its assemblies, its scenes and the resources made in code.</summary>
public static class TumbolinoApp
{
    /// <summary>
    /// Each entry is the tail of an assembly name, so "Ads" loads Tumbolino.Ads; an entry without a
    /// matching assembly makes the load throw, and Define returns nothing.
    /// </summary>
    private static readonly string[] Subsystems = ["Framework", "Audio", "Ads", "Weather", "Promo", "Game"];

    public static AppDefinition Define()
    {
        var app = new AppDefinition
        {
            Name = "Tumbolino",
            Company = "Qorworks",
            Identifier = "com.Qorworks.Tumbolino",
            Version = typeof(TumbolinoApp).Assembly.GetName().Version!.ToString(3),
        };
        foreach (var subsystem in Subsystems)
            app.Assemblies.Add(Assembly.Load($"Tumbolino.{subsystem}"));
        app.Scenes.Add(Qor.SceneManagement.SceneLoaderBase.zero_scene, InitScene.Assemble);
        app.Resources[Qor.ServiceFade.TemplateName] = FadeScreenTemplate.Create;
        app.ReadAtStart.Add(typeof(Qor.QorSettingsData));
        app.ReadAtStart.Add(typeof(List<Custom.LocationsStruct>));
        app.Scenes.Add(GameScene.Name, GameScene.Assemble);
        app.Scenes.Add(AdsDemoScene.Name, AdsDemoScene.Assemble);
        app.Scenes.Add(RateMeScene.Name, RateMeScene.Assemble);
        app.Resources[RateMePlugin.RateMeModule.canvas_resource] = RateMeCanvasTemplate.Create;
        app.Scenes.Add(HomeBoxScene.Name, HomeBoxScene.Assemble);
        // The lambda captures its own iteration's sprite, so each badge resource keeps its own
        // picture although it is made later.
        foreach (var (resource, sprite) in HomeBoxScene.StoreBadges)
            app.Resources[resource] = () => Art.Sprite(sprite);
        app.Resources[Qor.WarningPanel.TemplateName] = WarningPanelTemplate.Create;
        app.Resources[Qor.ServiceMessage.TemplateName] = ServiceMessageTemplate.Create;
        return app;
    }
}
