/*
 * Turns its object towards the main camera on each update, keeping its rotation while there is
 * none.
 */
namespace Game.Scripts.Utils;

public sealed class LookAtCamera : Component
{
    protected override void OnUpdate()
    {
        if (Camera.Main is { } camera)
        {
            Transform.LookAt(camera.Transform.Position);
        }
    }
}
