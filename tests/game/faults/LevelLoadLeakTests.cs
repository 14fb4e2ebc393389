using System.Reflection;
using System.Runtime.Loader;
using Qor;
using WeatherPlugin;

namespace Tumbolino.Game.Tests;

/// <summary>Levels entered, ridden a little and left again and again leave nothing behind.</summary>
[Trait("Category", "Faults")]
public class LevelLoadLeakTests
{
    private const int Loads = 100;

    /// <summary>The shipped levels of the first location.</summary>
    private const int Levels = 3;

    /// <summary>
    /// The sound groups keep as many sources as ever played at once, and never give one back; a few more than the busiest
    /// moment of a ride is no leak, a source for each load would be.
    /// </summary>
    private const int MostPooledSounds = 16;

    [GameFact]
    public void A_hundred_level_loads_leave_as_many_objects_bodies_tweens_and_subscribers_as_one()
    {
        using var game = new TestGame(Tumbolino.Desktop.Composition.Define());
        game.Start(GameScene.Name);
        Settle(game);

        var bodiesOnce = PlayAndLeave(game, 0);
        var once = Census.Take();
        var bodies = bodiesOnce;
        for (var load = 1; load < Loads; load++)
            bodies = PlayAndLeave(game, load % Levels);
        var hundred = Census.Take();

        // The last load is of the first level again, whose bodies are in the world only while it is played.
        Assert.True(bodiesOnce > 0);
        Assert.Equal(bodiesOnce, bodies);
        Assert.Equal(once with { PooledSounds = 0 }, hundred with { PooledSounds = 0 });
        Assert.InRange(hundred.PooledSounds, 0, MostPooledSounds);
        Assert.Empty(Faults.Exceptions(game));
    }

    /// <summary>Enters a level from the level menu, pushes off, rides a second and goes back; returns the bodies of the level.</summary>
    private static int PlayAndLeave(TestGame game, int level)
    {
        Assert.True(LevelManager.Instance!.LoadLevel(0, level));
        GameManager.Instance!.LayoutTransition(GameManager.Scenes.Playground);
        Settle(game);
        var bodies = Physics.BodyCount;
        game.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        game.Run(1);
        PlaygroundController.Instance!.GoToMenu();
        Settle(game);
        return bodies;
    }

    /// <summary>Runs until no switch runs and no tween moves but the cloud shadows, which pass for as long as the day lasts.</summary>
    private static void Settle(TestGame game)
    {
        game.Step();
        game.RunUntil(() => !GameManager.Instance!.gLoading && Tweens.Count <= Clouds, limit: 10);
    }

    private static int Clouds => Stage.FindAll<SunLightController>().Count(light => light.InTween);

    /// <summary>What a leak would make grow.</summary>
    private readonly record struct Census(int Objects, int Components, int Bodies, int Tweens, int Subscribers, int PooledSounds)
    {
        public static Census Take()
        {
            var objects = 0;
            var components = 0;
            var backdrops = Stage.FindAll<ParalaxBackground>().Select(background => background.Owner).ToHashSet();
            foreach (var scene in Stage.Loaded.Append(Stage.Persistent))
            {
                foreach (var root in scene.Roots)
                    Count(root, backdrops, ref objects, ref components);
            }
            var pooled = 0;
            foreach (var pool in Stage.Persistent.Roots.Where(root => root.Name.EndsWith("] AudioSources", StringComparison.Ordinal)))
                pooled += pool.Components.Count;
            return new Census(objects, components - pooled, Physics.BodyCount, Engine.Tweens.Count - Clouds, CountSubscribers(), pooled);
        }

        /// <summary>The objects and components of a tree, but the backdrop's, which scatters its decorations anew on each run.</summary>
        private static void Count(SceneObject target, HashSet<SceneObject> backdrops, ref int objects, ref int components)
        {
            if (backdrops.Contains(target))
                return;
            objects++;
            components += target.Components.Count;
            foreach (var child in target.Children)
                Count(child, backdrops, ref objects, ref components);
        }

        /// <summary>The calls subscribed to every static event and event list of the game's own assemblies.</summary>
        private static int CountSubscribers()
        {
            var count = 0;
            var context = AssemblyLoadContext.GetLoadContext(typeof(LevelManager).Assembly)!;
            foreach (var assembly in context.Assemblies.Where(assembly => assembly.GetName().Name!.StartsWith("Tumbolino", StringComparison.Ordinal)))
            {
                foreach (var type in assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
                {
                    // The compiler's caches of lambdas are filled on first use and are nobody's subscription.
                    foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                    {
                        if (!field.Name.StartsWith('<') && !type.Name.StartsWith('<'))
                            count += Calls(field);
                    }
                }
            }
            return count;
        }

        /// <summary>The calls in a static field that holds an event; a type that cannot start here, such as a stand-in's, holds none.</summary>
        private static int Calls(FieldInfo field)
        {
            object? value;
            try
            {
                value = field.GetValue(null);
            }
            catch (Exception exception) when (exception is TypeInitializationException or TargetInvocationException)
            {
                return 0;
            }
            return value switch
            {
                Delegate calls => calls.GetInvocationList().Length,
                { } list when list.GetType() is { IsGenericType: true } listType && listType.GetGenericTypeDefinition() == typeof(SafeEvent<>) =>
                    (int)listType.GetProperty(nameof(SafeEvent<Action>.Count))!.GetValue(list)!,
                _ => 0,
            };
        }
    }
}
