/*
 * Checks the parts of a weapon's view that move by themselves: recoil, the chain gun's spin and
 * muzzle fire, sway, and the point that follows an aim target. Each test builds bare objects with
 * just the components concerned, advances time through Host and reads the transforms. No character
 * model or game content is needed.
 */
namespace Longshot.Tests.Weapons.Animation;

public sealed class WeaponViewTests : GameTest
{
    [IsolatedFact]
    public void TheViewKicksUpAndReturnsWhateverOtherTypesFire()
    {
        var view = new GameObject("View")
            .Add(new WeaponFeedbacks { weaponRecoilFeedbacksData = [new(EnumItemType.PISTOL, 2f, 3f, 0.1f, 0.5f, 0.1f)] });
        view.RecoilFeedbackByItemType(EnumItemType.PISTOL);
        // The data has an entry for the pistol alone, so this second call must neither add to the
        // kick nor cut it short.
        view.RecoilFeedbackByItemType(EnumItemType.CHAIN_GUN);
        Host.Run(0.2f);
        // Euler angles are read from 0 to 360, so a kick of 6 degrees upwards shows as 360 - 6 =
        // 354.
        Assert.Equal(354f, view.Transform.LocalEulerAngles.X, 0.01f);
        Host.Run(0.6f);
        Assert.Equal(0f, view.Transform.LocalEulerAngles.X, 0.01f);
    }

    [IsolatedFact]
    public void TheChainGunBurnsWhileItFiresAndThenRunsDown()
    {
        var barrel = new GameObject("Barrel");
        var (spin, muzzle) =
            (barrel.Add(new AutoRotate { Speed = Vector3.Forward * 500f }), barrel.Add(new ParticleSystem { Loop = true }));
        var effect = barrel.Add(new ChaingunFireFX { _animation = spin, _particle = muzzle });
        Host.Step();
        // The effect holds its parts still until a shot, although the spin was given a speed of
        // 500 and the particles loop.
        Assert.Equal((false, 0f), (muzzle.IsPlaying, spin.Speed.Z));
        for (var shot = 0; shot < 5; shot++)
        {
            effect.OnFire();
            Host.Run(0.1f);
            Assert.True(muzzle.IsPlaying);
        }

        // Five shots 0.1 seconds apart make half a second of fire, which has brought the spin to
        // half of its full 500.
        Assert.Equal(250f, spin.Speed.Z, 1f);
        Host.Run(2.1f);
        Assert.Equal((false, 0f), (muzzle.IsPlaying, spin.Speed.Z));
    }

    [IsolatedFact]
    public void TheViewSwaysOnlyWhileItsWiggleIsOn()
    {
        var kick = new GameObject("Kick");
        var sway = new GameObject("Sway", kick.Transform);
        // The sway sits on a child of the kick, so each turns a transform of its own and recoil
        // cannot be mistaken for sway here.
        sway.Add(new Wiggle { RotationAmplitude = new Vector3(2f, 3f, 0f), Frequency = 1f, Enabled = false });
        var view = kick.Add(new WeaponFeedbacks());
        Host.Run(0.3f);
        Assert.Equal(Quaternion.Identity, sway.Transform.LocalRotation);

        view.EnableWiggle();
        Host.Run(0.3f);
        Assert.NotEqual(Quaternion.Identity, sway.Transform.LocalRotation);

        view.DisableWiggle();
        Host.Run(0.3f);
        Assert.Equal(0f, Quaternion.Angle(Quaternion.Identity, sway.Transform.LocalRotation), 1e-3f);
    }

    [IsolatedFact]
    public void AnAimForwardCatchesUpWithATargetMovedInTheSameFrame()
    {
        // Made first, so that it would run before the walker if it followed in the frame's updates.
        var follower = new GameObject("Follower").Add(new AimForward());
        var target = new GameObject("Target").Add(new Walker()).Transform;
        Host.Step();
        Assert.Equal(Vector3.Zero, follower.Transform.Position);

        // One frame must do: the walker moves during its update, and the follower has to end that
        // same frame at the new position.
        follower.SetTargetFollow(target);
        Host.Step();
        Assert.Equal(target.Position, follower.Transform.Position);

        follower.SetTargetFollow(null);
        Host.Step();
        Assert.NotEqual(target.Position, follower.Transform.Position);
    }

    /// <summary>
    /// Moves on every update, so a follower that lags by a frame, or has let go, is found in
    /// another place.
    /// </summary>
    private sealed class Walker : Component
    {
        protected override void OnUpdate() => Transform.Position += Vector3.Right;
    }
}
