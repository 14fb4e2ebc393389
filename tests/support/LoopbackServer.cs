using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tumbolino.Testing;

/// <summary>What a <see cref="LoopbackServer"/> answers. A text converts to a reply with status 200.</summary>
public sealed record Reply(byte[] Body, int Status = 200)
{
    /// <summary>No answer at all. Shorten <see cref="LoopbackTransport.Patience"/> when using it.</summary>
    public static Reply Silence { get; } = new([], 0);

    public static implicit operator Reply(string text) => new(Encoding.UTF8.GetBytes(text));

    public static Reply Error(int status) => new([], status);
}

/// <summary>A real HTTP server on a free loopback port, which answers by the path and query that it is asked for.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string> _requests = [];
    private readonly ConcurrentBag<TcpClient> _clients = [];

    public LoopbackServer(Func<string, Reply> answer)
    {
        Answer = answer;
        _listener.Start();
        Address = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public Func<string, Reply> Answer { get; set; }

    /// <summary>The scheme, host and port, as a service setting wants them.</summary>
    public string Address { get; }

    /// <summary>The path and query of every request so far, exactly as sent.</summary>
    public IReadOnlyList<string> Requests => [.. _requests];

    public void Dispose()
    {
        _listener.Dispose();
        foreach (var client in _clients)
            client.Dispose();
    }

    private void Serve()
    {
        try
        {
            while (true)
                Handle(_listener.AcceptTcpClient());
        }
        catch (Exception exception) when (exception is SocketException or InvalidOperationException)
        {
            // The server was disposed.
        }
    }

    private void Handle(TcpClient client)
    {
        _clients.Add(client);
        try
        {
            var stream = client.GetStream();
            using var reader = new StreamReader(stream, leaveOpen: true);
            if (reader.ReadLine()?.Split(' ') is not [_, var target, _])
                return;
            while (reader.ReadLine() is { Length: > 0 })
                continue;

            _requests.Enqueue(target);
            var reply = Answer(target);
            if (reply == Reply.Silence)
                return;
            stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {reply.Status} Reply\r\nContent-Length: {reply.Body.Length}\r\nConnection: close\r\n\r\n"));
            stream.Write(reply.Body);
            client.Dispose();
        }
        catch (IOException)
        {
            // The game hung up, as it does on an oversized body.
        }
    }
}
