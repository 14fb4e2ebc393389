/*
 * Turns the agents' events into waterfall state. Loading, failing and closing each queue
 * UpdateStack through NextFrameCall instead of running it inside the agent's callback. Events of a
 * show count only while the agent is visible, so a late close from another agent cannot clear
 * active_index.
 */
namespace Qor.ADS;

public abstract partial class AdBaseManager
{
    /// <summary>An agent loaded: above the lowest level, the levels below it wait until its ad is shown.</summary>
    public virtual void OnLoaded(AdAgent agent)
    {
        Log("Loaded. Response seconds: " + Invariant.Text(agent.GetLastResponseTime()), agent);
        if (target_level <= minimum_level || agent.Info is not { } info)
            return;
        // The target only ever falls: with target 5, an ad loaded at level 3 makes it 2, while one
        // at level 7 leaves it at 5.
        target_level = Math.Min(target_level, info.lvl - 1);
        Log("After loaded: Target level has been reduced to " + Invariant.Text(target_level), agent);
        NextFrameCall.Add(UpdateStack);
    }

    public virtual void OnFailedToLoad(AdAgent agent)
    {
        Log("Failed to Load: " + agent.message, agent);
        NextFrameCall.Add(UpdateStack);
    }

    public virtual void OnShown(AdAgent agent) => OnStepOfShown(agent, "Shown", "Shown");

    public virtual void OnClick(AdAgent agent) => OnStepOfShown(agent, "Click", "Click");

    public virtual void OnCompleted(AdAgent agent) => OnStepOfShown(agent, "Completed", "Reward");

    /// <summary>An agent's ad closed; only the one on screen frees the waterfall.</summary>
    public virtual void OnClosed(AdAgent agent)
    {
        if (!agent.IsVisible())
            return;
        Log("Closed", agent);
        AnalyticsLog("Closed", agent.index);
        active_index = -1;
        NextFrameCall.Add(UpdateStack);
    }

    private void OnStepOfShown(AdAgent agent, string line, string action)
    {
        if (!agent.IsVisible())
            return;
        Log(line, agent);
        AnalyticsLog(action, agent.index);
    }
}
