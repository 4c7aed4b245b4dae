/*
 * Compares the pairs found in this physics step with those of the step before, and tells listeners
 * of exits first, then of entries. Step surveys all watched triggers before it tells anyone, so a
 * listener that leads to Watch cannot disturb the loop over them.
 */
namespace Longshot.Engine.Physics;

/// <summary>Tracks what is inside each trigger that has a listener.</summary>
internal static class Triggers
{
    private static readonly List<Collider> Watched = [];
    private static readonly List<Collider> Nearby = [];
    private static List<(Collider Trigger, Collider Other)> _inside = [];
    private static List<(Collider Trigger, Collider Other)> _before = [];

    /// <summary>
    /// Runs on first use of the class, so Step joins the loop once.
    /// </summary>
    static Triggers() => FrameLoop.Join(FramePhase.Physics, Step);

    public static void Watch(Collider trigger, bool watch)
    {
        // Removing first keeps a trigger from being listed, and surveyed, twice.
        Watched.Remove(trigger);
        if (watch)
        {
            Watched.Add(trigger);
        }
    }

    private static void Step()
    {
        (_before, _inside) = (_inside, _before);
        // After the swap this list still holds the pairs from two steps ago.
        _inside.Clear();
        foreach (var trigger in Watched)
        {
            if (trigger.GetComponent<ITriggerListener>() is not null)
            {
                Survey(trigger);
            }
        }

        foreach (var pair in _before)
        {
            if (AreEnabled(pair) && !_inside.Contains(pair))
            {
                Listeners.Tell(
                    pair.Trigger.GameObject, pair.Other, static (ITriggerListener to, Collider other) => to.OnTriggerExit(other));
            }
        }

        foreach (var pair in _inside)
        {
            // Checked for each pair as its turn comes, because an earlier listener may have
            // disabled either collider.
            if (AreEnabled(pair) && !_before.Contains(pair))
            {
                Listeners.Tell(
                    pair.Trigger.GameObject, pair.Other, static (ITriggerListener to, Collider other) => to.OnTriggerEnter(other));
            }
        }
    }

    private static bool AreEnabled((Collider Trigger, Collider Other) pair) =>
        pair.Trigger.IsActiveAndEnabled && pair.Other.IsActiveAndEnabled;

    private static void Survey(Collider trigger)
    {
        ColliderIndex.Find(Nearby, trigger.Bounds, PhysicsWorld.CollisionMask(trigger.GameObject.Layer), triggers: true);
        foreach (var other in Nearby)
        {
            // The other collider makes the test, so a mesh that is not convex is tested by its
            // triangles.
            if (other.GameObject != trigger.GameObject && other.Overlaps(trigger.Shape))
            {
                _inside.Add((trigger, other));
            }
        }
    }
}
