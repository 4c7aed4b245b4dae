/*
 * Checks the two slow motions that head shots bring: the short one after a kill, and the one in
 * which the camera follows the last bullet of a level. Both work through the global Time.Scale and
 * Time.FixedStep, which must be back at 1 and 0.02 when they end. A pause sets the scale to 0 in
 * the meantime, so the tests also check that it neither uses up the slow motion nor loses it.
 * TheShotIsOrdinaryWith goes through the cases in which the bullet is not followed.
 */
using Longshot.Content.Levels;
using Longshot.Playtest.Bot;
using static Longshot.Playtest.Bot.ShootingRange;
using static Veltrane.Autogen.EnumItemType;

namespace Longshot.Tests.Weapons;

public sealed class SlowMotionTests : GameTest
{
    private static EnumCameraType ActiveCamera => CameraManager.GetActiveCamera()!.type;

    [IsolatedTheory]
    [InlineData(30)]
    [InlineData(144)]
    public void TheLastHeadShotIsFollowedToItsTargetAndWinsTheLevel(int framesPerSecond)
    {
        var range = new ShootingRange(Host, SNIPER_RIFLE, Guard(), Guard(right: 3f));
        range.Shoot(PartOf(range.Units[0], "Head"));
        // A second guard is still alive, so this head shot is not the last and the camera stays
        // with the scope.
        Assert.Equal(EnumCameraType.AIM, ActiveCamera);

        // The first kill's slow motion is still running when the second shot leaves.
        Host.Run(0.35f);
        range.Shoot(PartOf(range.Units[1], "Head"));
        // Changed once the bullet has left, so that its flight is tried with both long and short
        // frames.
        Host.FramesPerSecond = framesPerSecond;
        Host.Run(1.2f);
        Assert.Equal((EnumCameraType.BULLET, 0.0015f), (ActiveCamera, Time.Scale));
        Assert.True(range.Units[1].IsAlive);
        Assert.False(UI.IsShowed<AimWindow>());
        Assert.Equal(range.Weapon.WeaponClip.Max - 1, range.Weapon.WeaponClip.Current);

        PauseManager.SetPause(true);
        // Six real seconds in which a bullet that ignored the pause would have arrived; the target
        // must still be alive after them.
        Host.Run(6f);
        Assert.True(range.Units[1].IsAlive);
        PauseManager.SetPause(false);

        Assert.True(Host.RunUntil(() => GameContext.Instance.Level!.IsEnded, realSeconds: 10f));
        Assert.Equal(EnumLevelResult.VICTORY, GameContext.Instance.Level!.Result);
        Assert.Equal((EnumCameraType.FINISH, 1f, 0.02f), (ActiveCamera, Time.Scale, Time.FixedStep));
    }

    [IsolatedTheory]
    [InlineData("a body shot")]
    [InlineData("a helmet")]
    [InlineData("a stage to come")]
    [InlineData("a hostage's head")]
    [InlineData("a boss who counts hits")]
    [InlineData("a teammate on his way")]
    [InlineData("a necessary object still standing")]
    public void TheShotIsOrdinaryWith(string reason)
    {
        var other = Guard(right: 4f) with { Weapon = null };
        // Each reason alters one thing about a lone guard shot in the head. The unit to be shot
        // comes first in its stage, as Units[0] is the target: that is why the hostage stands
        // before the guard. The body shot takes the default stage and differs only in the part
        // aimed at. The teammate's script waits 60 seconds, so he is still on his way when the
        // shot falls.
        List<StageFile> stages = reason switch
        {
            "a helmet" => [Stage(Guard() with { Wears = [DressType.Helmet] })],
            "a stage to come" => [Stage(Guard()), Stage(other)],
            "a hostage's head" => [Stage(other with { Role = Role.Hostage }, Guard())],
            "a boss who counts hits" => [Stage(Guard(health: 2) with { Role = Role.Boss, Covers = [Guard().At!] })],
            "a teammate on his way" => [Stage(Guard(), other with { Role = Role.Teammate, Script = [new ScriptStep { Wait = 60f }] })],
            "a necessary object still standing" =>
            [
                new StageFile
                {
                    From = Stage().From,
                    Units = [Guard()],
                    Objects = [new ObjectFile { Kind = ObjectKind.Camera, At = "sawmill_roof", Necessary = true }],
                },
            ],
            _ => [Stage(Guard())],
        };
        var range = new ShootingRange(Host, [SNIPER_RIFLE], stages);

        range.Shoot(PartOf(range.Units[0], reason == "a body shot" ? "Chest" : "Head"));

        // A release on a hostage alone asks for no shot.
        EventBus.Fire(new WeaponCombatFireEvent());
        Host.Step();
        Assert.Equal(EnumCameraType.AIM, ActiveCamera);
        // One round is gone in every case: the hostage's shot is asked for by the event above, and
        // where a shot has already been fired the event must not cost a second.
        Assert.Equal(range.Weapon.WeaponClip.Max - 1, range.Weapon.WeaponClip.Current);
        Host.Run(0.3f);
        // The helmet case is included: the hit counts as one to the head even where armour stops
        // it.
        Assert.Equal(reason != "a body shot", range.Units[0].DamageData.IsHeadShoot);
    }

    [IsolatedFact]
    public void AKillsSlowMotionWaitsOutAPauseAndEndsWithItsHost()
    {
        var range = new ShootingRange(Host, SNIPER_RIFLE, Guard(), Guard(right: 3f));
        range.Shoot(PartOf(range.Units[0], "Head"));
        Host.Run(0.3f);
        Assert.InRange(Time.Scale, 0.1f, 0.6f);

        // Long enough for the scope to come down as well.
        PauseManager.SetPause(true);
        Host.Run(2f);
        Assert.Equal(0f, Time.Scale);

        PauseManager.SetPause(false);
        // Unpausing must bring back the slowed scale of the kill, not the normal 1.
        Host.Step(2);
        Assert.InRange(Time.Scale, 0.1f, 0.6f);
        SceneManager.FindFirst<PlayerKilledSlowMoEffects>()!.GameObject.SetActive(false);
        // Read without a step in between: switching the object off must itself restore the time,
        // as its updates no longer run.
        Assert.Equal((1f, 0.02f), (Time.Scale, Time.FixedStep));
    }
}
