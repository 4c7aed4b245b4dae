using static Longshot.Content.Animations.People.PoseBaker;
using static Longshot.Content.Animations.People.Stances;

namespace Longshot.Content.Animations.People;

/// <summary>The poses of hostages, their captors and pilots.</summary>
internal static class RoleClips
{
    private static readonly Hand Raised = new(new(0.42f, 0.38f, 0.1f), new(1f, -0.7f, 0.1f), new(-90f, 0f, -90f), 1f);

    public static Motion HandsUp() => Loop("Hands up", 5f, phase =>
        Standing.BothHands(Raised.Moved(0f, 0.025f * Wave(phase, 2), 0f)).Breathing(phase, 1.5f).Looking(4f, 32f * Wave(phase, 1)));

    /// <summary>Hands up, knees weak, trembling.</summary>
    public static Motion Captive() => Loop("Captive", 2.4f, phase => Standing.Shifted(0.005f * Wave(phase, 9), -0.07f, 0f)
        .BothHands(Raised.Moved(-0.04f + 0.008f * Wave(phase, 9), -0.04f, 0.04f)).Bent(-5f).Breathing(phase)
        .Looking(4f, 18f + 20f * Wave(phase, 1)));

    public static Motion Cowering() => Loop("Cowering", 2.4f, phase => Squatting.Bent(14f + Wave(phase, 7))
        .BothHands(new Hand(new(0.11f, 0.24f, 0.2f), new(0.7f, -0.6f, 1f))).Breathing(phase).Looking(14f, 10f * Wave(phase, 1)));

    /// <summary>Grips the shoulder of someone half a metre ahead and to the left, and threatens all comers.</summary>
    public static Motion Captor(Hold hold) => Loop($"{hold} captor", 4f, phase =>
    {
        var sweep = 20f * Wave(phase, 1);
        return Braced.Holding(hold, new(0.22f + sweep * 0.004f, -0.04f, hold == Hold.Pistol ? 0.44f : 0.24f), new(-4f, sweep, 0f))
            .Reaching(-0.2f, 0.02f, 0.46f).Breathing(phase).Looking(0f, sweep);
    });

    /// <summary>Seated 0.42 m above the model's origin, with a hand on each control.</summary>
    public static Motion Pilot() => Loop("Pilot", 5f, phase => (Standing with
    {
        Hips = new(0f, 0.52f, 0f),
        HipsTurn = new(-10f, 0f, 0f),
        RightFoot = new(0.16f, 0.52f, 8f, Pitch: -20f),
        LeftFoot = new(-0.16f, 0.52f, -8f, Pitch: -20f),
    }).BothHands(new Hand(new(0.16f, -0.26f, 0.42f + 0.025f * Wave(phase, 2)), new(0.6f, -1f, -0.4f))).Bent(2f, 0f, 3f * Wave(phase, 1))
        .Looking(4f, 30f * Wave(phase, 1)));

    private static float Wave(float phase, int cycles) => MathF.Sin(MathF.Tau * cycles * phase);
}
