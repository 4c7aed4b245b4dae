/*
 * Photographs the boot screen once per poster and then the confirmation window, in the language
 * that the sitting's name ends with.
 */
using Longshot.Content;
using Longshot.Content.Pictures;

namespace Longshot.Playtest.Shots;

/// <summary>The boot screen in each language, with each of its pictures, and the yes-or-no window.</summary>
internal sealed class BootShots : IShotSet
{
    public IEnumerable<string> Sittings => ["boot-en", "boot-ru"];

    public void Take(string sitting, ShotStudio studio)
    {
        // "boot-ru" gives "ru"; the language is set before the game starts, so that the start
        // already finds it.
        Device.Info = Device.Info with { LanguageCode = sitting[^2..] };
        GameContent.Start();
        studio.Run(2f);
        foreach (var path in ResourceStore.PathsUnder(Posters.Folder))
        {
            SceneManager.FindFirst<LoaderBackgroundView>()!._background.LoadByPath(path);
            // Runs a frame with the new picture before it is saved.
            studio.Step();
            studio.Save(path.BaseName());
        }

        SceneManager.FindFirst<LoaderView>()!.Transform.Root.GameObject.Hide();
        WindowsHelper.ShowConfirmationWindow("loading_tip_side_missions", null);
        studio.Run(0.5f);
        studio.Save("confirmation");
    }
}
