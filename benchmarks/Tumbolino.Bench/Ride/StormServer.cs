using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tumbolino.Bench;

/// <summary>
/// Stands in on this machine for the position and weather services, answering every question with a thunderstorm at
/// night, and points the game's settings in its data folder at itself, so that the game brings the storm in its own way.
/// </summary>
/// <remarks>
/// It speaks just enough HTTP for a GET, one question a connection, on a socket of its own: the start of the game is
/// measured from the start of the process, and a full HTTP server would take a good part of it to come up.
/// </remarks>
public sealed class StormServer : IDisposable
{
    private const string Position = """{"status":"success","country":"Nowhere","lat":47.38,"lon":8.54,"query":"127.0.0.1"}""";
    private const string Storm = """{"weather":[{"id":211,"main":"Thunderstorm","icon":"11n"}],"cod":200}""";

    // Any key of the right shape will do: the answers are ours.
    private const string Key = "0123456789abcdef0123456789abcdef";

    // The most of a question that is read; the game's questions are a few hundred bytes.
    private const int HeadLimit = 16 * 1024;

    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public StormServer(string dataFolder)
    {
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Listen();
        Address = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndPoint!).Port}";
        new Thread(Serve) { IsBackground = true, Name = "Storm server" }.Start();

        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, "services.json"),
            $$"""{ "GeolocationUrl": "{{Address}}", "WeatherUrl": "{{Address}}", "WeatherKey": "{{Key}}" }""");
    }

    public string Address { get; }

    public void Dispose() => _listener.Close();

    private void Serve()
    {
        while (true)
        {
            Socket connection;
            try
            {
                connection = _listener.Accept();
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                return;
            }
            using (connection)
            {
                try
                {
                    Answer(connection);
                }
                catch (SocketException)
                {
                    // The game gave up on this question; the next one gets its answer.
                }
            }
        }
    }

    private static void Answer(Socket connection)
    {
        var head = ReadHead(connection);
        var path = head.Split(' ') is [_, var target, ..] ? target : "/";
        var body = Encoding.UTF8.GetBytes(path.StartsWith("/json", StringComparison.Ordinal) ? Position : Storm);
        var response = Encoding.ASCII.GetBytes(
            $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        connection.Send([.. response, .. body]);
        connection.Shutdown(SocketShutdown.Both);
    }

    /// <summary>The question's request line and headers, read up to the blank line that ends them.</summary>
    private static string ReadHead(Socket connection)
    {
        var head = new List<byte>();
        var buffer = new byte[1024];
        while (head.Count < HeadLimit)
        {
            var read = connection.Receive(buffer);
            if (read == 0)
                break;
            head.AddRange(buffer.AsSpan(0, read));
            if (Encoding.ASCII.GetString(head.ToArray()).Contains("\r\n\r\n", StringComparison.Ordinal))
                break;
        }
        return Encoding.ASCII.GetString(head.ToArray());
    }
}
