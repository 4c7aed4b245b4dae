using Longshot.Content;
using Longshot.Content.Pictures;

namespace Longshot.Playtest.Shots;

/// <summary>The boot screen in each language, and with each of its pictures.</summary>
internal sealed class BootShots : IShotSet
{
    public IEnumerable<string> Sittings => ["boot-en", "boot-ru"];

    public void Take(string sitting, ShotStudio studio)
    {
        Device.Info = Device.Info with { LanguageCode = sitting[^2..] };
        GameContent.Start();
        studio.Run(2f);
        foreach (var path in ResourceStore.PathsUnder(Posters.Folder))
        {
            SceneManager.FindFirst<LoaderBackgroundView>()!._background.LoadByPath(path);
            studio.Step();
            studio.Save(path.BaseName());
        }
    }
}
