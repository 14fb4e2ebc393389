/*
 * Checks which apps the promo strip shows, how often and in what order. ExtraCopies turns weights
 * into extra listings, and DisplayOrder turns those into a list of indexes into the apps. The view
 * shuffles such a list into items_order over several steps, and packages that arrive meanwhile
 * wait in items_queue for the next order. The tests of the arithmetic need no game; the others
 * start one, step it once so that the view is ready, and then hand it packages.
 */
using PromoPlugin;

namespace Tumbolino.Promo.Tests.UI;

public class PromoOrderTests
{
    /// <summary>
    /// A row holds weights, share and the copies expected beyond the first listing. Ten apps at
    /// 0.25 make 2.5, taken up to 3 for the top weight 9; weight 6 gets two thirds of that, which
    /// is 2.
    /// </summary>
    public static TheoryData<float[], float, int[]> Weights => new()
    {
        // One app is listed twice.
        { [5], 0.25f, [1] },

        // Three apps allow one extra copy at most, so each gets exactly one.
        { [4, 2, 1], 0.25f, [1, 1, 1] },

        // Ten apps allow three: the heaviest is listed four times, one of a third of its weight or less twice.
        { [9, 6, 3, 3, 1, 1, 1, 1, 1, 0.5f], 0.25f, [3, 2, 1, 1, 1, 1, 1, 1, 1, 1] },

        // Weights of nothing or less count as the smallest, also when no weight is above nothing.
        { [0, 0], 0.25f, [1, 1] },
        { [-2, 8, 0, 4], 0.5f, [1, 2, 1, 1] },
        { [float.NaN, 3], 1, [1, 2] },

        // A share of nothing still lists each app twice.
        { [3, 1], 0, [1, 1] },
    };

    [Theory]
    [MemberData(nameof(Weights))]
    public void Each_app_gets_extra_copies_by_its_share_of_the_top_weight(float[] weights, float portion, int[] copies)
    {
        // Equal weights give equal bundle names, so the copies have to be counted by position and
        // not by bundle.
        var packages = Array.ConvertAll(weights, weight => new PackageData("b" + weight, "a", weight, "n", null));
        Assert.Equal(copies, PromoUI.ExtraCopies(packages, portion));
    }

    [Fact]
    public void The_display_order_lists_every_app_once_and_then_its_copies_in_turn()
    {
        // Three apps come first, then 0 twice, 1 once and 2 once: 3 + 4 = 7 entries.
        Assert.Equal([0, 1, 2, 0, 0, 1, 2], PromoUI.DisplayOrder([2, 1, 1]));
        Assert.Equal([0, 0], PromoUI.DisplayOrder([1]));
    }

    [GameFact]
    public void Apps_announced_while_an_order_is_made_join_the_apps_shown_in_the_next_one()
    {
        using var game = new TestGame(platform: Platform.Android).Start();
        var view = StripFixture.View();
        game.Step();

        view.OnPackageReceived(StripFixture.Package("com.maker.zoo", 4));
        // The order begun by the first package is still being made, so this one has to wait in the
        // queue.
        view.OnPackageReceived(StripFixture.Package("com.maker.cars", 2));
        Assert.Equal(["com.maker.zoo"], view.items.Select(item => item.app_bundle));
        Assert.Single(view.items_queue);

        game.Step();
        // This app is already shown; announcing it again must not list it twice.
        view.OnPackageReceived(StripFixture.Package("com.maker.zoo", 4));
        view.OnPackageReceived(StripFixture.Package("com.maker.farm", 1));
        game.Step(2);

        Assert.Equal(["com.maker.zoo", "com.maker.cars", "com.maker.farm"], view.items.Select(item => item.app_bundle));
        // The order is shuffled, so it is sorted before comparing. Three apps with one extra copy
        // make each index appear twice.
        Assert.Equal([0, 0, 1, 1, 2, 2], view.items_order.Order());
        Assert.False(view.reorder_busy);
        Assert.Empty(game.Errors);
    }

