using System.Collections;

namespace Qor;

public abstract partial class WarningPanel
{
    // The busy indicator's fill swings from empty to full in this time and back in the same.
    private const float SwingTime = 1;
    private const float SwingEndBelow = 0.01f;
    private const float SwingEndAbove = 0.99f;

    /// <summary>Whether the indicator shows endless work rather than a share.</summary>
    public bool endless_process_enabled;

    /// <summary>Shows the indicator as a busy sign that swings for ever, turning too when asked.</summary>
    public WarningPanel SetEndlessProgress(bool with_rotation = true)
    {
        if (bare || endless_process_enabled || process_indicator == null)
            return this;
        process_indicator.Owner.Active = true;
        if (with_rotation && process_indicator.Owner.Get<EndlessRotation>() == null)
            process_indicator.Owner.Add(new EndlessRotation());
        StartRoutine(EndlessIndicatorAction(process_indicator));
        endless_process_enabled = true;
        return this;
    }

    /// <summary>Shows the indicator filled to a share, ending the busy sign.</summary>
    public WarningPanel SetProgress(float percent)
    {
        if (bare)
            return this;
        try
        {
            EndEndlessProcess();
            process_indicator!.Owner.Active = true;
            process_indicator.FillAmount = percent;
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Warning Panel progress");
        }

        return this;
    }

    public WarningPanel HideProgressIndicator()
    {
        if (bare || process_indicator == null)
            return this;
        if (endless_process_enabled)
            EndEndlessProcess();
        process_indicator.Owner.Active = false;
        return this;
    }

    private void EndEndlessProcess()
    {
        if (process_indicator?.Owner.Get<EndlessRotation>() is { } rotation)
            rotation.Remove();
        StopAllRoutines();
        endless_process_enabled = false;
    }

    // The fill follows real time up and down; at each end of the swing the picture mirrors, so that it seems to chase itself.
    private static IEnumerator EndlessIndicatorAction(Image fillImage)
    {
        while (true)
        {
            fillImage.FillAmount = PingPong(Time.UnscaledNow / SwingTime);
            if (fillImage.FillAmount < SwingEndBelow || fillImage.FillAmount > SwingEndAbove)
                fillImage.Owner.LocalScale = new Vector2(-fillImage.Owner.LocalScale.X, 1);
            yield return null;
        }
    }

    private static float PingPong(float t) => 1 - MathF.Abs(Maths.Repeat(t, 2) - 1);
}
