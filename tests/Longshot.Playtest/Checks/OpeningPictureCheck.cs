using Longshot.Content.Levels;
using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Checks;

/// <summary>
/// Plays each level and looks at each stage as it opens: no target in the picture may be hidden by the player's own model, by
/// what he rides, or by anything drawn in the scenery. The sight lines that the level check tries start at his gun and pass
/// through colliders alone; the camera stands behind him and sees every leaf.
/// </summary>
internal sealed class OpeningPictureCheck : ILevelPlayCheck
{
    /// <summary>A target is hidden when fewer of the points tried on it than this can be seen.</summary>
    public const float LeastSeenShare = 0.8f;

    private const float PlayerHealth = 100_000f;

    /// <summary>A hit box is larger than what it stands for, so the points tried keep this far in from its edges.</summary>
    private const float InsideShare = 0.6f;

    public IEnumerable<string> Keys => LevelCatalogue.Keys.Where(key => !LevelLauncher.IsIn(key, LevelCatalogue.OperationsFolder));

    public IEnumerable<Finding> Run(HeadlessHost host, string key)
    {
        LevelLauncher.Start(host, key);
        return Look(host, $"levels/{key}.yaml");
    }

    /// <summary>Plays the running level through its stages, and judges each as it opens.</summary>
    public static List<Finding> Look(HeadlessHost host, string where)
    {
        ServiceLocator.Global.Get(out CurrentLevelService service);
        ServiceLocator.Global.Get(out LevelRoot root);

        // The view is what is judged, not the play: he must not lose on the way to the last stage.
        root.PlayerUnit.Health = new Health(PlayerHealth, PlayerHealth);
        var (marksman, onlooker) = (new Marksman(host), new Marksman(host) { HoldsFire = true });
        List<Finding> findings = [];
        var stages = root.GetComponentsInChildren<LevelStage>(includeInactive: true).Count;
        for (var stage = 0; stage < stages; stage++)
        {
            var index = stage;
            marksman.Play(enough: () => service.CurrentStageIndex >= index);
            onlooker.Play(enough: () => onlooker.CanAim && service.CurrentStageIndex == index && IsSettled);
            if (service.Level.IsEnded || service.CurrentStageIndex != stage || !IsSettled)
            {
                findings.Add(new Finding($"Stage {stage + 1} never opened.", where));
                break;
            }

            findings.AddRange(Judge(root, stage).Select(problem => new Finding(problem, $"{where}, stage {stage + 1}")));
        }

        return findings;
    }

    private static bool IsSettled => Camera.Main?.GetComponent<CameraBrain>() is { ActiveBlend: null };

    /// <summary>What is wrong with the picture as it stands now.</summary>
    public static IEnumerable<string> Judge(LevelRoot root, int stageIndex)
    {
        var camera = Camera.Main!;
        var player = root.PlayerUnit.Transform;
        var stage = root.GetComponentsInChildren<LevelStage>(includeInactive: true).First(stage => stage.Index == stageIndex);
        var targets = TargetsOf(stage).ToList();
        var ride = root.PlayerUnit.GetComponentInParent<StagedObject>()?.Transform;
        var line = new DrawnLine(camera, renderer => IsOurs(renderer.Transform)
            || (renderer.GetComponentInParent<GameUnit>() is null && renderer.GetComponentInParent<StagedObject>() is null));
        foreach (var target in targets)
        {
            var points = PointsOn(target, camera).Where(point => IsInPicture(camera, point)).ToList();
            var blockers = points.Select(point => line.FirstBetween(camera.Transform.Position, point)?.Renderer).ToList();
            var seen = blockers.Count(blocker => blocker is null);
            if (points.Count > 0 && seen < points.Count * LeastSeenShare)
            {
                var blocker = blockers.OfType<MeshRenderer>().GroupBy(NameOf).MaxBy(group => group.Count())!.Key;
                yield return $"{target.Name} is hidden at the start by {blocker}: {seen} of {points.Count} points in sight.";
            }
        }

        // What the player rides is his too: its rails and its crew.
        bool IsOurs(Transform node) => node.IsChildOf(player) || (ride is not null && node.IsChildOf(ride));

        string NameOf(MeshRenderer renderer) =>
            renderer.Transform.IsChildOf(player) ? "the player's own model"
            : ride is not null && renderer.Transform.IsChildOf(ride) ? $"his ride's {renderer.Transform.Path[(ride.Path.Length + 1)..]}"
            : $"{PathOf(renderer.Transform)} of the scenery";
    }

    /// <summary>The stage's hostiles and the things that it waits for, living and in play.</summary>
    private static IEnumerable<Component> TargetsOf(LevelStage stage) =>
        stage.stageObjects.Where(member => member.Exists()).SelectMany(member => member.GetComponentsInChildren<EnemyUnit>())
            .Where(unit => unit.IsAlive && unit.IsHostile).Cast<Component>()
            .Concat(stage.stageObjects.OfType<DamageableStagedObject>().Where(staged => staged.IsAlive && staged.IsNecessary))
            .Where(target => TagService.Exists<IsActiveTag>(target.GameObject))
            .Distinct();

    /// <summary>For a person the head and chest, for a thing its whole box: a grid of three by three over each, as the camera sees it.</summary>
    private static IEnumerable<Vector3> PointsOn(Component target, Camera camera)
    {
        IEnumerable<Bounds> boxes = target is GameUnit unit
            ? ((string[])["Head", "Chest"]).Select(unit.HitReactionHelper.GetColliderFromEffector).OfType<Collider>()
                .Select(part => part.Bounds)
            : [target.GetComponentsInChildren<Collider>().Select(part => part.Bounds).Aggregate((all, box) => all.Including(box))];
        var (right, up) = (camera.Transform.Right, camera.Transform.Up);
        var spread = from across in (float[])[-1f, 0f, 1f] from upright in (float[])[-1f, 0f, 1f] select new Vector2(across, upright);
        return boxes.SelectMany(_ => spread, (box, step) =>
            box.Center + (right * (step.X * Reach(box, right)) + up * (step.Y * Reach(box, up))) * InsideShare);

        // How far the box reaches from its middle along a direction.
        static float Reach(Bounds box, Vector3 direction) => Vector3.Dot(Vector3.Abs(direction), box.Extents);
    }

    private static bool IsInPicture(Camera camera, Vector3 point) =>
        camera.WorldToViewportPoint(point) is { Z: > 0f } seen && seen.X is >= 0f and <= 1f && seen.Y is >= 0f and <= 1f;

    private static string PathOf(Transform node) => node.Parent is { Parent: not null } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;
}
