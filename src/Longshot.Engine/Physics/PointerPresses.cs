namespace Longshot.Engine.Physics;

/// <summary>For a component beside a collider: told when the pointer goes down on that collider, as the main camera shows it.</summary>
public interface IPressListener
{
    void OnPressed();
}

internal static class PointerPresses
{
    public static void Step()
    {
        if (Pointer.WasPressed && Camera.Main is { } camera
            && PhysicsWorld.Raycast(
                camera.ScreenPointToRay(Pointer.Position), out var hit, camera.FarClip, camera.CullingMask & PhysicsWorld.DefaultMask))
        {
            Listeners.Tell(hit.Collider.GameObject, hit, static (IPressListener to, RaycastHit _) => to.OnPressed());
        }
    }
}
