/*
 * Exercises three local services against real resources: a journal on disk, a link opener given a
 * recording callback, and an HTTP request answered over a loopback socket. The tests share no
 * state of their own.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Longshot.Engine.Tests.Platform;

public sealed class LocalServiceTests : EngineTest
{
    [IsolatedFact]
    public void TheAnalyticsJournalStaysBoundedAndKeepsWholeRecentLines()
    {
        var path = Path.Combine(Device.DataFolder, "journal");
        var journal = new AnalyticsJournal(path, largestBytes: 2000);
        for (var i = 0; i < 200; i++)
        {
            journal.LogEvent($"event{i}");
        }

        Assert.InRange(new FileInfo(path).Length, 800, 2000);
        // Parsing throws on a line cut short, and ToList makes that happen for the whole file
        // before the last name is taken.
        Assert.Equal("event199", File.ReadAllLines(path).Select(line => $"{JsonElement.Parse(line).GetProperty("name")}").ToList()[^1]);
    }

    [IsolatedFact]
    public void OnlyWebAddressesReachTheBrowser()
    {
        List<Uri> opened = [];
        var links = new LocalLinks(opened.Add);
        Array.ForEach(["market://details?id=x", "file:///etc/passwd", "/bin/sh", "", "https://example.invalid/terms"], links.Open);
        Assert.Equal("/terms", Assert.Single(opened).AbsolutePath);
    }

    [IsolatedTheory]
    [InlineData("200 OK", "hello")]
    [InlineData("404 Not Found", "")]
    public void ARequestEndsWithTheBodyOrAnError(string status, string text)
    {
        // A WebProxy with no address sends requests direct, so a proxy set in the environment
        // can't stand between the client and the loopback server.
        HttpClient.DefaultProxy = new WebProxy();
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var request = Device.Http.GetAsync($"http://{server.LocalEndpoint}/");
        using var client = server.AcceptSocket();
        client.Receive(new byte[1024]);
        // Both rows send the same five-byte body; for the 404 it must not come through: Text is
        // empty and Error is set.
        client.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 5\r\n\r\nhello"));

        Assert.True(SpinWait.SpinUntil(() => request.IsCompleted, TimeSpan.FromSeconds(20)));
        var response = Answer(request);
        Assert.Equal((text, text == ""), (response.Text, response.Error is not null));
    }

    private static HttpResponse Answer(Task<HttpResponse> finished) => finished.Result;
}
