using System.Net;
using System.Net.Sockets;
using Vantrip.Game.Ads;

namespace Vantrip.Game.Tests.Ads;

public class InternetProbeTests
{
    private static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    /// <summary>A one-page server on the loopback address that answers every request with <paramref name="status"/>.</summary>
    private static (HttpListener Server, string Url, List<string> Methods) Serve(HttpStatusCode status)
    {
        string url = $"http://127.0.0.1:{FreePort()}/probe/";
        var server = new HttpListener();
        server.Prefixes.Add(url);
        server.Start();
        var methods = new List<string>();
        _ = Task.Run(async () =>
        {
            while (server.IsListening)
            {
                HttpListenerContext ctx;
                try { ctx = await server.GetContextAsync(); }
                catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
                lock (methods) methods.Add(ctx.Request.HttpMethod);
                ctx.Response.StatusCode = (int)status;
                ctx.Response.Close();
            }
        });
        return (server, url, methods);
    }

    private static bool? Probe(AdsGame t, string url)
    {
        t.Ads.internetProbeUrl = url;
        bool? result = null;
        t.Ads.StartCoroutine(t.Ads.CheckInternetConnection(ok => result = ok));
        // The request runs on the network, not on the game's clock: wait for its answer, then one frame passes it on.
        t.Ads.InternetProbe?.Wait(TimeSpan.FromSeconds(10));
        t.Frames(1);
        return result;
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, true)]
    [InlineData(HttpStatusCode.NotFound, false)]
    [InlineData(HttpStatusCode.NoContent, false)]
    [InlineData(HttpStatusCode.ServiceUnavailable, false)]
    public void OnlyAPlainOkAnswerCountsAsOnline(HttpStatusCode status, bool online)
    {
        (HttpListener server, string url, List<string> methods) = Serve(status);
        using (server)
        {
            using var t = new AdsGame();
            Assert.Equal(online, Probe(t, url));
            lock (methods) Assert.Equal(["HEAD"], methods);
        }
    }

    [Theory]
    [InlineData("closed port")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("not an address")]
    [InlineData("file:///etc/hostname")]
    [InlineData("http://player:secret@127.0.0.1/")]
    public void NoServerOrNoWebAddressMeansOffline(string url)
    {
        using var t = new AdsGame();
        if (url == "closed port") url = $"http://127.0.0.1:{FreePort()}/";
        Assert.False(Probe(t, url));
    }

    [Theory]
    [InlineData("https://example.com/", true)]
    [InlineData("http://127.0.0.1:8080/probe/", true)]
    [InlineData("file:///etc/hostname", false)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("https://player:secret@example.com/", false)]
    [InlineData("/relative/page", false)]
    [InlineData("", false)]
    public void AProbeAddressFromTheSettingsFileMustBeAPlainWebAddress(string url, bool accepted)
    {
        string json = "{\"internetProbeUrl\":" + System.Text.Json.JsonSerializer.Serialize(url) + "}";
        if (accepted)
        {
            Assert.Equal(url, AdsSettings.FromJson(json).InternetProbeUrl);
            return;
        }
        var ex = Assert.Throws<FormatException>(() => AdsSettings.FromJson(json));
        Assert.Contains("internetProbeUrl", ex.Message);
        Assert.DoesNotContain("secret", ex.Message);
    }
}
