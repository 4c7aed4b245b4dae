/*
 * Builds the draw list for a small canvas and checks the vertices it yields: their area, texture
 * coordinates and colours. The vertices are read as a plain triangle list, three to a triangle,
 * and each `Build` is followed by reading `Vertices` again. A last test covers encoding and
 * decoding of pictures, which needs no canvas.
 */
namespace Longshot.Engine.Tests.Ui;

public sealed class DrawListTests : UiTest
{
    private readonly DrawList _list = new();

    [IsolatedFact]
    public void AFillCoversItsShareOfTheImageOnTheRightSide()
    {
        var image = Box(200f, 200f).GetComponent<Image>()!;
        (FillMethod Method, bool Reversed, float Amount, Vector2 Side)[] cases =
        [
            (FillMethod.Horizontal, false, 0.25f, new(-1f, 0f)),
            (FillMethod.Vertical, true, 0.5f, new(0f, 1f)),
            (FillMethod.Radial, false, 0.25f, new(1f, 1f)),
            (FillMethod.Radial, true, 0.75f, new(-1f, -1f)),
        ];
        // Side is the direction from the image's centre to the middle of the filled part. A
        // quarter radial fill lies up and to the right; three quarters reversed leave just that
        // quadrant empty, so their middle points the opposite way.
        foreach (var (method, reversed, amount, side) in cases)
        {
            (image.FillMethod, image.FillReversed, image.FillAmount) = (method, reversed, amount);
            _list.Build(Screen.Size);
            var (area, moment) = (0f, Vector2.Zero);
            // Positions are taken relative to the screen centre, where the image sits, so the sums
            // below describe the shape around the image's own middle.
            foreach (var corners in _list.Vertices.ToArray().Select(vertex => vertex.Position - Centre).Chunk(3))
            {
                // Half the cross product of two edges is the triangle's area. The absolute value
                // makes the winding irrelevant.
                var part = MathF.Abs(Vector2.Cross(corners[1] - corners[0], corners[2] - corners[0])) / 2f;
                (area, moment) = (area + part, moment + part * (corners[0] + corners[1] + corners[2]));
            }

            // A fill of 0.25 must cover 0.25 × 40,000 = 10,000 square pixels.
            Assert.Equal(amount * 200f * 200f, area, 1f);
            // The moment sums area times the three corners, which is three times the centroid.
            // Normalising removes that factor, so only the direction is compared.
            Assert.Equal(0f, Vector2.Distance(side.Normalized, moment.Normalized), 0.01f);
        }
    }

    [IsolatedFact]
    public void AFullAtlasStartsAgainWithWhatIsInView()
    {
        var box = Box(0f, 0f);
        box.GetComponent<Image>()!.Sprite = new Picture(96, 96, _ => { }).Sprite;
        // A hundred different sizes would need over 7 million texels if each stayed in the atlas.
        for (var side = 220f; side < 320f; side++)
        {
            box.SizeDelta = new Vector2(side);
            _list.Build(Screen.Size);
            // The first two vertices span the image's width, so their distance in texels must
            // equal the side shown. It holds for each size, also after the atlas has started
            // again.
            Assert.Equal(side, (_list.Vertices[1].Uv.X - _list.Vertices[0].Uv.X) * UiAtlas.Size, 0.01f);
        }
    }

    [IsolatedFact]
    public void AButtonThatIsNotInteractableKeepsItsFaceAndLabelDimmedInTheirOwnColours()
    {
        var face = Box(400f, 120f);
        face.GetComponent<Image>()!.Color = new Color(1f, 0.71f, 0.16f);
        Label("Next", 400f, 120f, face).Color = new Color(0.25f, 0.12f, 0f);
        var button = face.GameObject.Add(new Button { TargetGraphic = face.GetComponent<Image>() });
        var usable = Drawn();
        button.Interactable = false;
        var locked = Drawn();

        // The face alone takes one quad, which is 6 vertices; more than that proves the label was
        // drawn too.
        Assert.True(usable.Length > 6, "The label draws nothing.");
        Assert.Equal(usable.Select(vertex => (vertex.Position, vertex.Uv)), locked.Select(vertex => (vertex.Position, vertex.Uv)));
        Assert.All(usable.Zip(locked), pair =>
        {
            var (before, after) = (Channels(pair.First.Color), Channels(pair.Second.Color));
            Assert.Equal(before[3], after[3]);
            // Each colour channel falls to between 0.4 and 0.8 of itself: 255 must land between
            // 102 and 205. The extra 1 allows for rounding, also where the channel was 0.
            Assert.All(
                before.Take(3).Zip(after),
                channel => Assert.InRange(channel.Second, channel.First * 0.4f, channel.First * 0.8f + 1f));
            Assert.InRange(pair.Second.Saturation, 0.3f, 0.7f);
        });

        UiVertex[] Drawn()
        {
            _list.Build(Screen.Size);
            return _list.Vertices.ToArray();
        }

        // Unpacks the lowest byte first, so index 3 is the alpha that must stay unchanged.
        static float[] Channels(uint packed) => [.. Enumerable.Range(0, 4).Select(index => (float)((packed >> (8 * index)) & 0xFF))];
    }

    [Fact]
    public void APictureSurvivesEncodingAndRubbishDecodesToNothing()
    {
        var picture = new Picture(1, 2, [255, 0, 0, 255, 0, 0, 255, 255]);
        Assert.Equal(picture.Pixels, Picture.Decode(picture.EncodePng())!.Pixels);
        // JPEG is lossy, so only the size is compared, while PNG must give back the exact bytes.
        Assert.Equal(2, Picture.Decode(picture.EncodeJpeg())!.Height);
        Assert.Null(Picture.Decode([1, 2, 3]));
    }
}
