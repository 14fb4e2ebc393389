/*
 * Presses simulated keys and records what the subscribers of KeyListener hear. A subscriber joins
 * through OnKeyPressed or through AddKey, which also adds a key to the watched ones; either way it
 * hears all watched keys, not just the one it named. Escape is watched without being added.
 */
using Qor;
using Qor.SceneManagement;

namespace Tumbolino.Framework.Tests.Input;

public class KeyListenerTests
{
    [GameFact]
    public void Escape_during_a_transition_reaches_nobody_and_afterwards_every_subscriber()
    {
        using var game = LoaderFixture.StartInMenu();
        var heard = new List<string>();
        KeyListener.OnKeyPressed += key => heard.Add("a " + key);
        KeyListener.OnKeyPressed += key => heard.Add("b " + key);

        SceneLoaderBase.SwitchToScene(LoaderFixture.Level);
        // The press falls inside the scene change, and it is dropped rather than kept for later:
        // after loading, only the second press is heard.
        game.Press(Key.Escape);
        Assert.Empty(heard);

        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());
        game.Press(Key.Escape);
        Assert.Equal(["a Escape", "b Escape"], heard);
    }

    [GameFact]
    public void Every_subscriber_hears_every_watched_key_once_however_often_it_subscribed()
    {
        using var game = new TestGame().Start();
        var heard = new List<string>();
        Action<Key> first = key => heard.Add("first " + key);
        KeyListener.AddKey(Key.Space, first);
        // Subscribing the same delegate again must not double its calls, so "first" appears once
        // for each key.
        KeyListener.AddKey(Key.Space, first);
        KeyListener.OnKeyPressed += key => heard.Add("second " + key);

        game.Host.Input.KeyDown(Key.Escape);
        game.Host.Input.KeyDown(Key.Space);
        // Nobody watches Enter, so it leaves no entry.
        game.Host.Input.KeyDown(Key.Enter);
        game.Step();

        Assert.Equal(["first Escape", "second Escape", "first Space", "second Space"], heard);
    }

    [GameFact]
    public void A_subscriber_may_watch_a_new_key_while_it_hears_one_and_the_listener_idles_without_subscribers()
    {
        using var game = new TestGame().Start();
        var heard = new List<Key>();
        Action<Key> call = key =>
        {
            heard.Add(key);
            // This changes the watched keys while a key is being delivered, and repeats the same
            // key on the second call. Neither may raise an error.
            KeyListener.AddKey(Key.F1);
        };
        KeyListener.OnKeyPressed += call;

        game.Press(Key.Escape);
        game.Press(Key.F1);
        Assert.Equal([Key.Escape, Key.F1], heard);
        Assert.Empty(game.Errors);

        KeyListener.OnKeyPressed -= call;
        // Removing the last subscriber disables the agent; adding one through AddKey enables it
        // again.
        Assert.False(KeyListener.agent!.Enabled);
        KeyListener.RemoveKey(Key.Escape);
        KeyListener.RemoveKey(Key.F1);
        KeyListener.AddKey(Key.Escape, call);
        Assert.True(KeyListener.agent.Enabled);
    }
}
