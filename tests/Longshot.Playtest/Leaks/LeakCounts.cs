/*
 * Measures the memory, objects and resources a run holds, and names the figures that have grown
 * beyond their allowance since an earlier measurement. Take fills one record from the collector,
 * the loaded scenes and several process-wide counters. GrowthSince is then called on the later
 * record with the earlier one as its argument, and yields one sentence per figure over its limit,
 * so an empty result means steady.
 */
using Game.Scripts.Utils.EventBusService;
using Longshot.Desktop.Rendering;

namespace Longshot.Playtest.Leaks;

/// <summary>What a run holds at one moment: every figure that must stay flat however often levels are played.</summary>
internal sealed record LeakCounts(
    int Cycle,
    double ManagedMb,
    int GameObjects,
    int Routines,
    int Tweens,
    int Subscriptions,
    int GpuResources,
    int UiTextures)
{
    /// <summary>
    /// The larger of the two allowances applies: from 100 MB growth may reach 8 MB, from 200 MB it
    /// may reach 10 MB.
    /// </summary>
    private const double ManagedAllowanceMb = 8;
    private const double ManagedAllowanceShare = 0.05;
    private const int CountAllowance = 5;
    private const double CountAllowanceShare = 0.02;

    /// <summary>Counts after a full collection, so that only what is still reachable weighs.</summary>
    public static LeakCounts Take(int cycle, WindowedHost host)
    {
        // The first collection finds dead objects that have finalizers, the wait lets these run,
        // and the second frees what they had kept alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new LeakCounts(
            cycle,
            Math.Round(GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0), 1),
            SceneManager.Loaded.Prepend(SceneManager.Persistent).Distinct().Sum(scene => scene.Roots.Sum(Count)),
            RoutineScheduler.Count,
            Tween.ScheduledCount,
            EventBus.SubscriptionCount,
            RenderStats.LiveResources,
            host.Window.Renderer.Overlay.PictureTextures);
    }

    /// <summary>The figures that have grown since <paramref name="first"/> by more than a little.</summary>
    public IEnumerable<string> GrowthSince(LeakCounts first)
    {
        if (ManagedMb - first.ManagedMb > Math.Max(ManagedAllowanceMb, first.ManagedMb * ManagedAllowanceShare))
        {
            yield return $"managed memory grew from {first.ManagedMb} MB to {ManagedMb} MB";
        }

        foreach (var (name, before, after) in new (string, int, int)[]
        {
            ("game objects", first.GameObjects, GameObjects),
            ("routines", first.Routines, Routines),
            ("tweens", first.Tweens, Tweens),
            ("subscriptions", first.Subscriptions, Subscriptions),
            ("graphics resources", first.GpuResources, GpuResources),
            ("interface textures", first.UiTextures, UiTextures),
        })
        {
            // Growth equal to the allowance still passes: from 1000 the limit is 20, so 1020 is
            // quiet and 1021 is reported, while from 100 the floor of 5 applies.
            if (after - before > Math.Max(CountAllowance, before * CountAllowanceShare))
            {
                yield return $"{name} grew from {before} to {after}";
            }
        }
    }

    private static int Count(GameObject root) => 1 + root.Transform.Children.Sum(child => Count(child.GameObject));
}
