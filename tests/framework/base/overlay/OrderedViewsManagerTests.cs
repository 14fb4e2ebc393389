/*
 * Checks which views OrderedViewsManager shows when views are added, moved, removed or hidden all
 * together. Views are grouped by an order number, and the group with the highest one is visible.
 * The nested View records each notification, Visible is the latest of them, and Shown turns a set
 * of views into a string of the visible names. The manager is static, so each test starts its own
 * game before adding views.
 */
using Qor;

namespace Tumbolino.Framework.Tests.Overlay;

public class OrderedViewsManagerTests
{
    /// <summary>
    /// Names appear in the order of the arguments, not of the stack, and a view that was not told
    /// anything yet counts as hidden.
    /// </summary>
    private static string Shown(params View[] views) => string.Concat(views.Where(view => view.Visible == true).Select(view => view.Name));

    [GameFact]
    public void Only_the_top_order_shows_and_removing_it_brings_the_next_group_back()
    {
        using var game = new TestGame().Start();
        var (a, b, c, d) = (new View("a"), new View("b"), new View("c"), new View("d"));

        // Without an order a view goes above the current top, so b hides a.
        OrderedViewsManager.AddView(a);
        OrderedViewsManager.AddView(b);
        Assert.Equal("b", Shown(a, b));

        // Order 2 is where b already is, so c joins it and both show.
        OrderedViewsManager.AddView(c, 2);
        Assert.Equal("bc", Shown(a, b, c));

        // Order 1 is the group of a, below the top: d is told false once and comes up together
        // with a when c and b are gone.
        OrderedViewsManager.AddView(d, 1);
        Assert.Equal("bc", Shown(a, b, c, d));
        Assert.Equal([false], d.Told);

        OrderedViewsManager.RemoveView(c);
        Assert.Equal("b", Shown(a, b, d));
        OrderedViewsManager.RemoveView(b);
        Assert.Equal("ad", Shown(a, d));
        Assert.Empty(game.Errors);
    }

    [GameFact]
    public void Global_visibility_hides_everything_and_brings_back_the_top_group_once()
    {
        using var game = new TestGame().Start();
        var (a, b) = (new View("a"), new View("b"));
        OrderedViewsManager.AddView(a);
        OrderedViewsManager.AddView(b);

        OrderedViewsManager.SetVisibility(false);
        Assert.Equal("", Shown(a, b));
        int told = b.Told.Count;
        // Repeating the current state must not notify again, which the unchanged count proves.
        OrderedViewsManager.SetVisibility(false);
        Assert.Equal(told, b.Told.Count);

        OrderedViewsManager.SetVisibility(true);
        Assert.Equal("b", Shown(a, b));

        OrderedViewsManager.SetVisibility(false);
        var c = new View("c");
        // A view added during global hiding must not show itself, even as the new top.
        OrderedViewsManager.AddView(c);
        Assert.Equal("", Shown(a, b, c));
    }

    [GameFact]
    public void Re_adding_the_top_view_on_top_changes_nothing_and_a_lower_order_moves_it_down()
    {
        using var game = new TestGame().Start();
        var (a, b, c) = (new View("a"), new View("b"), new View("c"));
        OrderedViewsManager.AddView(a);
        OrderedViewsManager.AddView(b);
        OrderedViewsManager.AddView(c);
        int told = c.Told.Count;

        // c is alone at the top, which is order 3, so neither the call without an order nor the
        // one with 3 may notify it.
        OrderedViewsManager.AddView(c);
        OrderedViewsManager.AddView(c, 3);
        Assert.Equal(told, c.Told.Count);

        // c leaves the top and ends up with a, below b. That is why moving b to order 1 shows all
        // three.
        OrderedViewsManager.AddView(c, -1);
        Assert.Equal("b", Shown(a, b, c));
        OrderedViewsManager.AddView(b, 1);
        Assert.Equal("abc", Shown(a, b, c));
    }

    [GameFact]
    public void A_view_that_throws_is_logged_and_dropped_and_the_others_are_told()
    {
        using var game = new TestGame().Start();
        game.ExpectsExceptions = true;
        var (a, faulty) = (new View("a"), new View("faulty") { Throws = true });
        OrderedViewsManager.AddView(a);
        // The new view would cover a, but it throws when told and is dropped, so a remains the
        // visible one.
        OrderedViewsManager.AddView(faulty);
        Assert.Equal("a", Shown(a));
        Assert.Contains(game.Errors, line => line.Contains("Ordered View"));

        OrderedViewsManager.AddView(null);
        OrderedViewsManager.RemoveView(null);
        Assert.Contains("Ordered Views: You trying add is NULL", game.Errors);
        Assert.Contains("Ordered Views: You trying remove is NULL", game.Errors);
    }

    [GameFact]
    public void A_view_that_adds_another_while_it_is_told_leaves_the_views_in_a_consistent_state()
    {
        using var game = new TestGame().Start();
        var (a, late) = (new View("a"), new View("late"));
        // Adding a hides host, and host adds late from inside that notification. The nested call
        // must win: late lies above a, and a must not stay visible when the outer call finishes.
        var host = new View("host") { OnTold = visible => { if (!visible) OrderedViewsManager.AddView(late); } };
        OrderedViewsManager.AddView(host);
        OrderedViewsManager.AddView(a);

        Assert.Equal("late", Shown(a, host, late));
    }

    private sealed class View(string name) : IOrderedView
    {
        public string Name => name;

        public bool Throws { get; init; }

        public Action<bool>? OnTold { get; init; }

        public List<bool> Told { get; } = [];

        public bool? Visible => Told.Count > 0 ? Told[^1] : null;

        public void OnVisibilityChanged(bool visible)
        {
            // Throwing comes before recording, so a faulty view has an empty Told and a null
            // Visible.
            if (Throws)
                throw new InvalidOperationException("view fault");
            // Recording before the callback keeps Told in the right order when the callback causes
            // another notification.
            Told.Add(visible);
            OnTold?.Invoke(visible);
        }
    }
}
