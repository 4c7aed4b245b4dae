using Longshot.Content.Levels;
using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Shots;

/// <summary>
/// The first hostile helicopter of each level that has one, through a long lens from the player's place, over its first turns from
/// the start of its stage; the bot plays the stages before.
/// Every frame in between is measured: the progress lines give the craft's pitch on each frame taken, and at the end the largest
/// pitch while it waited at a point and the largest dip on the way.
/// </summary>
internal sealed class HelicopterShots : IShotSet
{
    private const string Prefix = "helicopter-";
    private const float SecondsApart = 0.5f;
    private const int FramesTaken = 29;
    private const float LensDegrees = 24f;
    private const float PlayerHealth = 100_000f;

    // Closer than this to where it was a frame before, the craft is waiting at a point.
    private const float StillMetres = 0.00001f;

    public IEnumerable<string> Sittings => LevelCatalogue.Keys.Where(HasHelicopter).Select(key => Prefix + key.Replace('/', '-'));

    private static LevelRoot Root => ServiceLocator.Global.GetTyped<LevelRoot>();

    public void Take(string sitting, ShotStudio studio)
    {
        var key = LevelCatalogue.Keys.First(key => Prefix + key.Replace('/', '-') == sitting);
        LevelLauncher.Start(studio, key);
        var stage = LevelCatalogue.Read(key).Stages.FindIndex(HasHelicopter);
        ServiceLocator.Global.Get(out CurrentLevelService service);
        if (stage > 0)
        {
            new Marksman(studio).Play(enough: () => service.CurrentStageIndex >= stage);
        }

        Root.PlayerUnit.Health = new Health(PlayerHealth, PlayerHealth);
        studio.RunUntil(() => Root.GetComponentsInChildren<Helicopter>().Any(IsActive));
        var craft = Root.GetComponentsInChildren<Helicopter>().First(IsActive).Transform;
        var lens = new GameObject("Long lens") { Transform = { Position = Root.PlayerUnit.AimPoint.Position } };
        lens.Add(new CameraAim { TargetOffset = Vector3.Up * 2f });
        lens.Add(new VirtualCamera { Priority = 100, FieldOfView = LensDegrees, LookAt = craft });

        var (waitingPitch, dip, arrivals) = (0f, 0f, new List<float>());
        var (last, wasStill) = (craft.Position, true);
        var framesApart = Maths.RoundToInt(SecondsApart * studio.FramesPerSecond);
        for (var taken = 0; taken < FramesTaken; taken++)
        {
            studio.Save($"{taken:00}");
            Report.Progress($"{sitting}-{taken:00}: {taken * SecondsApart:0.0} s, pitch {PitchOf(craft):0.00}°");
            for (var frame = 0; frame < framesApart; frame++)
            {
                studio.Step();
                var still = Vector3.Distance(craft.Position, last) < StillMetres;
                if (still)
                {
                    waitingPitch = MathF.Max(waitingPitch, MathF.Abs(PitchOf(craft)));
                }
                else
                {
                    dip = MathF.Max(dip, PitchOf(craft));
                }

                if (still && !wasStill)
                {
                    arrivals.Add(PitchOf(craft));
                }

                (last, wasStill) = (craft.Position, still);
            }
        }

        Report.Progress(
            $"{sitting}: pitch on arrival {string.Join(", ", arrivals.Select(pitch => $"{pitch:0.000}°"))}; " +
            $"the largest while waiting {waitingPitch:0.000}°, the largest dip on the way {dip:0.0}°");
    }

    // An operation's file binds records, which are not loaded while the sittings are listed; the operations fly no helicopter.
    private static bool HasHelicopter(string key) =>
        !LevelLauncher.IsIn(key, LevelCatalogue.OperationsFolder) && LevelCatalogue.Read(key).Stages.Any(HasHelicopter);

    private static bool HasHelicopter(StageFile stage) => stage.Objects.Any(thing => thing.Kind == ObjectKind.Helicopter);

    private static bool IsActive(Helicopter helicopter) => TagService.Exists<IsActiveTag>(helicopter.GameObject);

    /// <summary>Degrees of the nose below the horizon.</summary>
    private static float PitchOf(Transform craft) => MathF.Asin(Math.Clamp(-craft.Forward.Y, -1f, 1f)) * Maths.RadToDeg;
}
