using System.Globalization;

namespace WeatherPlugin;

public sealed partial class LocationManager
{
    /// <summary>A position as the geolocation service wrote it.</summary>
    public sealed record LocationData(string lat, string lon)
    {
        // Digits, a point, a sign and an exponent: no spaces, no thousands separators, nothing of the device's locale.
        private const NumberStyles Plain = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

        /// <summary>Whether both coordinates read as finite numbers, so that they may go into a request.</summary>
        public bool IsNumeric => IsNumber(lat) && IsNumber(lon);

        private static bool IsNumber(string text) =>
            double.TryParse(text, Plain, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number);
    }

    /// <summary>Told of each position read from a reply.</summary>
    public delegate void LocationReceivedCallback(LocationData location);
}
