namespace Tumbolino.Engine;

/// <summary>GET requests over http and https, each with a time-out and a size limit.</summary>
public static class Http
{
    /// <summary>Seconds of unscaled time.</summary>
    public const float DefaultTimeout = 15;

    public const int DefaultMaxBytes = 4 * 1024 * 1024;

    private static readonly List<HttpRequest> InFlight = [];

    /// <summary>Starts a request, which a routine can yield. One for anything but a web address is done, and failed, at once.</summary>
    public static HttpRequest Get(string? url, float timeout = DefaultTimeout, int maxBytes = DefaultMaxBytes, string? userAgent = null)
    {
        var request = new HttpRequest(url ?? "");
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        {
            request.Send(address, timeout, maxBytes, userAgent);
            InFlight.Add(request);
        }
        else
        {
            request.Finish(HttpAnswer.Failure("There is no web address to ask"));
        }
        return request;
    }

    internal static void DeliverAnswers() => InFlight.RemoveAll(static request => request.Poll());
}
