/*
 * Plays effects through an EffectsController and checks the popups it makes from a template. Each
 * test builds a controller with a popup template and a holder, calls PlayEffect with a kind, a
 * number and a name, and lets game time pass. ActivePopups shows which popups are still alive, and
 * the holder's children show whether their objects are gone too.
 */
namespace Tumbolino.Game.Tests;

public class TextPopupTests
{
    private static (TestGame Game, EffectsController Effects) Start()
    {
        var game = new TestGame().Start();
        var template = Template.Create("Popup");
        var moving = new SceneObject("Moving", template);
        template.Add(new TextPopup { Popup = moving, Label = moving.Add(new WorldText()) });
        var popup = template.Require<TextPopup>();
        var holder = new SceneObject("Popups").At(3, 4);
        var effects = new SceneObject("Effects").Add(new EffectsController { PopupTemplate = popup, PopupsHolder = holder });
        return (game, effects);
    }

    [GameFact]
    public void Only_a_trick_shows_a_popup_and_overlapping_popups_each_go_when_their_own_effect_ends()
    {
        var (game, effects) = Start();
        using var _ = game;
        effects.PlayEffect("Star", 200, "");
        effects.PlayEffect("Slam", 0, "");
        Assert.Empty(effects.ActivePopups);

        effects.PlayEffect("Trick", 300, "Kickflip");
        game.Run(0.5f);
        effects.PlayEffect("Trick", 300, "Ollie");
        var (first, second) = (effects.ActivePopups[0], effects.ActivePopups[1]);
        Assert.Equal("Kickflip: +300", first.Label!.Text);
        Assert.Equal(new Vector3(3, 4, 0), first.Owner.Position);

        // The first popup is now 1.1 seconds old and the second 0.6. The next half second brings
        // the second to 1.1, so each must be timed from its own start.
        game.Run(0.6f);
        Assert.True(first.IsDestroyed);
        Assert.Equal([second], effects.ActivePopups);
        game.Run(0.5f);
        Assert.True(second.IsDestroyed);
        Assert.Empty(effects.ActivePopups);
    }

    [GameFact]
    public void Release_skips_popups_already_gone_and_empties_the_list()
    {
        var (game, effects) = Start();
        using var _ = game;
        effects.PlayEffect("Trick", 300, "Ollie");
        effects.PlayEffect("Trick", 300, "Shoveit");
        effects.ActivePopups[0].Owner.Destroy();
        // The step lets the outside destruction take effect before Release walks the popups.
        game.Step();

        effects.Release();
        game.Step();
        Assert.Empty(effects.ActivePopups);
        Assert.Empty(effects.PopupsHolder!.Children);
    }
}
