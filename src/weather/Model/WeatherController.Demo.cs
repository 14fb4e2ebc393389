namespace WeatherPlugin;

public sealed partial class WeatherController
{
    /// <summary>Runs the clock fast and draws new weather every few hours, to show what the sky can do.</summary>
    public bool DemoTimelapse;

    /// <summary>The share of an hour that the demo's clock moves each frame.</summary>
    public float Timelapse_speed = 0.02f;

    /// <summary>Hours of the demo's clock between two random kinds.</summary>
    public float WeatherChangePeriod = 3;

    private float hours;
    private float minutes;
    private bool randomise;
    private bool randomised;

    private void StepTimelapse()
    {
        if (actual)
        {
            (hours, minutes) = (0, 0);
            actual = false;
        }

        // The first frame of every such hour draws once.
        randomise = false;
        if (hours % WeatherChangePeriod == 0)
        {
            randomise = !randomised;
            randomised = true;
        }
        else
        {
            randomised = false;
        }

        if (randomise)
            current_forecast = Utils.GetRandomForecast();
        SetCurrentConditions(GetConditions(current_forecast, hours, minutes));

        minutes += Timelapse_speed;
        if (minutes > 1)
        {
            minutes -= 1;
            hours += 1;
            if (hours > 23)
                hours = 0;
        }
    }
}
