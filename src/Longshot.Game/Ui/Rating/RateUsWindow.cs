/*
 * Walks the player from choosing stars to a closing page. The three sections act as pages, and
 * ShowPage leaves just the one it is given active. Each showing resets the stars to zero, and that
 * reset also disables the rate button through OnChanged.
 */
namespace Veltrane.Quarn;

/// <summary>Asks for a rating. Only a good one leads to the store, and ends the asking for good.</summary>
public sealed class RateUsWindow : Window
{
    private const int BestRatingKeptPrivate = 3;

    [Wired] internal RateUsStars _stars = null!;
    [Wired] internal GameObject _ratingSection = null!;
    [Wired] internal GameObject _closingSection = null!;
    [Wired] internal GameObject _feedbackSection = null!;
    [Wired] internal Button _rateButton = null!;
    [Wired] internal Button _feedbackSendButton = null!;
    [Wired] internal Button _endCloseButton = null!;
    [Wired] internal Button _topCloseButton = null!;
    [Wired] internal InputField _feedbackField = null!;

    public override int ZOrder => -15;

    protected override void OnInit()
    {
        _rateButton.Clicked += Rate;
        _feedbackSendButton.Clicked += () => ShowPage(_closingSection);
        _endCloseButton.Clicked += Close;
        _topCloseButton.Clicked += Close;
        // Must be attached before OnShowed calls Set(0), as that call is what disables the button
        // at the start.
        _stars.OnChanged += () => _rateButton.Interactable = _stars.CurrentStars > 0;
        ShowPage(_ratingSection);
    }

    protected override void OnShowed() => _stars.Set(0);

    private void Rate()
    {
        // Four stars or more set the review flag and open the store page; one to three go straight
        // to the closing page.
        if (_stars.CurrentStars > BestRatingKeptPrivate)
        {
            Save.Progress.WasAskedToReview = true;
            Device.Links.Open(ConstSettings.GetMarketURL(ConstSettings.GetApplicationAlias()));
        }

        ShowPage(_closingSection);
    }

    private void ShowPage(GameObject page)
    {
        foreach (var section in (GameObject[])[_ratingSection, _closingSection, _feedbackSection])
        {
            section.SetActive(section == page);
        }
    }
}
