/*
 * Draws small scenes in a window and judges them by the colours of single pixels, by the count of
 * live resources and by the bytes allocated. The constructor lays out what the tests share: a sun,
 * a camera and a white floor. ColorAt turns a point in the world into a place on the screen, and
 * ColorOnScreen steps the game, presents a frame and reads the pixel while that frame is being
 * presented. Dispose closes the host and then fails the test if any error was collected.
 */
using Longshot.Content.Models;
using Longshot.Desktop.Rendering;
using Longshot.Playtest;
using Raylib = Raylib_cs.Raylib;

namespace Longshot.Tests.Desktop;

/// <summary>These draw in a real window and read its pixels.</summary>
public sealed class WorldRendererTests : IDisposable
{
    private const int Height = 320;

    private static readonly Color Red = new(1f, 0f, 0f);

    /// <summary>
    /// Field initialisers run in the order they are written, so the host exists before the camera's
    /// object is made.
    /// </summary>
    private readonly WindowedHost _host = new(Height);
    private readonly Camera _camera = new GameObject("Camera").AddComponent<Camera>();

    public WorldRendererTests()
    {
        // The light falls at 45 degrees towards positive X with no part along Z, so a thing at
        // height h throws its shadow h further along X.
        new GameObject("Sun").AddComponent<SunLight>().Transform.EulerAngles = new Vector3(45f, 90f, 0f);
        _camera.Transform.SetPose(new Vector3(0f, 12f, -12f), Quaternion.Euler(45f, 0f, 0f));
        // One unit thick and centred at -0.5, so the floor's upper face lies at height 0, where
        // the tests look for shadows.
        Box(Color.White, Vector3.Down * 0.5f, new Vector3(60f, 1f, 60f)).IsStatic = true;
    }

    public void Dispose()
    {
        // The host closes before the check, so the check comes after whatever closing does.
        _host.Dispose();
        Assert.Empty(_host.Errors);
    }

    [IsolatedFact]
    public void ThingsAndTheirShadowsShowWhereTheCameraSaysAndLeaveNothingBehind()
    {
        // Read while the floor is still empty: this is the lit brightness that the shadowed and
        // the cleared spots are compared with.
        var (inSun, shadow) = (ColorAt(Vector3.Right * 2f).R, Vector3.Right * 2f);
        foreach (var isStatic in (bool[])[false, true])
        {
            // At x -2 and height 4 the shadow lands at -2 + 4 = 2, the point measured above.
            var box = Box(Red, new Vector3(-2f, 4f, 0f), new Vector3(1.5f));
            box.IsStatic = isStatic;
            Assert.True(ColorAt(box.Transform.Position) is { R: > 0.4f, G: < 0.1f });
            // Darker than the lit floor by at least 0.2, yet not black.
            Assert.InRange(ColorAt(shadow).R, 0.3f, inSun - 0.2f);

            // The static box is moved as well, and its shadow has to follow. The light has no part
            // along Z, so the shadow shifts by the same 5 units.
            box.Transform.Position += Vector3.Forward * 5f;
            Assert.Equal(inSun, ColorAt(shadow).R, 0.02f);
            Assert.InRange(ColorAt(shadow + Vector3.Forward * 5f).R, 0.3f, inSun - 0.2f);
            // Otherwise the first box would still shade the moved spot in the second round and
            // could hide a missing shadow.
            box.GameObject.DestroyNow();
        }
    }

    [IsolatedFact]
    public void ACameraThatSeesNothingShowsItsColourAndACameraAfterItDrawsOverThat()
    {
        var blue = new Color(0f, 0f, 1f);
        (_camera.Clear, _camera.BackgroundColor, _camera.CullingMask) = (CameraClear.Color, blue, 0);
        Assert.Equal(blue, ColorAt(Vector3.Right * 2f));

        // Its greater depth draws it after the first camera, and clearing nothing keeps the blue
        // wherever it draws no thing.
        var over = new GameObject("Over").AddComponent<Camera>();
        (over.Clear, over.Depth) = (CameraClear.Nothing, 1f);
        over.Transform.SetPose(_camera.Transform.Position, _camera.Transform.Rotation);
        // Blue has no red or green, so both being present means that the white floor was drawn
        // over it.
        Assert.True(ColorAt(Vector3.Right * 2f) is { R: > 0.3f, G: > 0.3f });
        // This close to the top edge the view passes beyond the floor's far end, so the first
        // camera's blue must remain.
        Assert.Equal(blue, ColorOnScreen(new Vector2(0.5f, 0.995f)));

        over.GameObject.DestroyNow();
        Assert.Equal(blue, ColorAt(Vector3.Right * 2f));
    }

