/*
 * Shows a wait panel, asks the device for its review dialog and hears back through onComplete or
 * onFailed. Failure, including an exception at launch, opens the store page instead. Both ways end
 * by hiding the panel and running the optional callback, all queued on NextFrameCall.
 */
namespace Orvik;

/// <summary>Asks for a review inside the game or, failing that, on the store's page.</summary>
public static class InAppReview
{
    public static void Launch(Action? callback = null) => new InAppReviewAndroid(callback).Launch();

    public static void OpenBrowser()
    {
        // A missing store link comes back as an empty string, and then nothing is opened.
        if (ConstSettings.GetApplicationMarketURL() is { Length: > 1 } address)
        {
            Device.Links.Open(address);
        }
    }

    private sealed class InAppReviewAndroid(Action? callback)
    {
        private readonly WarningPanel progressPanel = WarningPanel.ShowPleaseWait(layer_above_fade: true);

        public void Launch()
        {
            try
            {
                Device.Review.Launch(onComplete, onFailed);
            }
            catch (Exception exception)
            {
                OrvikDebug.SceneLoader.Exception("Launch In-App review failed", exception);
                onFailed();
            }
        }

        private void onFailed()
        {
            NextFrameCall.Add(OpenBrowser);
            // Failure must finish through onComplete too, or the wait panel would stay up and the
            // callback would not run.
            onComplete();
        }

        private void onComplete()
        {
            NextFrameCall.Add(progressPanel.HideMessage);
            if (callback is not null)
            {
                NextFrameCall.Add(callback);
            }
        }
    }
}
