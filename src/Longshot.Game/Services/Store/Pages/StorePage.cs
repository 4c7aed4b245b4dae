using System.Text;

namespace Orvik;

/// <summary>Reads a downloaded page of the store from front to back.</summary>
internal sealed class StorePage(ReadOnlySpan<byte> body)
{
    private const string UserAgent = "Mozilla/5.0 (Windows; U; WindowsNT 5.1; en-US; rv1.8.1.6) Gecko/20070725 Firefox/2.0.0.6";

    private int _position;

    /// <summary>Empty by default, which makes every download fail before it reaches the network.</summary>
    public static string Host => Device.Settings.GetValueOrDefault("storeAddress", "");

    public string Text { get; } = Encoding.UTF8.GetString(body);

    /// <summary>Calls back on the main thread, on a later frame.</summary>
    public static Task Download(string address, Action<HttpResponse> completed) =>
        Device.Http.GetAsync(address, UserAgent)
            .ContinueWith(request => MainThread.Post(() => completed(request.Result)), TaskScheduler.Default);

    /// <summary>Passes the markers in turn and takes the text up to the first of the ends. Stays put when one is missing.</summary>
    public string? Take(string[] markers, params string[] ends)
    {
        var start = _position;
        foreach (var marker in markers)
        {
            var found = Text.IndexOf(marker, start, StringComparison.Ordinal);
            if (found < 0)
            {
                return null;
            }

            start = found + marker.Length;
        }

        var stops = ends.Select(end => Text.IndexOf(end, start, StringComparison.Ordinal)).Where(index => index >= 0).ToList();
        return stops.Count > 0 ? Text[start..(_position = stops.Min())] : null;
    }

    /// <summary>The text from one character before the first dot after the marker, up to the next tag.</summary>
    public string? TakeVersion(string marker) =>
        Take([marker], ".") is [.., var major] && Take([], "<") is { } rest ? major + rest : null;
}
