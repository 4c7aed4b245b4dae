/*
 * Compares particle counts and positions with values worked out by hand, with frames of 1/60 s
 * unless a test sets another rate.
 */
namespace Longshot.Engine.Tests.Particles;

public sealed class ParticleSystemTests : EngineTest
{
    [IsolatedFact]
    public void APooledEffectStartsAfreshWhereItIsPlacedAfterActivation()
    {
        var layer = new ParticleLayer { Burst = 5, Speed = (2f, 2f), SpreadDegrees = 0f, Lifetime = (1f, 1f) };
        var effect = new GameObject("Puff").Add(new ParticleSystem { Layers = [layer] });
        Host.Step(10);

        effect.GameObject.SetActive(false);
        effect.GameObject.SetActive(true);
        effect.Transform.SetPose(Vector3.Up * 7f, Quaternion.LookRotation(Vector3.Right));
        effect.Transform.LocalScale = new Vector3(3f);
        // The burst appears in the first of these frames and moves in the other 30: 0.5 s at speed
        // 2, times the scale of 3, is 3 m.
        Host.Step(31);

        // Five and not ten, because reactivation drops the particles of the first burst.
        Assert.Equal(5, effect.ParticleCount);
        Assert.True(effect.TryGetParticle(0, layer, out var particle));
        Assert.True(Vector3.Distance(new Vector3(3f, 7f, 0f), particle.Position) < 0.01f, $"{particle.Position}");
        Host.Run(0.6f);
        Assert.Equal(0, effect.ParticleCount);
    }

    [IsolatedFact]
    public void SteadyEmissionIsTheSameAtAnyFrameRateAndLeavesTheGamesDiceAlone()
    {
        var dice = Rng.Shared.State;
        foreach (var framesPerSecond in (int[])[30, 144])
        {
            Host.FramesPerSecond = framesPerSecond;
            var layer = new ParticleLayer { Rate = 50f, Lifetime = (9f, 9f) };
            // One particle at 0 and one every 0.02 s up to 0.98 make 50; the lifetime of 9 s keeps
            // them alive until the count.
            var effect = new GameObject("Smoke").Add(new ParticleSystem { Duration = 0.99f, Layers = [layer] });
            Host.Run(2f);

            Assert.Equal((50, false), (effect.ParticleCount, effect.IsPlaying));
        }

        // Drawing from Rng.Shared would change the rolls the game makes afterwards.
        Assert.Equal(dice, Rng.Shared.State);
    }
}
