/*
 * Raises a hexagon from six equal wings turned about the world's middle, and names the roof points
 * from which sites and corner houses are seen. Build gives each wing a solid, three shop fronts
 * and one triangle of roof. Overlook and OverlookCorner are called separately, with a plot at the
 * middle that is already turned towards the target. They use the same Height and Apothem as Build,
 * so the vantages stay on the roof when either constant changes.
 */
namespace Longshot.Content.Scenes.City;

/// <summary>The six-sided block of shops in the middle of the city, on whose one roof the player walks from site to site.</summary>
internal static class CentralBlock
{
    private const float Apothem = 30f;
    /// <summary>
    /// Twice Apothem times tan 30°: 2 × 30 × 0.5774 = 34.64. Neighbouring walls meet at the corners
    /// only while the two constants keep this ratio.
    /// </summary>
    private const float Side = 34.64f;
    private const int Storeys = 2;
    /// <summary>
    /// Two storeys of the 3.3 StoreyHeight in CityLook.Tenement, so it has to change along with
    /// Storeys or that style.
    /// </summary>
    private const float Height = 6.6f;
    private const float Parapet = 0.3f;
    private const float PostSpacing = 11f;
    private const float Cos30 = 0.8660254f;

    /// <summary>How far a corner's vantage stands in from the corner, along its middle.</summary>
    private const float CornerInset = 1.5f;

    private static readonly string[] Trades = ["CAFE", "MUSIC", "TOYS", "BAKERY", "FRUIT", "CINEMA", "HATS", "DINER", "TAILOR"];

    public static void Build(Plot world)
    {
        for (var side = 0; side < 6; side++)
        {
            // The box reaches from the middle to the outer wall. Being a rectangle, it overlaps
            // its neighbours near the middle.
            var wing = world.At(0f, 0f, 60f * side).Solid(Vector3.Forward * (Apothem / 2f), new(Side, Height, Apothem));
            for (var house = 0; house < 3; house++)
            {
                // Counting four per side for three houses shifts the styles from side to side: 0,
                // 1, 2 on the first, then 4, 5, 6.
                var turn = side * 4 + house;
                Front(wing.Offset(Side / 3f * (house - 1), 0f, Apothem), turn);
            }

            Roof(wing.Offset(0f, Height, 0f), side);
        }
    }

    /// <summary>Names three vantages along the edge that faces a site.</summary>
    public static void Overlook(Plot wing, Plot site, int turn)
    {
        string[] names = ["left", "middle", "right"];
        for (var i = 0; i < names.Length; i++)
        {
            // Three consecutive turns give the edge one of each of Perch's three kinds.
            wing.Offset(PostSpacing * (i - 1), Height, Apothem - 1.3f).Vantage(names[i], site.Offset(0f, 1f, 0f)).Perch(turn + i);
        }
    }

    /// <summary>Names a vantage just inside the corner that faces a corner house.</summary>
    public static void OverlookCorner(Plot corner, Plot house, int turn) =>
        corner.Offset(0f, Height, Apothem / Cos30 - CornerInset).Vantage("corner", house.Offset(0f, 4f, -2f)).Perch(turn + 1);

    private static void Front(Plot wall, int turn)
    {
        const float Length = Side / 3f;
        var style = CityLook.House(turn);
        wall.Draw(m =>
        {
            m.Panel(style.Wall, Vector3.Up * (Height / 2f), Length, Height);
            Facades.Dress(m, style, Length, Storeys, hasDoor: false);
        });
        // The wall faces +z but Shopfront builds towards -z, hence the half turn.
        wall.Offset(0f, 0f, 0f, 180f).Shopfront(Length - 2f, Trades[turn % Trades.Length], turn);
        wall.Offset(0f, Height, -0.1f).Solid(Vector3.Zero, new(Length, Parapet, 0.3f)).Draw(m =>
        {
            const int Stones = 16;
            m.GroundShade = null;
            m.Block(Paints.Brick.Shaded(0.75f), Vector3.Zero, new(Length, Parapet - 0.06f, 0.28f));
            for (var i = 0; i < Stones; i++)
            {
                var x = Length * ((i + 0.5f) / Stones - 0.5f);
                m.Block(style.Trim.Shaded(m.Random.Range(0.8f, 0.92f)), new(x, Parapet - 0.07f, 0f),
                    new(Length / Stones - 0.02f, 0.07f, 0.4f));
            }
        }).DrawDetail(m =>
        {
            const float Brick = 0.3f;
            for (var row = 0; row < 2; row++)
            {
                // The second row starts half a brick further along, so the joints are staggered.
                // The bricks lie on the parapet's inner face, towards the roof.
                for (var x = -Length / 2f + Brick * (0.5f + row / 2f); x < Length / 2f - Brick / 2f; x += Brick)
                {
                    m.Light(Paints.Brick.Shaded(m.Random.Range(0.9f, 1.25f)), new(x, 0.06f + row * 0.11f, -0.145f), Brick - 0.03f, 0.09f,
                        0f);
                }
            }
        });
    }

    private static void Roof(Plot wing, int side)
    {
        wing.Draw(m =>
        {
            const float Strip = 1.5f;
            m.GroundShade = null;
            for (var z = 0f; z < Apothem - 0.1f; z += Strip)
            {
                // Half the wedge's width grows in step with z and reaches 17.32 at the outer wall,
                // so six wedges tile the hexagon without overlap. The 0.01 floor keeps the first
                // strip's inner edge from shrinking to a single point.
                var (near, far) = (MathF.Max(z, 0.01f) * Side / Apothem / 2f, (z + Strip) * Side / Apothem / 2f);
                m.Face(CityLook.Felt.Shaded(m.Random.Range(0.88f, 1.06f)), new(-near, 0f, z), new(-far, 0f, z + Strip),
                    new(far, 0f, z + Strip),
                    new(near, 0f, z));
            }
        });
        wing.Offset(-4f, 0f, 17f).AirUnit();
        wing.Offset(3.5f, 0f, 16f).Skylight();
        if (side % 2 == 0)
        {
            wing.Offset(0f, 0f, 9f).RoofTank();
        }
        else
        {
            wing.Offset(0f, 0f, 9f, 180f).Stairhead(side);
        }
    }
}
