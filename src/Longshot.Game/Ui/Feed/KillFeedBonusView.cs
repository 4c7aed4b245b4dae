/*
 * Fills a feed line for a bonus: a translated title and a coin count that runs from 0 to the value
 * in one second.
 */
namespace Veltrane.Quarn;

public sealed class KillFeedBonusView : KillFeedView
{
    private const float CountSeconds = 1f;
    private const string Coin = " <sprite index=0>";

    [Wired] internal Text _title = null!;
    [Wired] internal Text _value = null!;

    public void Fill(string term, int value)
    {
        _title.Value = LocalizationHelper.GetTranslationOrTerm(term);
        _value.Value = $"0{Coin}";
        // Tied to this view, so the base class's OnDisable ends the count before the line is
        // reused.
        _value.DoTextCounter(0, value, CountSeconds, Coin).Target(this);
    }
}
