namespace Longshot.Playtest.Shots;

/// <summary>The same yard in each of the renderer's looks.</summary>
internal sealed class RendererShots : IShotSet
{
    public IEnumerable<string> Sittings => ["renderer"];

    public void Take(string sitting, ShotStudio studio)
    {
        var yard = new TestYard();
        studio.Step();
        for (var level = 0; level < QualitySettings.Names.Count; level++)
        {
            QualitySettings.SetLevel(level);
            studio.Save(QualitySettings.Names[level].ToLowerInvariant());
        }

        QualitySettings.SetLevel(2);
        yard.Truck.Material = new Material { Burnt = 1f };
        yard.Look(new Vector3(4f, 2f, 15f), new Vector3(-3f, 3.5f, 25f), 65f);
        studio.Save("wreck");

        yard.Look(new Vector3(0f, 7f, 0f), new Vector3(1f, 1f, 38f), 9f);
        studio.Save("scope");
        yard.Camera.GameObject.Add(new NightVisionVolume());
        studio.Save("thermal");
    }
}
