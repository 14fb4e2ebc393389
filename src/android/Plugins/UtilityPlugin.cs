namespace Tumbolino.Android;

/// <summary>Stands in for the utility plugin.</summary>
[JavaName("com.qorplugins.utility.Utils")]
public static class UtilityPlugin
{
    private const float BaselineDpi = 160;

    public static float ConvertDpToPixel(float dp) => dp * Screen.Dpi / BaselineDpi;
}
