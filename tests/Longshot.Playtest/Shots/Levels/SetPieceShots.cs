/*
 * Sets up a small scratch level for the named set piece and films what happens when something in
 * it is destroyed. Take holds the script of each piece: a strip of the calm scene, often a
 * close-up through a long lens, a hit dealt in code, and a strip of the result. Strip and CloseUp
 * use the studio that Take stores, so Take has to come first. The frame number is shared by the
 * strips of a sitting.
 */
using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Shots;

/// <summary>Frame strips of blasts, wrecks, rides and showcases.</summary>
internal sealed class SetPieceShots : IShotSet
{
    private const string Prefix = "set-piece-";

    private ShotStudio _studio = null!;
    private int _frame;

    /// <summary>
    /// The rifle piece is left out, so it gets no sitting although it is in the same table.
    /// </summary>
    public IEnumerable<string> Sittings => SetPieces.All.Keys.Except(["rifle"]).Select(name => Prefix + name);

    private static LevelRoot Root => ServiceLocator.Global.GetTyped<LevelRoot>();

    public void Take(string sitting, ShotStudio studio)
    {
        var name = sitting[Prefix.Length..];
        // The studio is stored while the arguments are evaluated, before the level starts and
        // before any helper reads the field.
        ScratchLevel.Start(_studio = studio, SetPieces.All[name]);
        switch (name)
        {
            case "barrels":
                Strip(1, 4f);
                CloseUp<Barrel>(fieldOfView: 26f);
                // Takes the first barrel under the level root, by the same search as the close-up,
                // so the lens is already on the one that is hit.
                Destroy(First<Barrel>());
                Strip(3, 0.12f);
                Strip(4, 0.5f);
                break;
            case "fixtures":
                Strip(2, 3f);
                ReadHints();
                Strip(1, 0.5f);
                CloseUp<Door>(fieldOfView: 36f);
                Root.GetComponentsInChildren<DamageableStagedObject>().ForEach(Destroy);
                Strip(5, 0.45f);
                break;
            case "armour":
                Strip(4, 2.2f);
                CloseUp<Tank>(fieldOfView: 34f);
                Root.GetComponentsInChildren<DamageableStagedObject>().ForEach(Destroy);
                Strip(4, 0.45f);
                break;
            case "helicopter":
                Strip(1, 5f);
                CloseUp<Helicopter>(fieldOfView: 30f);
                Strip(1, 1f);
                // The hit goes to the pilot rather than to the craft.
                Destroy(First<Helicopter>().pilot);
                Strip(6, 0.55f);
                break;
            case "convoy":
                Strip(3, 1.3f);
                Destroy(First<CarFollower>());
                Strip(5, 0.45f);
                break;
            case "flight":
                Strip(2, 2f);
                ReadHints();
                Strip(1, 0.5f);
                Destroy(First<GasTank>());
                Strip(5, 1.2f);
                break;
            case "boss":
                Strip(8, 1.6f);
                break;
            // A set piece without a script of its own lands here, and needs at least one enemy
            // under the level root, since the result of the search is used without a check.
            default:
                Strip(1, 4f);
                Destroy(First<EnemyUnit>());
                Strip(1, 3f);
                break;
        }
    }

    private static T First<T>() where T : class => Root.GetComponentInChildren<T>()!;

    /// <summary>
    /// Deals the hit directly, with the player as its source, so no weapon has to be aimed. The
    /// collider is the first one found at or below the target's consumer.
    /// </summary>
    private static void Destroy(IDamageable target) => target.DamageResolver!.ResolveDamage(new DamageResolveData(
        target.Consumer,
        Root.PlayerUnit.GameObject,
        new DamageData { Amount = 100f, Collider = target.Consumer.GetComponentInChildren<Collider>(), Force = Vector3.Forward }));

    private void CloseUp<T>(float fieldOfView) where T : Component
    {
        // The lens stays where the player's aim point is now, while its target is followed by
        // transform.
        var lens = new GameObject("Close-up") { Transform = { Position = Root.PlayerUnit.AimPoint.Position } };
        lens.Add(new CameraAim { TargetOffset = Vector3.Up * 2f });
        lens.Add(new VirtualCamera { Priority = 100, FieldOfView = fieldOfView, LookAt = First<T>().Transform });
        _studio.Run(1f);
    }

    /// <summary>
    /// Lets the bot play with its fire held until it can aim, so the hints are dealt with and the
    /// targets are still whole for the hit that follows.
    /// </summary>
    private void ReadHints()
    {
        var reader = new Marksman(_studio) { HoldsFire = true };
        reader.Play(enough: () => reader.CanAim);
    }

    /// <summary>
    /// Time passes before each save, so the first frame after a hit already shows secondsApart of
    /// its effect.
    /// </summary>
    private void Strip(int frames, float secondsApart)
    {
        for (var i = 0; i < frames; i++)
        {
            _studio.Run(secondsApart);
            _studio.Save($"{++_frame}");
        }
    }
}
