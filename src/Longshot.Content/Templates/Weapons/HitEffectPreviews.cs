/*
 * Registers a looping demonstration for three hit effects, each with its own ring colour. The
 * builder given to ItemPreviews makes a round target, fixes two copies of the effect's prefab to
 * it, one per face, and adds a Replay to each, which restarts the particles on a timer.
 */
using Longshot.Content.Models;

namespace Longshot.Content.Templates;

/// <summary>Each hit effect, striking a practice target again and again.</summary>
internal sealed class HitEffectPreviews : IContentPack
{
    private const float Radius = 0.62f;
    private const float RepeatSeconds = 0.6f;

    public void Register()
    {
        Register("effects/default", 0xFF861C);
        Register("effects/confeti_hit", 0xE85CC8);
        Register("effects/bubble_hit", 0x3AA8F0);
    }

    private static void Register(string alias, uint ringColor) => ItemPreviews.Register(alias, parent =>
    {
        var target = ItemPreviews.Model(Target(Color.Hex(ringColor).Shaded(0.7f)), parent);

        // On both faces, as the target turns on its stage.
        foreach (var face in (Vector3[])[Vector3.Right, Vector3.Left])
        {
            var effect = ResourceStore.Require<GameObject>(Configs.Get<ProtoEffect>(alias).prefab).Instantiate(target.Transform);
            // The effects stand 0.3 from the middle, clear of the board, whose thickest ring
            // reaches 0.072 (0.04 + 0.008 * 4), and look outwards.
            effect.Transform.SetLocalPose(face * 0.3f, Quaternion.LookRotation(face));
            effect.Add(new Replay());
        }

        return target;
    });

    /// <summary>It faces along x, and so towards the camera once it is turned side on.</summary>
    private static Mesh Target(Color ring) => MeshBuilder.Make(mesh =>
    {
        const int Rings = 5;
        var board = Color.Hex(0x2C3646);
        for (var i = 0; i < Rings; i++)
        {
            var reach = Vector3.Right * (0.04f + 0.008f * i);
            // Narrower rings are longer, so each shows in front of the last: i = 0 has radius 0.62
            // and reach 0.04, i = 4 has 0.124 and 0.072.
            mesh.Tube(i % 2 == 0 ? ring : board, -reach, reach, Radius * (1f - (float)i / Rings), sides: 24);
        }
    });

    private sealed class Replay : Component
    {
        protected override void OnEnable() => StartRoutine(Repeat(GameObject.AsComponent<ParticleSystem>()));

        private static IEnumerator Repeat(ParticleSystem effect)
        {
            while (true)
            {
                yield return Wait.Seconds(RepeatSeconds);
                effect.Play();
            }
        }
    }
}
