using Longshot.Content.Scenes;

namespace Longshot.Content.Levels;

/// <summary>Tells a stage where one of its units will be found, and which ways he takes on foot.</summary>
internal static class Sightings
{
    private const float ChestMetres = 1.25f;
    private const float HeadMetres = 1.65f;
    private const float KneelingShare = 0.75f;

    /// <summary>Nearer than this, a kamikaze is below any reasonable view.</summary>
    private const float NearestWatchedMetres = 8f;

    extension(StageDraft stage)
    {
        public void WatchPerson(Place place, bool mustBeSeen = true, bool kneels = false)
        {
            var up = Vector3.Up * (kneels && place.Cover == CoverKind.None ? KneelingShare : 1f);
            stage.Watch(place.ExposedPosition + up * ChestMetres, mustBeSeen, $"His chest at {place.Name}");
            stage.Watch(place.ExposedPosition + up * HeadMetres, mustBeSeen, $"His head at {place.Name}");
        }

        /// <summary>A walker stops wherever the alarm finds him, so the middle of each leg counts too.</summary>
        public void WatchWay(IReadOnlyList<Place> way, bool mustBeSeen)
        {
            stage.Walk(way);
            foreach (var place in way)
            {
                stage.WatchPerson(place with { Cover = CoverKind.None }, mustBeSeen);
            }

            foreach (var (from, to) in way.Zip(way.Skip(1)))
            {
                var middle = new Place($"the middle of {from.Name} and {to.Name}", (from.Position + to.Position) / 2f, 0f);
                stage.WatchPerson(middle, mustBeSeen);
            }
        }

        public void WatchCharge(Place from, Place to)
        {
            stage.Walk(from, to);
            stage.WatchPerson(from, mustBeSeen: false);
            var away = (from.Position - stage.Vantage.Position).Normalized * NearestWatchedMetres;
            var near = stage.Vantage.Position + away;
            stage.WatchPerson(to with { Position = near with { Y = stage.Level.Location.GroundHeight(near) } }, mustBeSeen: false);
        }
    }
}
