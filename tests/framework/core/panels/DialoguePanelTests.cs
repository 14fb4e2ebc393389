/*
 * Checks how a DialoguePanel opens, closes and takes its place among the ordered views.
 * DialogueFixture.Place builds each dialogue, and a first step lets it hide itself before the test
 * acts. IsShown tells what the dialogue has been asked to be, Visible whether its objects are
 * active; the two differ while it scales away or is covered by another view. ProbeView stands for
 * a neighbouring view and records what it is told.
 */
using Qor;
using static Tumbolino.Framework.Tests.Panels.DialogueFixture;

namespace Tumbolino.Framework.Tests.Panels;

public class DialoguePanelTests
{
    [GameFact]
    public void It_starts_hidden_scales_in_on_real_time_and_ignores_a_blocker_tap_until_it_has_opened()
    {
        using var game = new TestGame().Start();
        var dialogue = Place(new DialoguePanel());
        List<bool> heard = [];
        // Subscribed before the first step, so the initial hiding is heard as the first false.
        dialogue.OnVisibleChanged += heard.Add;
        game.Step();
        Assert.False(Visible(dialogue));
        Assert.Equal(0, Scale(dialogue));

        // A stopped game must not freeze the dialogue half open.
        Time.Scale = 0;
        dialogue.TogglePannel();
        Assert.True(Visible(dialogue));
        game.Run(0.1f);
        Assert.InRange(Scale(dialogue), 0.4f, 0.7f);

        // The tap hits only the blocker, as the body covers x 440 to 840 and y 210 to 510. It
        // comes 0.1 s into the opening and must have no effect.
        game.Tap(Beside);
        Assert.True(dialogue.IsShown);
        game.Run(0.2f);
        Assert.Equal(1, Scale(dialogue), 4);

        game.Tap(OnBody);
        Assert.True(dialogue.IsShown);
        game.Tap(Beside);
        Assert.False(dialogue.IsShown);
        // Closed but still visible: the objects stay active until the scaling ends.
        Assert.True(Visible(dialogue));
        game.Run(0.25f);

        Assert.Equal(0, Scale(dialogue), 4);
        Assert.False(Visible(dialogue));
        // One report for each change that took effect; the two taps without effect add none.
        Assert.Equal([false, true, false], heard);
    }

    [GameFact]
    public void Opening_again_while_it_scales_away_turns_it_back_from_where_it_is()
    {
        using var game = new TestGame().Start();
        var dialogue = Place(new DialoguePanel());
        game.Step();
        // The second argument chooses animation, so this opens at once and the next call starts
        // closing from full scale.
        dialogue.ShowPannel(true, false);
        dialogue.ShowPannel(false, true);
        game.Run(0.1f);
        var halfway = Scale(dialogue);

        dialogue.ShowPannel(true, true);
        game.Run(0.3f);

        Assert.InRange(halfway, 0.3f, 0.7f);
        Assert.Equal(1, Scale(dialogue), 4);
        // If the abandoned closing still ended by hiding the objects, the reopened dialogue would
        // be invisible here.
        Assert.True(Visible(dialogue));
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_view_above_closes_the_dialogue_or_only_hides_it_for_a_while(bool disableOnOverlap)
    {
        using var game = new TestGame().Start();
        var dialogue = Place(new DialoguePanel { contains_external_links = true, disable_on_overlap_view = disableOnOverlap });
        game.Step();
        dialogue.ShowPannel(true, false);

        var above = new ProbeView();
        OrderedViewsManager.AddView(above);
        game.Run(0.3f);
        Assert.False(Visible(dialogue));
        // With the flag the dialogue is closed for good; without it, it stays shown and is only
        // out of sight.
        Assert.Equal(!disableOnOverlap, dialogue.IsShown);

        OrderedViewsManager.RemoveView(above);
        game.Run(0.3f);
        // Only the dialogue that was still shown returns once the view above has gone.
        Assert.Equal(!disableOnOverlap, Visible(dialogue));
    }

    [GameFact]
    public void A_hidden_or_removed_dialogue_leaves_the_ordered_views()
    {
        using var game = new TestGame().Start();
        var dialogue = Place(new DialoguePanel { contains_external_links = true, disable_on_overlap_view = false });
        var below = new ProbeView();
        OrderedViewsManager.AddView(below, 1);
        game.Step();

        dialogue.ShowPannel(true, false);
        // The probe hears true when it is added and false as soon as the dialogue opens over it.
        Assert.Equal([true, false], below.Told);
        dialogue.ShowPannel(false, false);
        Assert.Equal([true, false, true], below.Told);

        dialogue.ShowPannel(true, false);
        dialogue.Owner.Destroy();
        game.Step();
        // Destroying the open dialogue, without closing it first, must also give the probe its
        // place back.
        Assert.Equal([true, false, true, false, true], below.Told);
    }

    [GameFact]
    public void Its_view_comes_and_goes_at_once_with_its_place_among_the_ordered_views()
    {
        using var game = new TestGame().Start();
        var dialogue = Place(new DialoguePanel { contains_external_links = true });
        var below = new ProbeView();
        OrderedViewsManager.AddView(below, 1);
        game.Step();
        List<bool> heard = [];
        // Subscribed after the first step, so the initial false is missing from the list checked
        // below.
        dialogue.OnVisibleChanged += heard.Add;

        dialogue.ActivateView();
        // No frame passes between the calls and the checks, so neither call may animate.
        Assert.True(Visible(dialogue));
        Assert.Equal([true, false], below.Told);

        dialogue.DeactivateView();
        Assert.False(Visible(dialogue));
        Assert.Equal([true, false, true], below.Told);
        Assert.Equal([true, false], heard);
    }

    [GameFact]
    public void The_settings_dialogue_tells_its_listeners_under_its_older_name()
    {
        using var game = new TestGame().Start();
        var settings = Place(new SettingsPanel { anim_duration = 0 });
        List<bool> heard = [];
        settings.OnSettingsShown += heard.Add;
        game.Step();

        settings.OpenSettingsPannel();
        settings.OpenSettingsPannel();
        // This removes the handler added above, since delegates with the same target and method
        // are equal.
        settings.OnSettingsShown -= heard.Add;
        settings.OpenSettingsPannel();

        // The first false is the initial hiding, then the two calls open and close. The third call
        // opens it again unheard.
        Assert.Equal([false, true, false], heard);
    }
}
