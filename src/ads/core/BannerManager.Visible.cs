/*
 * Decides which loaded banner is on screen. UpdateVisible asks Choose for the first suitable
 * banner in the order, and Choose also hides the previous one, so the old banner goes before the
 * new one is shown. Loads, failures and placement changes lead back here, directly or through
 * DelayedUpdateVisible, which respects minimum_visible_time. active_index and last_shown_timestamp
 * hold what is on screen and since when.
 */
namespace Qor.ADS;

public sealed partial class BannerManager
{
    /// <summary>Chooses the banner to show, hides every other, and shows the chosen one when it is not on screen yet.</summary>
    public void UpdateVisible()
    {
        while (true)
        {
            Stop(ref update_visible_delayed);
            int previous = active_index;
            (last_shown_timestamp, active_index) = (0, -1);
            var chosen = Choose(previous);
            // Choose has already hidden the previous banner and logged it, so "Hidden" is logged
            // here only if there was none.
            if (chosen == null)
            {
                if (visible)
                    Log("Show " + target_network + " Failed. No Fill");
                else if (previous < 0)
                    Log("Hidden");
                return;
            }

            active_index = chosen.index;
            if (chosen.index == previous)
            {
                Log("Shown", chosen);
                return;
            }
            try
            {
                RememberShown(chosen);
                chosen.ShowAd();
                last_shown_timestamp = Time.Now;
                Log("Shown", chosen);
                return;
            }
            catch (Exception e)
            {
                // The loop then tries the next banner. It ends only when Choose finds nothing,
                // keeps the previous banner, or ShowAd succeeds, so a failed banner must stop
                // counting as ready.
                active_index = -1;
                SafeDisposeAd(chosen.index);
                FailAgent(chosen, e, "Show failed:");
                StartHandlerIntervals();
            }
        }
    }

    /// <summary>Shows the best banner now, or once the one on screen has been seen for the minimum time.</summary>
    public void DelayedUpdateVisible()
    {
        // The call already scheduled chooses afresh when it runs, so it covers this request too.
        if (update_visible_delayed is { IsDone: false })
            return;
        // Shown at 100 with a minimum of 5 seconds, a banner at time 102 has 3 seconds left; at
        // 106 the change is immediate.
        float left = last_shown_timestamp + minimum_visible_time - Time.Now;
        if (last_shown_timestamp > 0 && left > 0)
            update_visible_delayed = DelayedCallHandler.DelayedCall(UpdateVisible, left);
        else
            UpdateVisible();
    }

    public void CancelDelayedUpdateVisible()
    {
        Stop(ref update_visible_delayed);
        // Zero means no minimum time is running, so the next update is not delayed.
        last_shown_timestamp = 0;
    }

    public override void OnLoaded(AdAgent agent)
    {
        base.OnLoaded(agent);
        // A lower index is a better entry; a banner further down never disturbs the one on screen.
        if (visible && (active_index < 0 || agent.index < active_index))
            DelayedUpdateVisible();
    }

    public override void OnFailedToLoad(AdAgent agent)
    {
        // Read before the base handling, so the answer does not depend on what that does to
        // active_index.
        bool wasShown = agent.index == active_index;
        base.OnFailedToLoad(agent);
        if (wasShown)
            UpdateVisible();
    }

    /// <summary>The lifecycle moved or resized the banner: the one on screen goes, and the waterfall asks anew.</summary>
    public void RefreshBannerAd(AdPosition newPosition, AdSize newSize)
    {
        bool moved = newPosition != AdPosition.Undefined && newPosition != position;
        bool resized = newSize != default && newSize != size;
        if (!moved && !resized)
            return;
        // The new placement must be set before UpdateStack, because UpdateStatus requests again
        // the banners that were loaded for another one.
        position = moved ? newPosition : position;
        size = resized ? newSize : size;

        if (AgentAt(active_index) is AdBannerAgent shown)
            Utils.Guard(shown.HideAd, AdsSettings.error_tag + "Hide " + shown.GetIdentifier());
        active_index = -1;
        CancelDelayedUpdateVisible();
        UpdateStack();
    }

    private AdBannerAgent? Choose(int previous)
    {
        AdBannerAgent? chosen = null;
        for (int i = 0; i < status.Length; i++)
        {
            if (status[i] is not AdBannerAgent agent)
                continue;
            try
            {
                if (visible && chosen == null && IsReady(i)
                    && (string.IsNullOrEmpty(target_network) || agent.GetNetwork() == target_network) && CheckValidCache(agent))
                {
                    chosen = agent;
                    continue;
                }
            }
            catch (Exception e)
            {
                FailAgent(agent, e, "Show failed:");
            }
            // Only the previous banner can need hiding. With visible false nothing is chosen, so
            // this is also how Hide takes it off the screen.
            if (i == previous)
            {
                Utils.Guard(agent.HideAd, AdsSettings.error_tag + "Hide " + agent.GetIdentifier());
                Log("Hidden", agent);
            }
        }
        return chosen;
    }
}
