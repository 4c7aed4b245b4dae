/*
 * Drives the camera rig through CameraManager and reads the result from the main camera. The
 * constructor registers the content, initializes the context and aims the rig at a posed target;
 * the tests then activate cameras, move the target or add objects, and step the host so that
 * blends and followers advance. Blend, follower, dolly and shake are measured after a known number
 * of steps or seconds. The last test builds a small rig of its own for the screen correctors.
 */
using Longshot.Content;
using static Veltrane.Autogen.EnumCameraType;

namespace Longshot.Tests.Levels.Cameras;

public sealed class CameraRigTests : GameTest
{
    private readonly Transform _target;

    public CameraRigTests()
    {
        GameContent.Register();
        GameContext.Initialize();
        _target = new GameObject("Shooter").Transform;
        // Pitch and yaw are both off the axes, so a view that merely looks along a world axis
        // would miss the line of fire.
        _target.SetPose(new Vector3(20f, 8f, 5f), Quaternion.Euler(12f, 70f, 0f));
        // The instant switch puts the follower on the target at once; without it the follower
        // would still be chasing when a test begins.
        CameraManager.SetTarget(_target, instant: true);
        Host.Step(3);
    }

    private static Transform Follower => CameraManager.CameraController.Follower.Transform;

    private static float FieldOfViewOf(EnumCameraType type) => CameraManager.FindCameraByType(type)!.camera.FieldOfView;

    [IsolatedFact]
    public void TheMiddleOfTheScreenIsTheLineOfFireAlsoDuringBlendsAndWithAWallBehind()
    {
        CameraManager.CameraController.SetActiveImmediate(PLAY);
        // The wall is centred 2.5 m behind the target, in the way of a camera that looks over his
        // shoulder.
        new GameObject("Wall").Add(new BoxCollider { Center = _target.Position - _target.Forward * 2.5f });
        foreach (var type in new[] { AIM, PLAY, ASSAULT_RIFLE_AIM, PISTOL_RIFLE_AIM, PLAY })
        {
            CameraManager.Activate(type);
            for (var frame = 0; frame < 10; frame++)
            {
                Host.Step();
                var seen = CameraManager.Main.WorldToViewportPoint(_target.Position + _target.Forward * 20f);
                // A point 20 m ahead of the target must appear at (0.5, 0.5). Z is its depth from
                // the camera, so a value below 22 means the camera is less than 2 m behind the
                // target and in front of the wall's centre.
                Assert.True(Vector2.Distance(seen.XY, new Vector2(0.5f)) < 0.002f && seen.Z < 22f, $"{type}: {seen}");
            }
        }
    }

    [IsolatedFact]
    public void ASwitchIsAnnouncedOnceAndEndsInRealTime()
    {
        List<string> events = [];
        CameraManager.OnCameraChanged += () => events.Add("changed");
        CameraManager.OnCameraBlendEnded += () => events.Add("ended");
        // With the game's time stopped, the blend can end only if it runs on real time.
        Time.Scale = 0f;

        CameraManager.Activate(PLAY);
        Host.Run(CameraManager.GetBlendTime(START, PLAY) - 0.1f);
        // This comes 0.1 s before the blend ends. Activating the camera that is already coming in
        // must neither announce a second change nor start the blend again, or the end would miss
        // the next 0.2 s.
        CameraManager.Activate(PLAY);
        Assert.Equal(["changed"], events);
        Host.Run(0.2f);

        Assert.Equal(["changed", "ended"], events);
        Assert.Equal(FieldOfViewOf(PLAY), CameraManager.Main.FieldOfView);
        Assert.Equal(
            "Cant find camera with type FIRST_PERSON", Assert.ThrowsAny<Exception>(() => CameraManager.Activate(FIRST_PERSON)).Message);
        // A failed activation leaves the previous camera active.
        Assert.Equal(PLAY, CameraManager.GetActiveCamera()!.type);
    }

    [IsolatedFact]
    public void AfterACutAShowcaseCameraStillBlendsInAndHandsBack()
    {
        CameraManager.CameraController.SetActiveImmediate(AIM);
        Assert.Equal(FieldOfViewOf(AIM), CameraManager.Main.FieldOfView);

        // Priority 100 is what brings this camera in; it is not activated through the manager.
        var showcase = new GameObject("Showcase").Add(new VirtualCamera { Priority = 100, FieldOfView = 80f });
        Host.Run(0.5f);
        // Half a second in, the view must still be on its way to 80. A cut would already show 80
        // here.
        Assert.InRange(CameraManager.Main.FieldOfView, 20f, 70f);
        Host.Run(1f);
        // The showcase object was never moved from the origin, so an exact zero means the blend
        // has finished.
        Assert.Equal(Vector3.Zero, CameraManager.Main.Transform.Position);
        showcase.Priority = 0;
        Host.Run(0.2f);
        // The camera is destroyed 0.2 s after it loses its priority, so the way back to AIM must
        // not depend on it still existing.
        showcase.GameObject.Destroy();
        Host.Run(1.5f);
        Assert.Equal(FieldOfViewOf(AIM), CameraManager.Main.FieldOfView);
    }