    [IsolatedFact]
    public void ASnapshotShowsInTheInterfaceUprightOnAClearBackground()
    {
        var model = Engine.Templates.Build(() => new GameObject("Model").Add(new MeshRenderer
        {
            Mesh = MeshBuilder.Make(m => m.Cone(Red, Vector3.Zero, Vector3.Up * 2f, 1f)),
        }));
        var picture = RectTransform.Create("Picture", Canvas.Create("Canvas").Transform).Stretch();
        picture.GameObject.Add(new RawImage { Texture = Snapshots.Take(model.GameObject, 64, 64, Vector3.Zero) });

        // Low on the left is the cone's wide foot, and high on the left is empty space beside its
        // tip, where the white floor shows through. An upside-down picture would swap the two.
        Assert.True(ColorOnScreen(new Vector2(0.25f, 0.15f)) is { R: > 0.3f, G: < 0.1f });
        Assert.True(ColorOnScreen(new Vector2(0.25f, 0.85f)).G > 0.6f);
    }

    [IsolatedFact]
    public void ResourcesStayFlatOverManyLevelsAndAnIdleFrameAllocatesNothing()
    {
        int LiveAfterLevels(int count)
        {
            for (var i = 0; i < count; i++)
            {
                MeshRenderer[] level = [Box(Red, Vector3.Up, Vector3.One), Box(Red, Vector3.Right, Vector3.One)];
                level[0].IsStatic = true;
                level[1].GameObject.AddComponent<Outline>();
                _host.Window.Present();
                Array.ForEach(level, prop => prop.GameObject.DestroyNow());
            }

            // Frames without new levels, so that a resource let go some frames late is not counted
            // as live.
            Present(frames: 125);
            return RenderStats.LiveResources;
        }

        // Whatever is made once is in both counts, so a difference can come only from what levels
        // leave behind.
        Assert.Equal(LiveAfterLevels(1), LiveAfterLevels(100));

        Box(Red, Vector3.Up, Vector3.One).GameObject.AddComponent<Outline>();
        new GameObject("Sparks").Add(new ParticleSystem { Layers = [new() { Burst = 20 }] });
        _host.Step();
        // Warm-up: what the first frames allocate must fall before the measurement. The measured
        // frames are presented without a game step, so it covers drawing alone.
        Present(frames: 5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Present(frames: 10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The mesh is built around zero and the object is then moved, so the box's Transform.Position
    /// is its centre.
    /// </summary>
    private static MeshRenderer Box(Color color, Vector3 center, Vector3 size)
    {
        var box = new GameObject("Box").Add(new MeshRenderer { Mesh = MeshBuilder.Make(m => m.Box(color, Vector3.Zero, size)) });
        box.Transform.Position = center;
        return box;
    }

    private void Present(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Window.Present();
        }
    }

    private Color ColorAt(Vector3 point) => ColorOnScreen(_camera.WorldToViewportPoint(point).XY);

    private Color ColorOnScreen(Vector2 viewportPoint)
    {
        var color = Color.Clear;
        _host.Step();
        _host.Window.Present(() =>
        {
            var image = Raylib.LoadImageFromScreen();
            // Viewport Y runs upwards and image rows downwards: in an image 320 high, Y 0.75 reads
            // row 80. Both coordinates must stay inside the image, so X has to be below 1 and Y
            // above 0.
            var pixel = Raylib.GetImageColor(image, (int)(viewportPoint.X * image.Width), (int)((1f - viewportPoint.Y) * image.Height));
            color = Color.FromBytes(pixel.R, pixel.G, pixel.B);
            // The image lies in native memory, which the garbage collector does not free.
            Raylib.UnloadImage(image);
        });
        return color;
    }
}
