using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tumbolino.Bench;

/// <summary>
/// Stands in on this machine for the position and weather services, answering every question with a thunderstorm at
/// night, and points the game's settings in its data folder at itself, so that the game brings the storm in its own way.
/// </summary>
public sealed class StormServer : IDisposable
{
    private const string Position = """{"status":"success","country":"Nowhere","lat":47.38,"lon":8.54,"query":"127.0.0.1"}""";
    private const string Storm = """{"weather":[{"id":211,"main":"Thunderstorm","icon":"11n"}],"cod":200}""";

    // Any key of the right shape will do: the answers are ours.
    private const string Key = "0123456789abcdef0123456789abcdef";

    private readonly HttpListener _listener = new();

    public StormServer(string dataFolder)
    {
        Address = $"http://127.0.0.1:{FreePort()}";
        _listener.Prefixes.Add(Address + "/");
        _listener.Start();
        _ = Serve();

        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, "services.json"),
            $$"""{ "GeolocationUrl": "{{Address}}", "WeatherUrl": "{{Address}}", "WeatherKey": "{{Key}}" }""");
    }

    public string Address { get; }

    public void Dispose() => _listener.Close();

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            var body = Encoding.UTF8.GetBytes(context.Request.Url!.AbsolutePath.StartsWith("/json", StringComparison.Ordinal) ? Position : Storm);
            context.Response.ContentType = "application/json";
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
