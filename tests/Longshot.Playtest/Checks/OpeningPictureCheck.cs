using Longshot.Content.Scenes;
using Longshot.Content.Levels;
using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Checks;

/// <summary>
/// Plays each level and looks at each stage as it opens: no target in the picture may be hidden by the player's own model, by
/// what he rides, or by the scenery close in front of the camera, as a window would draw them. The sight lines that the level
/// check tries start at his gun and pass through colliders alone; the camera stands behind him and sees every leaf and rail.
/// </summary>
internal sealed class OpeningPictureCheck : ILevelPlayCheck
{
    /// <summary>A target is hidden when fewer of the points tried on it than this can be seen.</summary>
    public const float LeastSeenShare = 0.8f;

    /// <summary>Beyond the player, how far the scenery counts as standing in front of the camera rather than about the targets.</summary>
    public const float ForegroundMetres = 6f;

    private const float PlayerHealth = 100_000f;

    /// <summary>A hit box is larger than what it stands for, so the points tried keep this far in from its edges.</summary>
    private const float InsideShare = 0.6f;

    private const int GridSize = 7;

    private const int RideGlances = 2;
    private const float RideGlanceSeconds = 1f;
    private const string HiddenWords = " is hidden at the start by ";

    /// <summary>
    /// A share of the screen's height. What covers a point hides it only when it also covers the points this far to each side, so
    /// it is at least twice this across.
    /// </summary>
    private const float BroadShare = 0.006f;

    private static (Location Location, List<MeshRenderer> Renderers)? _scenery;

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

            // On a ride the picture moves on at once, so its first seconds are judged too: what the player first looks for.
            List<string> problems = [.. Judge(root, stage)];
            for (var glance = 0; glance < RideGlances && root.PlayerUnit.GetComponentInParent<StagedObject>() is not null; glance++)
            {
                host.Run(RideGlanceSeconds);
                problems.AddRange(Judge(root, stage).Where(problem => !problems.Exists(found => IsAbout(found, problem))));
            }

