namespace Tumbolino.Engine;

/// <summary>A host's way onto the network.</summary>
public interface IHttpTransport
{
    bool IsNetworkReachable { get; }

    /// <summary>Fetches an address. Failures are part of the answer; the task itself never fails.</summary>
    Task<HttpAnswer> GetAsync(HttpQuery query, CancellationToken cancellation);
}

/// <summary>One GET request. <paramref name="OnProgress"/> is told, on any thread, the bytes received and expected.</summary>
public sealed record HttpQuery(Uri Address, int MaxBytes, string? UserAgent, Action<long, long?> OnProgress);

/// <summary>What came of a request. The status is 0 when no server answered. The error never quotes the address.</summary>
public sealed record HttpAnswer(int Status, byte[] Body, string? Error)
{
    public static HttpAnswer Failure(string error) => new(0, [], error);
}
