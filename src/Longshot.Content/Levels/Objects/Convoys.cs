/*
 * Adds convoy cars one at a time to a stage, each further back on the road of the player's car.
 * The first car of a stage also creates its chase: a point trailing the player to aim at, and a
 * list of angles that each car extends. Staging turns these into the aim point and view limits, so
 * the cars must be added before the combat points.
 */
using Longshot.Content.Templates;

namespace Longshot.Content.Levels;

/// <summary>Lines a stage's convoy cars up behind the player's car, and turns his view to them.</summary>
internal static class Convoys
{
    private const float LaneMetres = 1.2f;
    private const float AimMetresBehind = 22f;
    private const int RoadSamples = 60;

    /// <summary>The cars of later stages wait out of sight, and then come racing up from this far behind their places.</summary>
    private const float ReinforcementLagMetres = 35f;
    /// <summary>
    /// Serves twice: as the entrance lag in the first stage, and as extra distance behind the
    /// player for the cars of every stage.
    /// </summary>
    private const float FirstLagMetres = 2f;

    private static readonly Vector3 OutOfSight = Vector3.Down * 200f;
    private static readonly Vector3 Chest = Vector3.Up * 1.5f;

    public static CarFollower AddCar(StageDraft stage)
    {
        var quarry = stage.Level.Root.GetComponentInChildren<PlayerCar>() ?? throw stage.Level.Mistake("A convoy needs a 'ride' by car.");
        var convoy = stage.Stage.GameObject.GetOrCreate<CarsConvoy>();
        var car = VehicleTemplates.ConvoyCar(stage.Node($"Convoy car {convoy.convoyItems.Count + 1}"));
        convoy.convoyItems.Add(car);
        // Read after the car has joined the list, so places count from 1 and odd places take the
        // negative offset.
        var (road, place) = (quarry.splineComputer, convoy.convoyItems.Count);
        (car.ConvoyItemIndex, car.splineComputer, car.targetFollow) = (place, road, quarry.Transform);
        car.splineFollower.Offset = Vector2.UnitX * (place % 2 == 0 ? LaneMetres : -LaneMetres);
        car.GameObject.Add(new ConvoyEntrance { _car = car, _lagMetres = stage.Index == 0 ? FirstLagMetres : ReinforcementLagMetres });

        var metresBehind = CarFollower.MetresPerPlace * place + FirstLagMetres;
        car.splineFollower.Spline = road;
        // Wraps around the closed road: with the player at 0.05, a car 40 metres behind on a
        // 400-metre road starts at 0.95.
        car.splineFollower.SetPercent(Maths.Repeat(quarry.splineFollower.Percent - metresBehind / road.Length, 1f));
        car.Transform.Position += OutOfSight * stage.Index;

        stage.Chase ??= (Trail(stage, quarry), []);
        // Value returns a copy of the tuple, but that copy refers to the same list, so the angles
        // do reach the stage.
        stage.Chase.Value.Angles.AddRange(AnglesTo(road, metresBehind));
        return car;
    }

    private static Transform Trail(StageDraft stage, PlayerCar quarry)
    {
        var trail = stage.Node("Road behind").Add(new RoadTrail { _leader = quarry.splineFollower, _metresBehind = AimMetresBehind });
        // Set now because Staging measures the view limits from this point while the level is
        // still being built.
        trail.Transform.Position = RoadTrail.PointBehind(quarry.splineComputer, quarry.splineFollower.Percent, AimMetresBehind);
        return trail.GameObject.Child("Aim height", Chest).Transform;
    }

    /// <summary>
    /// Bends shift a car sideways from the aim point, so the angles are sampled around the whole
    /// loop.
    /// </summary>
    private static IEnumerable<Vector2> AnglesTo(Spline road, float metresBehind) =>
        from sample in Enumerable.Range(0, RoadSamples)
        let percent = sample / (float)RoadSamples
        let eye = road.Evaluate(percent).Position + Vector3.Up * (CameraRig.ShooterOffset.Y + 1f)
        select Staging.AimAnglesOf(
            RoadTrail.PointBehind(road, percent, metresBehind) + Chest, eye, RoadTrail.PointBehind(road, percent, AimMetresBehind) + Chest);
}
