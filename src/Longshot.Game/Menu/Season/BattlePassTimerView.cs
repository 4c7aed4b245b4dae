/*
 * Counts down to a moment given by Init and writes the time left as text. Before Init nothing is
 * drawn. After it, OnUpdate adds up frame time until a second has passed, then works the remaining
 * time out afresh from the device clock, so uneven frames do not build up an error.
 */
using System.Text;

namespace Veltrane.Quarn;

/// <summary>A countdown in its two largest units, redrawn once a second. It runs on below zero.</summary>
public sealed class BattlePassTimerView : Component
{
    private const float RedrawSeconds = 1f;

    [Wired] internal Text _timerText = null!;

    private readonly StringBuilder _str = new();
    private DateTime _endTimestamp;
    private bool _isInitialized;
    private float _refreshTime;

    /// <param name="end">In universal time.</param>
    public void Init(DateTime end) => (_endTimestamp, _refreshTime, _isInitialized) = (end, 0f, true);

    protected override void OnUpdate()
    {
        if (!_isInitialized)
        {
            return;
        }

        if (_refreshTime < RedrawSeconds)
        {
            _refreshTime += Time.DeltaTime;
            return;
        }

        _refreshTime = 0f;
        // With 2 days and 3 hours left the text is "2D 3H ", with 5 hours and 7 minutes "5H 7M ",
        // and with 4 minutes and 9 seconds "4M 9S ".
        var left = _endTimestamp - Device.Clock.UtcNow;
        _str.Clear();
        AppendIf(left.Days >= 1, left.Days, "D ");
        AppendIf(left.Hours >= 1, left.Hours, "H ");
        AppendIf(left.Days == 0, left.Minutes, "M ");
        AppendIf(left is { Days: 0, Hours: 0 }, left.Seconds, "S ");
        // Compares characters inside the builder, so no string is made while the text stays the
        // same.
        if (!_str.Equals(_timerText.Value))
        {
            _timerText.Value = _str.ToString();
        }
    }

    private void AppendIf(bool isShown, int amount, string unit)
    {
        if (isShown)
        {
            _str.Append(amount).Append(unit);
        }
    }
}
