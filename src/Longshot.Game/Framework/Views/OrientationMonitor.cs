/*
 * Compares the display's orientation with a remembered one at each update and raises an event when
 * they differ. An accepted subscription enables the agent that does the polling, and a removal
 * sets its Enabled from what is left of the event.
 */
namespace Orvik;

/// <summary>Tells when the screen turns between portrait and landscape.</summary>
public sealed class OrientationMonitor : AgentObject<OrientationMonitor>
{
    private static SafeEvent<Action>? changed;

    private bool landscape;

    /// <summary>Takes no subscribers on a screen that can't turn both ways.</summary>
    public static event Action OnOrientationChanged
    {
        add
        {
            var allowed = Device.Display.AllowedOrientations;
            if ((allowed & ScreenOrientations.AnyLandscape) != 0 && (allowed & ScreenOrientations.AnyPortrait) != 0)
            {
                CheckAgent().Enabled = true;
                changed += value;
            }
        }

        remove
        {
            changed -= value;
            agent?.Enabled = changed;
        }
    }

    /// <summary>
    /// Gives the remembered state, which changes in OnWake and OnUpdate; CheckLandscapeOrientation
    /// asks the display itself.
    /// </summary>
    public static bool IsLandscape() => CheckAgent().landscape;

    public static bool CheckLandscapeOrientation() => (Device.Display.Orientation & ScreenOrientations.AnyLandscape) != 0;

    protected override void OnWake()
    {
        base.OnWake();
        landscape = CheckLandscapeOrientation();
    }

    protected override void OnUpdate()
    {
        if (changed && landscape != CheckLandscapeOrientation())
        {
            // Flipped before the handlers run, so that one calling IsLandscape gets the new
            // orientation.
            landscape = !landscape;
            changed.Invoke();
        }
    }
}
