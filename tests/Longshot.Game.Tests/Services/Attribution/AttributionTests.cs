/*
 * Checks that the install source is requested until an answer arrives, and that the advertising id
 * stays out of both the engine log and the journal. A scripted service counts the requests and
 * answers each with its current Answer, which is null during initialisation. The log handler is
 * attached before that, so the text it gathers covers the whole exchange.
 */
using Orvik.AnalyticsLog;
using Orvik.TenjinAnalytics;

namespace Longshot.Tests.Services;

public sealed class AttributionTests : StateTest
{
    [IsolatedFact]
    public void TheSourceIsAskedForUntilKnownAndTheAdvertisingIdIsNeverWritten()
    {
        StartServices();
        AnalyticsFirebase.Subscribe();
        var service = new ScriptedAttribution();
        Device.Attribution = service;
        var log = "";
        EngineLog.Logged += entry => log += entry.Message;

        TenjinProvider.InitTenjin();
        service.Answer = new() { ["ad_network"] = "posters", ["advertising_id"] = "private-id" };
        TenjinProvider.SendAttributionInfo();
        TenjinProvider.SendAttributionInfo();

        var journal = File.ReadAllText(Path.Combine(Device.DataFolder, AnalyticsJournal.FileName));
        // Three calls lead to two requests: the null answer leaves the source open, and the real
        // one settles it for the last call.
        Assert.Equal(2, service.Requests);
        // The (?s) option lets the dot cross line ends, so the pattern checks order over several
        // journal lines.
        Assert.Matches("(?s)success.*attempt_1.*TenjinAttributionInfo.*received.*NotOrganicUser", journal);
        Assert.Contains("posters", log);
        Assert.DoesNotContain("private-id", log + journal);
    }

    private sealed class ScriptedAttribution : IAttribution
    {
        public Dictionary<string, string>? Answer { get; set; }

        public int Requests { get; private set; }

        public string ApiKey { get; set; } = "";

        public int StoreType { get; set; }

        public bool ApplyConsent() => true;

        public void Connect() { }

        public void SendEvent(string name, string? value) { }

        public void RequestInfo(Action<Dictionary<string, string>?> received)
        {
            Requests++;
            // Answers inside the call, so no frames need to run between requests.
            received(Answer);
        }
    }
}
