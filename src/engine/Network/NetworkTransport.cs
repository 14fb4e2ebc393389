/*
 * Runs each GET on the thread pool and turns whatever happens into an HttpAnswer. GetAsync wraps
 * Fetch, which streams the body in chunks, reports progress from pool threads and stops at the
 * size limit. All requests of one transport share its lazily made client.
 */
using System.Net.NetworkInformation;

namespace Tumbolino.Engine;

/// <summary>HTTP over the real network, off the main thread.</summary>
public sealed class NetworkTransport(bool useProxy = true) : IHttpTransport
{
    private const int ChunkSize = 16 * 1024;
    private const int MaxRedirects = 5;

    // Made on first use: as shipped, the game opens no connection and should not pay for the client at start-up.
    private readonly Lazy<HttpClient> _client = new(() => new HttpClient(
        new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false, MaxAutomaticRedirections = MaxRedirects }));

    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>
    /// The token goes to Fetch but not to Task.Run, which would otherwise end as a cancelled task,
    /// and HttpRequest.Poll would throw on reading its Result.
    /// </summary>
    public Task<HttpAnswer> GetAsync(HttpQuery query, CancellationToken cancellation) => Task.Run(async () =>
    {
        try
        {
            return await Fetch(query, cancellation);
        }
        catch (Exception exception)
        {
            // Only the kind of failure is kept, because an exception's message can name the host.
            return HttpAnswer.Failure(exception is HttpRequestException failure ? $"{failure.HttpRequestError}" : exception.GetType().Name);
        }
    }, CancellationToken.None);

    private async Task<HttpAnswer> Fetch(HttpQuery query, CancellationToken cancellation)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, query.Address);
        if (query.UserAgent is not null)
            request.Headers.TryAddWithoutValidation("User-Agent", query.UserAgent);
        // Returning at the headers leaves the body unbuffered, so the limit below can stop a long
        // download early.
        using var response = await _client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
        await using var stream = await response.Content.ReadAsStreamAsync(cancellation);

        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, cancellation) is var count and > 0)
        {
            // Checked before writing: with a limit of 100, 90 bytes held and 10 more pass, but 11
            // fail, with status 0.
            if (body.Length + count > query.MaxBytes)
                return HttpAnswer.Failure("The answer is too large");
            body.Write(chunk, 0, count);
            query.OnProgress(body.Length, response.Content.Headers.ContentLength);
        }

        var status = (int)response.StatusCode;
        return new HttpAnswer(status, body.ToArray(), response.IsSuccessStatusCode ? null : $"HTTP status {status}");
    }
}
