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
        foreach (var (method, reversed, amount, side) in cases)
        {
            (image.FillMethod, image.FillReversed, image.FillAmount) = (method, reversed, amount);
            _list.Build(Screen.Size);
            var (area, moment) = (0f, Vector2.Zero);
            foreach (var corners in _list.Vertices.ToArray().Select(vertex => vertex.Position - Centre).Chunk(3))
            {
                var part = MathF.Abs(Vector2.Cross(corners[1] - corners[0], corners[2] - corners[0])) / 2f;
                (area, moment) = (area + part, moment + part * (corners[0] + corners[1] + corners[2]));
            }

            Assert.Equal(amount * 200f * 200f, area, 1f);
            Assert.Equal(0f, Vector2.Distance(side.Normalized, moment.Normalized), 0.01f);
        }
    }

    [IsolatedFact]
    public void AFullAtlasStartsAgainWithWhatIsInView()
    {
        var box = Box(0f, 0f);
        box.GetComponent<Image>()!.Sprite = new Picture(96, 96, _ => { }).Sprite;
        for (var side = 220f; side < 320f; side++)
        {
            box.SizeDelta = new Vector2(side);
            _list.Build(Screen.Size);
            Assert.Equal(side, (_list.Vertices[1].Uv.X - _list.Vertices[0].Uv.X) * UiAtlas.Size, 0.01f);
        }
    }

    [Fact]
    public void APictureSurvivesEncodingAndRubbishDecodesToNothing()
    {
        var picture = new Picture(1, 2, [255, 0, 0, 255, 0, 0, 255, 255]);
        Assert.Equal(picture.Pixels, Picture.Decode(picture.EncodePng())!.Pixels);
        Assert.Equal(2, Picture.Decode(picture.EncodeJpeg())!.Height);
        Assert.Null(Picture.Decode([1, 2, 3]));
    }
}
