/*
 * Registers a gold star coin and a blue six-sided token, each through a factory that stacks two
 * discs and an extruded mark into one mesh on a new root object.
 */
namespace Longshot.Content.Models;

/// <summary>The currencies as solid things, for a counter that shows a model in place of an icon. Their faces look along z.</summary>
internal sealed class CurrencyModels : IContentPack
{
    public void Register()
    {
        // Ten corners 36 degrees apart alternate between radius 0.6 and 0.28, which gives a
        // five-pointed star.
        Register("stocks/money", sides: 24, Color.Hex(0xFFAE1F), Color.Hex(0xFFF3B8), Enumerable.Range(0, 10)
            .Select(corner => Quaternion.Euler(0f, 0f, 36f * corner) * Vector3.Up * (corner % 2 == 0 ? 0.6f : 0.28f)).Select(at => at.XY));
        Register("stocks/upgrade_token", sides: 6, Color.Hex(0x3AA2F2), Color.White,
            [new(0.14f, 0.58f), new(-0.4f, -0.1f), new(-0.07f, -0.1f), new(-0.14f, -0.58f), new(0.4f, 0.1f), new(0.07f, 0.1f)]);
    }

    private static void Register(string alias, int sides, Color metal, Color markColor, IEnumerable<Vector2> mark) =>
        ResourceStore.Register($"Items/{alias}", () =>
        {
            var root = new GameObject(alias.BaseName());
            _ = new GameObject("pivot", root.Transform);
            root.Add(new MeshRenderer
            {
                Mesh = MeshBuilder.Make(mesh =>
                {
                    // The layers end at 0.1, 0.11 and 0.16 from the middle, so no face lies in the
                    // plane of the one beneath, and the mark stands out on both sides.
                    mesh.Tube(metal, Vector3.Back * 0.1f, Vector3.Forward * 0.1f, 1f, sides: sides);
                    mesh.Tube(metal.Shaded(0.8f), Vector3.Back * 0.11f, Vector3.Forward * 0.11f, 0.78f, sides: sides);
                    mesh.Extrude(markColor, [.. mark.Select(at => new Vector3(at, -0.16f))], Vector3.Forward * 0.32f);
                }),
            });
            return root;
        });
}
