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
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        Device.Settings = new Dictionary<string, string>(Device.Settings) { ["storeAddress"] = $"http://{server.LocalEndpoint}" };

        Assert.Null(Update(server, ""));
        Assert.Contains("loaded empty data", Assert.Single(TakeErrors()));

        var info = Update(server, $"""
            <img src="logo"><img src="icon=w240"><h1 itemprop="name"><b>Long&#39;shot</b><a href="/store/apps/dev?id=7">
            <img data-screenshot-item-index="0" srcset="shot 2x"><meta itemprop="description" content="{new string('x', 101)}">
            <p>Current Version</p><p>2.5.1</p>
            """)!;
        Assert.Equal(
            ["icon=w240", "Longshot", "store/apps/dev?id=7", "shot", new string('x', 95) + "...", "2.5.1"],
            [info.iconURL, info.name, info.accountId, info.imageURL, info.description, info.version]);
        Assert.Null(ApplicationInfo.UpdateCurrent(fresh => Assert.Same(info, fresh)));
    }

    private ApplicationInfo? Update(TcpListener server, string page)
    {
        List<ApplicationInfo?> answers = [];
        var download = ApplicationInfo.UpdateCurrent(answers.Add)!;
        Assert.True(server.Server.Poll(TimeSpan.FromSeconds(20), SelectMode.SelectRead), "No request came.");
        using var client = server.AcceptTcpClient();
        using var request = new StreamReader(client.GetStream());
        Assert.StartsWith("GET /store/apps/details?id=dev.longshot.game&hl=en ", request.ReadLine());
        var answer = $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {page.Length}\r\n\r\n{page}";
        client.GetStream().Write(Encoding.UTF8.GetBytes(answer));
        download.Wait();
        Host.Run(0.1f);
        return Assert.Single(answers);
    }
}