    [IsolatedFact]
    public void TheFollowerChasesAtItsSpeedKeepsItsOverridesAndCentresOnAGroup()
    {
        var (start, other) = (_target.Position, new GameObject("Other").Transform);
        _target.Position += Vector3.Right * 10f;
        Host.Step(2);
        // The target jumps 10 m but the follower covers 1 m in two steps, which shows a limited
        // speed.
        Assert.Equal(1f, Vector3.Distance(start, Follower.Position), 0.001f);

        CameraManager.SetFollowerFollowType(EnumFollowType.INSTANT);
        CameraManager.SetTarget(_target, overwrites: new NullableVector3 { Y = 1f });
        CameraManager.SetTarget([_target, other]);
        Host.Step();

        // The target is now at (30, 8, 5) and the other at the origin, so the middle is (15, 4,
        // 2.5). Y becomes 1 through the overwrite given with the earlier SetTarget call, which the
        // group must keep.
        Assert.Equal(new Vector3(15f, 1f, 2.5f), Follower.Position);
        // The radius is half the distance between the two plus 1, here about 16.7.
        Assert.Equal(_target.Position.Length() / 2f + 1f, CameraManager.GetTargetGroup()!.Radius, 0.001f);
        // Two targets with a single set of parameters are refused.
        Assert.ThrowsAny<Exception>(() => CameraManager.SetTarget([_target, other], parameters: [new()]));
    }

    [IsolatedFact]
    public void TheDollyRidesItsPathByLengthAndAShakeDiesAway()
    {
        var dolly = CameraManager.FindCameraByType(CHANGE_SHOOT_POINT)!.camera.GetComponent<DollyBody>()!;
        dolly.Path = new GameObject("Path").Add(new Spline { Points = [Vector3.Zero, Vector3.Right * 10f, Vector3.Right * 40f] });
        dolly.PathPosition = 0.5f;
        CameraManager.CameraController.SetActiveImmediate(CHANGE_SHOOT_POINT);
        var (view, rest) = (CameraManager.Main.Transform, CameraManager.Main.Transform.Rotation);
        // The path is 40 m long, so half of it is x = 20. Counted by points, the half would be the
        // middle point at x = 10.
        Assert.Equal(20f, view.Position.X, 0.05f);

        ((CameraCustomFeedbacks)CameraManager.Feedbacks).SmallShake();
        Host.Step();
        Assert.True(Quaternion.Angle(rest, view.Rotation) > 0.2f);
        Host.Run(1f);
        Assert.Equal(0f, Quaternion.Angle(rest, view.Rotation));
    }

    [IsolatedFact]
    public void ATimedStagePathRidesTheDollyToItsEndAndHandsTheViewToPlay()
    {
        var level = new GameObject("Level");
        var path = level.Add(new Spline { Points = [Vector3.Zero, Vector3.Right * 10f] });
        var controller = level.Add(new LevelPathCameraController
        {
            lookAtPoint = new GameObject("Yard").Transform,
            pathTracks = [level.Add(new LevelPathTrack { stageIndex = 1, path = path, duration = 2f })],
        });
        var dolly = CameraManager.FindCameraByType(CHANGE_SHOOT_POINT)!.camera.GetComponent<DollyBody>()!;

        // No track has stage index 3, so the call must leave the view where it was.
        controller.PlayStagePath(3);
        Assert.Equal(START, CameraManager.GetActiveCamera()!.type);

        controller.PlayStagePath(1);
        Assert.Equal(CHANGE_SHOOT_POINT, CameraManager.GetActiveCamera()!.type);
        Assert.Same(path, dolly.Path);
        Host.Run(1f);
        Assert.InRange(dolly.PathPosition, 0.3f, 0.9f);
        // Together with the first second this makes 2.1 s, just past the track's duration of 2 s.
        Host.Run(1.1f);
        Assert.Equal((1f, PLAY), (dolly.PathPosition, CameraManager.GetActiveCamera()!.type));
    }

    [IsolatedTheory]
    [InlineData(0f, 32.2f)]
    [InlineData(0.5f, 46.1f)]
    [InlineData(1f, 60f)]
    public void CorrectorsAdaptToAScreenTwiceAsWideAsDesigned(float widthOrHeight, float fieldOfView)
    {
        var rig = new GameObject("Rig").Transform;
        var shot = new GameObject("Shot", rig);
        var (lens, body) = (shot.Add(new VirtualCamera { FieldOfView = 60f }), shot.Add(new FramingBody { Distance = 10f }));
        shot.Add(new CameraFovCorrector());
        shot.Add(new CameraDistanceCorrector());
        // The shot is inactive before the resolution corrector arrives, so the corrector must
        // reach inactive cameras too.
        shot.SetActive(false);

        new GameObject("Camera", rig).Add(new Camera()).GameObject
            .Add(new CamerasResolutionCorrector { _defaultResolution = new Vector2(180f, 640f), _widthOrHeight = widthOrHeight });

        // At 0 the horizontal field is kept: half the tangent of 30° gives 16.1°, so 32.2° in all.
        // At 1 the vertical 60° stays, and 0.5 gives the mean, 46.1°. No step is run in between,
        // so the correction happens as the component is added.
        Assert.Equal(fieldOfView, lens.FieldOfView, 0.05f);
        Assert.Equal(5f, body.Distance, 0.001f);
    }
}
