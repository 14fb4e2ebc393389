namespace Tumbolino.Engine;

/// <summary>Real HTTP that reaches this machine only, and that holds the manual clock while a server answers.</summary>
public sealed class LoopbackTransport : IHttpTransport
{
    private readonly NetworkTransport _network = new(useProxy: false);

    public bool IsNetworkReachable { get; set; } = true;

    /// <summary>
    /// How long, in real time, a request may hold the clock. An answer within it arrives in the next frame, however
    /// fast frames run. Shorten it for a server that never answers.
    /// </summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>Every address asked for, reachable or not.</summary>
    public List<Uri> Requests { get; } = [];

    public Task<HttpAnswer> GetAsync(HttpQuery query, CancellationToken cancellation)
    {
        Requests.Add(query.Address);
        if (!IsNetworkReachable || !query.Address.IsLoopback)
            return Task.FromResult(HttpAnswer.Failure("The host cannot be reached"));

        var answer = _network.GetAsync(query, cancellation);
        answer.Wait(Patience, CancellationToken.None);
        return answer;
    }
}
