/*
 * Yes runs the stored callback and then closes the window; the no and close buttons only close it.
 * Text and callback are set after the window is shown, as WindowsHelper does.
 */
namespace Veltrane.Quarn;

/// <summary>A yes-or-no question. It closes on any answer, so every show starts without a callback.</summary>
public sealed class SimpleConfirmationWindow : Window
{
    [Wired] internal Button _closeButton = null!;
    [Wired] internal Button _noButton = null!;
    [Wired] internal Button _yesButton = null!;
    [Wired] internal Text _priceText = null!;

    private Action? _yesCallback;

    public override int ZOrder => -6;

    public void SetText(string term) => _priceText.Value = LocalizationHelper.GetTranslationOrTerm(term);

    public void SetYesCallback(Action? callback) => _yesCallback = callback;

    protected override void OnStart()
    {
        _yesButton.Clicked += Confirm;
        _noButton.Clicked += Close;
        _closeButton.Clicked += Close;
    }

    private void Confirm()
    {
        // The window is still open while the callback runs. With a null callback, yes does no more
        // than no.
        _yesCallback?.Invoke();
        Close();
    }
}