    [GameFact]
    public void The_order_is_shuffled_and_a_view_never_holds_more_apps_than_it_asks_for()
    {
        // A fixed seed makes the shuffles repeatable, which the last check depends on.
        using var game = new TestGame(platform: Platform.Android, seed: 7).Start();
        var view = StripFixture.View();
        view.max_buttons_to_show = 3;
        game.Step();

        List<int[]> orders = [];
        for (int app = 0; app < 5; app++)
        {
            view.OnPackageReceived(StripFixture.Package("com.maker.app" + app, 5 - app));
            // Two steps let an order finish before the next app arrives.
            game.Step(2);
            orders.Add(view.items_order);
        }

        Assert.Equal(["com.maker.app0", "com.maker.app1", "com.maker.app2"], view.items.Select(item => item.app_bundle));
        Assert.Equal([0, 0, 1, 1, 2, 2], view.items_order.Order());
        // From the third app on the view holds three apps, and the unshuffled order would be 0, 1,
        // 2, 0, 1, 2. A single order that differs is enough, since a shuffle may also leave it
        // unchanged.
        Assert.Contains(orders.Skip(2), order => !order.SequenceEqual([0, 1, 2, 0, 1, 2]));
    }

    [GameFact]
    public void An_order_cut_off_by_switching_the_view_off_does_not_hold_up_the_next_one()
    {
        using var game = new TestGame(platform: Platform.Android).Start();
        var view = StripFixture.View();
        game.Step();

        view.OnPackageReceived(StripFixture.Package("com.maker.zoo", 4));
        // Switching off right after the package arrives stops the order halfway. If the view still
        // counted as busy afterwards, the next app would stay in the queue.
        view.Owner.Active = false;
        game.Step(2);
        view.Owner.Active = true;
        view.OnPackageReceived(StripFixture.Package("com.maker.cars", 2));
        game.Step(2);

        Assert.Equal(["com.maker.zoo", "com.maker.cars"], view.items.Select(item => item.app_bundle));
        Assert.True(view.is_active);
        Assert.Empty(game.Errors);
    }

    [GameFact]
    public void Without_apps_the_view_stays_hidden_and_unregistered_and_the_first_one_shows_it_below_any_dialog()
    {
        using var game = new TestGame(platform: Platform.Android).Start();
        var view = StripFixture.View();
        var dialog = new Dialog();
        game.Step(3);

        Assert.False(view.is_active);
        Assert.All(view.Owner.Children, child => Assert.False(child.Active));

        view.OnPackageReceived(StripFixture.Package("com.maker.zoo", 4));
        Assert.True(view.is_active);
        Assert.All(view.Owner.Children, child => Assert.True(child.Active));

        // The dialog goes on top, so the strip's parts are hidden until it is removed.
        OrderedViewsManager.AddView(dialog);
        Assert.All(view.Owner.Children, child => Assert.False(child.Active));
        OrderedViewsManager.RemoveView(dialog);
        Assert.All(view.Owner.Children, child => Assert.True(child.Active));

        // Switching the view off must also take it out of the manager, so that the dialog added
        // next is shown without it.
        view.Owner.Active = false;
        OrderedViewsManager.AddView(dialog);
        Assert.False(view.is_active);
        Assert.True(dialog.Visible);
    }

    [GameTheory]
    [InlineData(Platform.LinuxPlayer, false)]
    [InlineData(Platform.WindowsPlayer, false)]
    [InlineData(Platform.Android, true)]
    [InlineData(Platform.IPhone, true)]
    [InlineData(Platform.LinuxEditor, true)]
    public void Only_the_editor_and_the_mobile_platforms_show_the_view(Platform platform, bool shown)
    {
        using var game = new TestGame(platform: platform).Start();
        var view = StripFixture.View();
        game.Step();
        Assert.Equal(shown, view.Owner.ActiveInHierarchy);
        // On the desktop players the view is switched off, so there is nothing further to check.
        if (!shown)
            return;

        view.OnPackageReceived(StripFixture.Package("com.maker.zoo", 4));
        game.Step();
        Assert.True(view.is_active);
    }

    /// <summary>
    /// Remembers the visibility last reported by the manager. It starts as false, so a true value
    /// proves that a call came.
    /// </summary>
    private sealed class Dialog : IOrderedView
    {
        public bool Visible { get; private set; }

        public void OnVisibilityChanged(bool visible) => Visible = visible;
    }
}
