/*
 * Registers the yes-or-no dialog, whose price text the window writes itself, under a literal path
 * of the same form that WindowKit.AddWindow would make from the window's type name.
 */
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

internal sealed class SimpleConfirmation : IContentPack
{
    public void Register() => ResourceStore.Register("UI/Windows/SimpleConfirmationWindow", () => Window<SimpleConfirmationWindow>(window =>
        Dimmer(Dialog(
            Title("confirmation_title"),
            Body().Into(out window._priceText),
            Row(SecondaryButton("confirmation_no").Into(out window._noButton),
                PrimaryButton("confirmation_yes").Into(out window._yesButton)),
            CloseButton().Into(out window._closeButton)))).Animated());
}
