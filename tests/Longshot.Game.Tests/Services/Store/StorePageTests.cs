/*
 * Downloads store pages from a local listener and checks what is read out of them. Listen opens
 * the server and points the store address setting at it; each test then starts a request, serves
 * it with Answer, waits for the download and runs the host so that the callback is delivered. The
 * order matters because Answer blocks until the request has come. One test covers the Android
 * page, the other the iOS lookup and developer page.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Longshot.Tests.Services;

public sealed class StorePageTests : StateTest
{
    [IsolatedFact]
    public void AnEmptyAnswerEndsTheDownloadAndTheNextOneReadsThePage()
    {
        StartServices();
        using var server = Listen();

        Assert.Null(Update(server, ""));
        Assert.Contains("loaded empty data", Assert.Single(TakeErrors()));

        // The icon is the image with the w240 suffix, not the first one. Tags and the character
        // entity vanish from the name, the link loses its leading slash, and the image loses its
        // 2x mark. A description of 101 characters is cut to 95 plus three dots.
        var info = Update(server, $"""
            <img src="logo"><img src="icon=w240"><h1 itemprop="name"><b>Long&#39;shot</b><a href="/store/apps/dev?id=7">
            <img data-screenshot-item-index="0" srcset="shot 2x"><meta itemprop="description" content="{new string('x', 101)}">
            <p>Current Version</p><p>2.5.1</p>
            """)!;
        Assert.Equal(
            ["icon=w240", "Longshot", "store/apps/dev?id=7", "shot", new string('x', 95) + "...", "2.5.1"],
            [info.iconURL, info.name, info.accountId, info.imageURL, info.description, info.version]);
        // Once the page has been read, no download starts: the call returns null, and the callback
        // accepts only the same object.
        Assert.Null(ApplicationInfo.UpdateCurrent(fresh => Assert.Same(info, fresh)));
    }

    [IsolatedFact]
    public void OnIosTheLookupNamesTheDeveloperWhosePageNamesTheirFirstApplication()
    {
        StartServices();
        Device.Info = Device.Info with { Platform = PlatformKind.Ios };
        using var server = Listen();
        List<ApplicationInfo?> answers = [];
        var lookup = ApplicationInfo.UpdateCurrent(answers.Add)!;
        Answer(server, "/us/lookup?bundleId=dev.longshot.game", """{"results":[{"trackName":"Longshot","trackId":17,"artistId":42}]}""");
        lookup.Wait();
        Host.Run(0.1f);
        var info = Assert.Single(answers)!;
        Assert.Equal(("Longshot", "17", "42"), (info.name, info.trackId, info.accountId));

        // The starting text tells a callback that never came from one that came with null.
        string? app = "unanswered";
        var account = new AccountInfo(PlatformKind.Ios, found => app = found).LoadMostImportantApp(info.accountId);
        var padding = new string(' ', 16_000);
        // The id lies behind 16,000 spaces and is followed by more than 100,000, so the page is
        // too large to arrive in one small read.
        Answer(server, "/us/developer/id42", $"{padding}/us/app/other&quot;targetId&quot;:&quot;1234&quot;{padding}{padding}" +
            new string(' ', 70_000));
        account.Wait();
        Host.Run(0.1f);
        Assert.Equal("1234", app);
    }

    private static TcpListener Listen()
    {
        // Port 0 lets the system pick a free one, which is known only after Start; the address is
        // therefore written afterwards.
        var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        Device.Settings = new Dictionary<string, string>(Device.Settings) { ["storeAddress"] = $"http://{server.LocalEndpoint}" };
        return server;
    }

    private static void Answer(TcpListener server, string path, string page)
    {
        // AcceptTcpClient would block for ever if no request came, so the wait is limited to 20
        // seconds first.
        Assert.True(server.Server.Poll(TimeSpan.FromSeconds(20), SelectMode.SelectRead), "No request came.");
        using var client = server.AcceptTcpClient();
        using var request = new StreamReader(client.GetStream());
        Assert.StartsWith($"GET {path} ", request.ReadLine());
        // Content-Length counts bytes, so the page is encoded before its length is taken.
        var body = Encoding.UTF8.GetBytes(page);
        var head = Encoding.UTF8.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n");
        client.GetStream().Write([.. head, .. body]);
    }

    private ApplicationInfo? Update(TcpListener server, string page)
    {
        List<ApplicationInfo?> answers = [];
        // The request must be under way before Answer, which waits for it on this same thread.
        var download = ApplicationInfo.UpdateCurrent(answers.Add)!;
        Answer(server, "/store/apps/details?id=dev.longshot.game&hl=en", page);
        download.Wait();
        Host.Run(0.1f);
        return Assert.Single(answers);
    }
}
