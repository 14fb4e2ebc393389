namespace WeatherPlugin;

/// <summary>The kinds of weather the sky can show.</summary>
public enum MeteoConditions
{
    Clear = 0,
    Clouds = 1,
    Rain = 2,
    RainShower = 3,
    Thunderstorm = 4,
    Fog = 5,
    Snow = 6,
}

/// <summary>The periods of the day, each with its own light and sky.</summary>
public enum DayTime
{
    EarlyInTheMorning = 0,
    Morning = 1,
    Day = 2,
    Evening = 3,
    Twilight = 4,
    EarlyNight = 5,
    LateNight = 6,
}
