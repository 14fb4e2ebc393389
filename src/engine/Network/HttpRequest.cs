using System.Text;

namespace Tumbolino.Engine;

/// <summary>A request under way or finished. Its outcome changes only between frames, on the main thread.</summary>
public sealed class HttpRequest : IPending
{
    private readonly CancellationTokenSource _cancellation = new();
    private Task<HttpAnswer>? _transfer;
    private HttpAnswer? _answer;
    private double _deadline;

    internal HttpRequest(string url) => Url = url;

    public string Url { get; }

    public bool IsDone => _answer is not null;

    /// <summary>Whether a server answered with a status in the 200s.</summary>
    public bool Succeeded => _answer is { Error: null };

    /// <summary>Why the request failed, or null. It never quotes the address, so it is safe to log.</summary>
    public string? Error => _answer?.Error;

    /// <summary>The HTTP status; 0 when no server answered.</summary>
    public int Status => _answer?.Status ?? 0;

    public byte[] Bytes => _answer?.Body ?? [];

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public long DownloadedBytes { get; private set; }

    /// <summary>From 0 to 1; it stays 0 until the end when the server does not say how much is coming.</summary>
    public float Progress { get => IsDone ? 1 : field; private set; }

    public void Abort() => Finish(HttpAnswer.Failure("The request was aborted"));

    internal void Send(Uri address, float timeout, int maxBytes, string? userAgent)
    {
        _deadline = Time.ExactUnscaled + timeout;
        _transfer = App.Host.Http.GetAsync(new HttpQuery(address, maxBytes, userAgent, NoteProgress), _cancellation.Token);
    }

    /// <summary>Takes the answer if it has come, or gives up when the time is over. Returns <see cref="IsDone"/>.</summary>
    internal bool Poll()
    {
        if (_transfer is { IsCompleted: true })
            Finish(_transfer.Result);
        else if (Time.HasCome(_deadline, unscaled: true))
            Finish(HttpAnswer.Failure("The request timed out"));
        return IsDone;
    }

    internal void Finish(HttpAnswer answer)
    {
        _answer ??= answer;
        _cancellation.Cancel();
    }

    private void NoteProgress(long received, long? expected)
    {
        DownloadedBytes = received;
        Progress = expected > 0 ? (float)received / expected.Value : 0;
    }
}
