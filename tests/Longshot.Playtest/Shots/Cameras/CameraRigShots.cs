/*
 * Builds a small scene without playing a level, and saves one picture for each camera type that
 * has a camera. Dummies stand at the location's spots and at its first vantage, where an invisible
 * shooter object carries the aim. The cameras follow that shooter, except the bullet camera, which
 * follows a model placed along the line of fire. The content must be registered and the context
 * initialized before the place is built.
 */
using Longshot.Content;
using Longshot.Content.Models;
using Longshot.Content.Scenes;
using Longshot.Content.Templates;

namespace Longshot.Playtest.Shots;

/// <summary>Each of the rig's framings at a forest vantage, with dummies for the player, the targets and the bullet.</summary>
internal sealed class CameraRigShots : IShotSet
{
    private const float SettleSeconds = 0.05f;

    public IEnumerable<string> Sittings => ["camera-rig"];

    public void Take(string sitting, ShotStudio studio)
    {
        GameContent.Register();
        GameContext.Initialize();
        var location = Location.Find("MainForest")!;
        LocationScenes.AddPlace(location, new GameObject(location.SceneName).Transform);
        BiomeLightingSwitcher.SwitchTo(BiomeLightingType.Normal);
        // Spots without footing have no ground to stand a dummy on.
        foreach (var spot in location.Places.Spots.Values.Where(spot => spot.Footing != Footing.None))
        {
            Dummy(spot.ExposedPosition, spot.Yaw, Color.Hex(0xB8352C));
        }

        var vantage = location.Places.Vantages.Values.First();
        var shooter = new GameObject("Shooter", Dummy(vantage.Position, vantage.Yaw, Color.Hex(0x3F6FB0))).Transform;
        // The offset is relative to the dummy, and it is set before LookAt because the aim depends
        // on where the shooter is.
        shooter.LocalPosition = CameraRig.ShooterOffset;
        shooter.LookAt(vantage.Target);
        var bullet = TestYard.Place(
            MeshBuilder.Make(m => m.Cone(Color.Hex(0xD9A441), Vector3.Back * 0.08f, Vector3.Forward * 0.08f, 0.025f, 10)),
            Vector3.Zero).Transform;
        // At 0.7 the bullet is 70 m out on a 100 m shot; it copies the shooter's rotation, so this
        // must follow LookAt.
        bullet.SetPose(Vector3.Lerp(shooter.Position, vantage.Target, 0.7f), shooter.Rotation);

        foreach (var type in Enum.GetValues<EnumCameraType>().Where(type => CameraManager.FindCameraByType(type) is not null))
        {
            if (type != EnumCameraType.CHANGE_SHOOT_POINT)
            {
                // The target is set before the camera is switched, and both happen at once, so the
                // short run that follows only has to settle the view.
                CameraManager.SetTarget(type == EnumCameraType.BULLET ? bullet : shooter, instant: true);
                CameraManager.CameraController.SetActiveImmediate(type);
                studio.Run(SettleSeconds);
                studio.Save(type.ToString().ToLowerInvariant());
            }
        }
    }

    private static Transform Dummy(Vector3 position, float yaw, Color color)
    {
        // The figure's origin is at its feet and its head tops out at 1.81; the long tube points
        // along positive Z, so that a picture shows which way the yaw turns it.
        var mesh = MeshBuilder.Make(m =>
        {
            m.Mirror(() => m.Tube(color.Shaded(0.5f), new Vector3(0.15f, 0f, 0f), new Vector3(0.1f, 0.95f, 0f), 0.1f));
            m.Box(color, new Vector3(0f, 1.22f, 0f), new Vector3(0.5f, 0.6f, 0.28f), 0.06f);
            m.Sphere(Color.Hex(0xE0AC86), new Vector3(0f, 1.68f, 0f), 0.13f);
            m.Tube(Color.Hex(0x2A2C30), new Vector3(0.2f, 1.45f, 0f), new Vector3(0.2f, 1.45f, 1.1f), 0.035f);
        });
        var dummy = TestYard.Place(mesh, position).Transform;
        dummy.EulerAngles = new Vector3(0f, yaw, 0f);
        return dummy;
    }
}