            findings.AddRange(problems.Select(problem => new Finding(problem, $"{where}, stage {stage + 1}")));
        }

        return findings;
    }

    private static bool IsAbout(string found, string problem) =>
        found[..found.IndexOf(HiddenWords, StringComparison.Ordinal)] == problem[..problem.IndexOf(HiddenWords, StringComparison.Ordinal)];

    private static bool IsSettled => Camera.Main?.GetComponent<CameraBrain>() is { ActiveBlend: null };

    /// <summary>What is wrong with the picture as it stands now.</summary>
    public static IEnumerable<string> Judge(LevelRoot root, int stageIndex)
    {
        var camera = Camera.Main!;
        var player = root.PlayerUnit.Transform;
        var stage = root.GetComponentsInChildren<LevelStage>(includeInactive: true).First(stage => stage.Index == stageIndex);
        var targets = TargetsOf(stage).ToList();
        var ride = root.PlayerUnit.GetComponentInParent<StagedObject>()?.Transform;
        var line = new DrawnLine(
            camera,
            renderer => IsOurs(renderer.Transform)
                || (renderer.GetComponentInParent<GameUnit>() is null && renderer.GetComponentInParent<StagedObject>() is null),
            SceneryInView());
        var reach = Vector3.Distance(camera.Transform.Position, player.Position) + ForegroundMetres;
        foreach (var target in targets)
        {
            var points = PointsOn(target, camera).Where(point => IsInPicture(camera, point)).ToList();
            var blockers = points.Select(point => SolidlyBlocked(line, camera, point, Hides)).ToList();
            var seen = blockers.Count(blocker => blocker is null);
            if (points.Count > 0 && seen < points.Count * LeastSeenShare)
            {
                var blocker = blockers.OfType<MeshRenderer>().GroupBy(NameOf).MaxBy(group => group.Count())!.Key;
                yield return $"{target.Name}{HiddenWords}{blocker}: {seen} of {points.Count} points in sight.";
            }
        }

        // Scenery further off may hide a target on purpose, behind its cover or indoors until later; near the camera it only spoils the
        // picture.
        bool Hides((MeshRenderer Renderer, float Metres) hit) => hit.Metres < reach
            || (hit.Renderer.GameObject is not null && IsOurs(hit.Renderer.Transform));

        // What the player rides is his too: its rails and its crew.
        bool IsOurs(Transform node) => node.IsChildOf(player) || (ride is not null && node.IsChildOf(ride));

        string NameOf(MeshRenderer renderer) =>
            renderer.GameObject is null ? "the scenery"
            : renderer.Transform.IsChildOf(player) ? "the player's own model"
            : ride is not null && renderer.Transform.IsChildOf(ride) ? $"his ride's {renderer.Transform.Path[(ride.Path.Length + 1)..]}"
            : $"{PathOf(renderer.Transform)} of the scenery";
    }

    /// <summary>
    /// What hides a point, if it is broad enough to hide it from a player: a cable or a thin rail across a target leaves it plain
    /// to see, so the points about it on the screen must be covered too.
    /// </summary>
    private static MeshRenderer? SolidlyBlocked(
        DrawnLine line, Camera camera, Vector3 point, Func<(MeshRenderer Renderer, float Metres), bool> hides)
    {
        var eye = camera.Transform.Position;
        if (line.FirstBetween(eye, point) is not { } hit || !hides(hit))
        {
            return null;
        }

        var step = camera.HalfSizeAt(Vector3.Distance(eye, point)).Y * 2f * BroadShare;
        Vector3[] around = [camera.Transform.Right * step, -camera.Transform.Right * step, camera.Transform.Up * step,
            -camera.Transform.Up * step];
        return Array.TrueForAll(around, offset => line.FirstBetween(eye, point + offset) is { } next && hides(next)) ? hit.Renderer : null;
    }

    /// <summary>The loaded location's land, built as a window would draw it; the headless host brings in its colliders alone.</summary>
    private static List<MeshRenderer> SceneryInView()
    {
        if (Location.All.FirstOrDefault(location => SceneManager.FindLoaded(location.SceneName) is not null) is not { } location)
        {
            return [];
        }

        return _scenery is { Location: var built, Renderers: var renderers } && built == location ? renderers : (_scenery = (location,
        [
            .. location.Scenery.Select(chunk => new MeshRenderer
            {
                Mesh = chunk.Land,
                DrawDistance = chunk.Prominence == Prominence.Detail ? LocationScenes.DetailMetres : float.PositiveInfinity,
            }),
        ])).Value.Renderers;
    }

    /// <summary>The stage's hostiles and the things that it waits for, living and in play.</summary>
    private static IEnumerable<Component> TargetsOf(LevelStage stage) =>
        stage.stageObjects.Where(member => member.Exists()).SelectMany(member => member.GetComponentsInChildren<EnemyUnit>())
            .Where(unit => unit.IsAlive && unit.IsHostile).Cast<Component>()
            .Concat(stage.stageObjects.OfType<DamageableStagedObject>().Where(staged => staged.IsAlive && staged.IsNecessary))
            .Where(target => TagService.Exists<IsActiveTag>(target.GameObject))
            .Distinct();

    /// <summary>
    /// For a person the head and chest, for a thing its whole box: a grid over each, as the camera sees it, fine enough that a cable
    /// or a thin rail across it covers only a few of its points.
    /// </summary>
    private static IEnumerable<Vector3> PointsOn(Component target, Camera camera)
    {
        IEnumerable<Bounds> boxes = target is GameUnit unit
            ? ((string[])["Head", "Chest"]).Select(unit.HitReactionHelper.GetColliderFromEffector).OfType<Collider>()
                .Select(part => part.Bounds)
            : [target.GetComponentsInChildren<Collider>().Select(part => part.Bounds).Aggregate((all, box) => all.Including(box))];
        var (right, up) = (camera.Transform.Right, camera.Transform.Up);
        var steps = Enumerable.Range(0, GridSize).Select(step => step * 2f / (GridSize - 1) - 1f).ToList();
        var spread = from across in steps from upright in steps select new Vector2(across, upright);
        return boxes.SelectMany(_ => spread, (box, step) =>
            box.Center + (right * (step.X * Reach(box, right)) + up * (step.Y * Reach(box, up))) * InsideShare);

        // How far the box reaches from its middle along a direction.
        static float Reach(Bounds box, Vector3 direction) => Vector3.Dot(Vector3.Abs(direction), box.Extents);
    }

    private static bool IsInPicture(Camera camera, Vector3 point) =>
        camera.WorldToViewportPoint(point) is { Z: > 0f } seen && seen.X is >= 0f and <= 1f && seen.Y is >= 0f and <= 1f;

    private static string PathOf(Transform node) =>
        node.Parent is { Parent: not null } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;
}
