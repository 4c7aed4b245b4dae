/*
 * Shows a short message in a single shared box. Show finds or creates the agent, makes it visible,
 * restarts its timer and sets the text; the setters can be chained after it. Everything visible
 * goes through Shown, which is null for a bare component, so the same calls then do nothing.
 */
namespace Orvik;

/// <summary>A toast: one reused text box, timed in game seconds. Without its template it is a bare component that shows nothing.</summary>
public class ServiceMessage : AgentObject<ServiceMessage>
{
    public const string prefab_path = "ServiceMessage";

    [Wired] internal Text message = null!;

    private bool is_empty_prefab;

    private ServiceMessage? Shown => is_empty_prefab ? null : this;

    /// <param name="duration">0 keeps it until it is hidden.</param>
    public static ServiceMessage Show(string message, float duration)
    {
        if (!CheckUIAgent(prefab_path, add_beginning: false))
        {
            CheckAgent().is_empty_prefab = true;
        }

        var toast = agent!;
        toast.Shown?.GameObject.SetActive(true);
        // A timer left from the previous toast would cut this one short: after a 5-second toast,
        // one shown 3 seconds later would vanish in 2.
        Timers.Cancel(toast);
        if (duration > 0f)
        {
            Hide(duration);
        }

        return toast.SetMessage(message);
    }

    public static void Hide(float delay = 0f)
    {
        // Without an agent there is nothing to time, and the other branch does nothing either.
        if (delay > 0f && agent is not null)
        {
            Timers.After(delay, agent.HideMessage, agent);
        }
        else
        {
            agent?.HideMessage();
        }
    }

    public ServiceMessage SetPosition(Anchor anchor)
    {
        if (Shown?.Transform is RectTransform rect)
        {
            // Pivot and anchors share one point, so the box lines up its own top centre, say, with
            // that of its parent.
            rect.Pivot = rect.AnchorMin = rect.AnchorMax = anchor.Point;
        }

        return this;
    }

    public ServiceMessage SetAlligment(Anchor anchor)
    {
        Shown?.message.Alignment = anchor;
        return this;
    }

    public ServiceMessage SetMessage(string text)
    {
        Shown?.message.Value = text;
        return this;
    }

    public void HideMessage() => Shown?.GameObject.SetActive(false);
}
