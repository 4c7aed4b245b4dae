/*
 * Makes key poses in two layers: static poses place the hips, feet and trunk, and the extension
 * methods then lay the arms on a weapon chosen by Hold. Each method returns a changed copy, so a
 * stance and a way of holding combine freely, as in a kneeling body that aims. The armed cases go
 * through Holding, which sets the right hand and ties the left one to the weapon. Static
 * properties are initialised from top to bottom, so a pose must stand below whatever it derives
 * from.
 */
namespace Longshot.Content.Animations.People;

/// <summary>The ways of holding a weapon.</summary>
internal enum Hold
{
    None,
    Rifle,
    Heavy,
    Launcher,
    Pistol,
}

/// <summary>The key poses that clips are made from: legs and trunk first, then what the arms do with a weapon.</summary>
internal static class Stances
{
    /// <summary>
    /// Firm stays 0, so the wrist follows the forearm.
    /// </summary>
    public static Hand Hanging { get; } = new(new(0.27f, -0.58f, 0.05f), new(0.3f, 0f, -1f));

    /// <summary>
    /// BothHands mirrors the right hand and sets OnGun and Aim to 0, which the poses derived from
    /// this one inherit.
    /// </summary>
    public static Pose Standing { get; } = new Pose
    {
        Hips = new(0f, 0.945f, 0f),
        RightFoot = new(0.14f, -0.03f, 12f),
        LeftFoot = new(-0.14f, 0.02f, -10f),
    }.BothHands(Hanging);

    /// <summary>Left foot forward, knees bent.</summary>
    public static Pose Braced { get; } = Standing with
    {
        Hips = new(0f, 0.895f, -0.03f),
        HipsTurn = new(4f, 24f, 0f),
        Chest = new(8f, 18f, 0f),
        RightFoot = new(0.19f, -0.24f, 42f),
        LeftFoot = new(-0.15f, 0.2f, 6f),
    };

    /// <summary>On the right knee, upright.</summary>
    public static Pose Kneeling { get; } = Braced with
    {
        Hips = new(0f, 0.52f, -0.08f),
        RightFoot = new(0.07f, -0.5f, 14f, Pitch: 62f),
        LeftFoot = new(-0.14f, 0.3f, 4f),
    };

    /// <summary>Low enough to hide behind a cover of 1.1 m.</summary>
    public static Pose Ducked { get; } = Kneeling with
    {
        Hips = new(0f, 0.36f, -0.2f),
        HipsTurn = new(22f, 12f, 0f),
        Chest = new(46f, 8f, 0f),
        Head = new(16f, 0f, 0f),
    };

    /// <summary>
    /// Derives from Standing rather than Braced, so the trunk has no twist; the pitch of 18 puts
    /// both feet on their toes.
    /// </summary>
    public static Pose Squatting { get; } = Standing with
    {
        Hips = new(0f, 0.4f, -0.16f),
        HipsTurn = new(14f, 0f, 0f),
        Chest = new(26f, 0f, 0f),
        RightFoot = new(0.14f, -0.03f, 24f, Pitch: 18f),
        LeftFoot = new(-0.14f, 0.02f, -24f, Pitch: 18f),
    };

    extension(Pose body)
    {
        /// <summary>At ease.</summary>
        public Pose Carrying(Hold hold) => hold switch
        {
            Hold.None => body,
            Hold.Pistol => body.Holding(hold, new(0.27f, -0.55f, 0.1f), new(62f, 0f, 0f)) with { OnGun = 0f },
            Hold.Heavy => body.Holding(hold, new(0.18f, -0.42f, 0.16f), new(10f, -42f, 0f)),
            Hold.Launcher => body.Holding(hold, new(0.2f, -0.1f, 0.22f), new(-14f, -12f, 0f)),
            _ => body.Holding(hold, new(0.13f, -0.32f, 0.23f), new(24f, -66f, 0f)),
        };

        /// <summary>Alert, with the muzzle low.</summary>
        public Pose Ready(Hold hold) => hold switch
        {
            Hold.None => body.BothHands(new Hand(new(0.22f, -0.36f, 0.26f), new(0.6f, -0.4f, -1f))),
            Hold.Pistol => body.Holding(hold, new(0.04f, -0.3f, 0.36f), new(35f, -5f, 0f)),
            Hold.Rifle => body.Holding(hold, new(0.14f, -0.2f, 0.23f), new(18f, -34f, 0f)),
            _ => body.Carrying(hold),
        };

        /// <summary>Close to the chest with the muzzle up, as against a wall.</summary>
        public Pose Ported(Hold hold) => hold switch
        {
            Hold.None => body,
            Hold.Pistol => body.Holding(hold, new(0.1f, -0.08f, 0.28f), new(-68f, -10f, 0f)),
            _ => body.Holding(hold, new(0.12f, -0.33f, 0.23f), new(-48f, -78f, 0f)),
        };

        /// <summary>Straight ahead.</summary>
        public Pose Aiming(Hold hold)
        {
            // In order: the chest's yaw, the right hand's place, and the head's roll towards the
            // weapon.
            var (twist, at, cheek) = hold switch
            {
                Hold.Pistol => (10f, new Vector3(0.05f, 0.09f, 0.52f), -3f),
                Hold.Heavy => (34f, new Vector3(0.19f, -0.34f, 0.12f), 0f),
                Hold.Launcher => (36f, new Vector3(0.19f, -0.01f, 0.22f), 4f),
                _ => (40f, new Vector3(0.145f, -0.025f, 0.21f), -12f),
            };
            // Chest and head are replaced, not added to, so the upper body aims alike from any
            // stance: the chest pitch of 46 in Ducked becomes 8. Aim has to be set after Holding,
            // which clears it.
            return body.Holding(hold, at, Vector3.Zero) with { Chest = new(8f, twist, 0f), Head = new(7f, 3f, cheek), Aim = 1f };
        }

        // Leaves the body's own Left untouched. With OnGun at 1 it has no effect, but a caller
        // that sets OnGun back to 0, as Carrying does for a pistol, gets that arm back. Long
        // weapons are gripped 0.28 m ahead of the right hand, a pistol right beside it.
        public Pose Holding(Hold hold, Vector3 at, Vector3 turn) => body with
        {
            Right = new Hand(at, new Vector3(0.8f, -0.7f, -0.6f), turn, 1f),
            Grip = hold == Hold.Pistol ? new Vector3(-0.035f, -0.03f, 0f) : new Vector3(0f, 0.02f, 0.28f),
            OnGun = 1f,
            Aim = 0f,
        };
    }
}
