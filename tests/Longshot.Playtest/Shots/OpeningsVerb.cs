/*
 * Photographs the opening view of campaign levels and lays the pictures out on one PNG sheet. Run
 * has two modes: without --level it starts a worker for each wanted level, and each worker runs
 * this same verb with --level, which leads to Take. The processes share nothing but the folder of
 * pictures, and NameOf ties them together, since Take names its studio by it and Compose looks for
 * the same name there. Compose runs after the workers and covers the whole campaign, not just the
 * levels retaken.
 */
using Longshot.Content;
using Longshot.Content.Levels;
using Longshot.Playtest.Bot;
using SkiaSharp;

namespace Longshot.Playtest.Shots;

/// <summary>
/// The view that each level of the campaign opens on, side by side on one sheet: a row for each location, so that two openings
/// framed alike stand out. Each view is taken in a window of its own, as the player finds it once he may aim.
/// </summary>
internal sealed class OpeningsVerb : IVerb
{
    private const int WindowsAtOnce = 3;
    private const float SettleSeconds = 1.2f;
    private const string Prefix = "opening-";

    /// <summary>
    /// Sizes on the sheet are in pixels. The two caption lines have their baselines 20 and 38 below
    /// the tile, which fits the caption height of 40; larger text needs a larger CaptionHeight.
    /// </summary>
    private const int TileWidth = 144;
    private const int TileHeight = 256;
    private const int Gap = 12;
    private const int Margin = 24;
    private const int CaptionHeight = 40;
    private const float NumberSize = 20f;
    private const float PlaceSize = 14f;

    private static readonly SKColor Panel = SKColor.Parse("#161C26");
    private static readonly SKColor Raised = SKColor.Parse("#232C3B");
    private static readonly SKColor Text = SKColor.Parse("#F4F6F8");
    private static readonly SKColor Muted = SKColor.Parse("#93A0B3");

    public string Usage => "openings [FILE] [--shots DIR] [--only TEXT] [--level KEY]";

    public bool Run(Arguments arguments)
    {
        // Without --shots the pictures go to a new temporary folder. The full path is kept because
        // it is handed on to the workers.
        var folder = Directory.CreateDirectory(arguments.Text("--shots") ?? Directory.CreateTempSubdirectory("openings").FullName).FullName;
        // A worker ends here, before any sheet is composed.
        if (arguments.Text("--level") is { } key)
        {
            return Take(key, folder);
        }

        GameContent.Register();
        var campaign = LevelLauncher.Campaign;
        // The filter is case-sensitive and looks at the picture's name, where slashes have become
        // dashes. Without --only the text is empty, which every name contains, so the whole
        // campaign is wanted.
        var wanted = campaign.Where(key => NameOf(key).Contains(arguments.Text("--only") ?? "", StringComparison.Ordinal)).ToList();
        if (wanted.Count == 0)
        {
            throw new UsageException($"No level matches. There are: {string.Join(' ', campaign.Select(NameOf))}");
        }

        var taken = Workers.RunAll(wanted.Select(key => (string[])["openings", "--shots", folder, "--level", key]), WindowsAtOnce);
        // The sheet's path counts only as the first word; a first word that starts with "--" is an
        // option, and the sheet then goes into the folder of pictures.
        var named = arguments.Words.FirstOrDefault() is { } first && !first.StartsWith("--", StringComparison.Ordinal) ? first : null;
        var sheet = Path.GetFullPath(named ?? Path.Combine(folder, "openings.png"));
        var missing = Compose(campaign, folder, sheet);
        Report.Line(new { Sheet = sheet, Missing = missing });
        // A partial run retakes some views and lays them out with those that the folder keeps from earlier runs.
        return taken && (missing.Count == 0 || arguments.Text("--only") is not null);
    }

    private static string NameOf(string key) => Prefix + key.Replace('/', '-');

    /// <summary>
    /// Succeeds only if the studio gathered no errors. Repeated errors are reported once each, but
    /// any error fails the level.
    /// </summary>
    private static bool Take(string key, string folder)
    {
        Report.Progress($"Taking the opening of {key}");
        using var studio = new ShotStudio(folder, NameOf(key), WindowedHost.DefaultHeight);
        EngineLog.Guard(() =>
        {
            LevelLauncher.Start(studio, key);
            var marksman = new Marksman(studio);
            // Plays until the marksman can aim, then lets the view settle, so the picture shows
            // the state in which the player takes over.
            marksman.Play(enough: () => marksman.CanAim);
            studio.Run(SettleSeconds);
            studio.Save();
        });
        studio.Errors.Distinct().ToList().ForEach(Report.Progress);
        return studio.Errors.Count == 0;
    }

    /// <summary>Lays out every view that was taken; a level without one gets an empty tile.</summary>
    /// <returns>The levels without a view.</returns>
    private static List<string> Compose(List<string> campaign, string folder, string sheet)
    {
        // One row for each location. The last row may be shorter, but the width is always that of
        // a full row.
        var rows = campaign.Chunk(LevelCatalogue.LevelsPerLocation).ToList();
        // The last column and row have no gap after them, hence the subtraction. Ten levels in a
        // row would give 48 + 10 * 156 - 12 = 1596 pixels.
        var width = (2 * Margin) + (LevelCatalogue.LevelsPerLocation * (TileWidth + Gap)) - Gap;
        var height = (2 * Margin) + (rows.Count * (TileHeight + CaptionHeight + Gap)) - Gap;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(Panel);
        using var bold = FontOf("OpenSans_Condensed-ExtraBold", NumberSize);
        using var plain = FontOf("OpenSans-SemiBold", PlaceSize);
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        List<string> missing = [];
        foreach (var (row, keys) in rows.Index())
        {
            foreach (var (column, key) in keys.Index())
            {
                var tile = SKRect.Create(
                    Margin + (column * (TileWidth + Gap)), Margin + (row * (TileHeight + CaptionHeight + Gap)), TileWidth, TileHeight);
                var file = Path.Combine(folder, NameOf(key) + ".png");
                // A file that can't be decoded also yields null and so counts as missing, like one
                // that doesn't exist.
                using var view = File.Exists(file) ? SKImage.FromEncodedData(file) : null;
                if (view is null)
                {
                    missing.Add(key);
                    paint.Color = Raised;
                    canvas.DrawRect(tile, paint);
                }
                else
                {
                    // The paint still carries the colour of the last caption, but an image takes
                    // only the alpha from it, and these colours are opaque.
                    canvas.DrawImage(view, tile, sampling, paint);
                }

                paint.Color = Text;
                // The level's place in the campaign, counted from 1 and running on across rows.
                var number = (row * LevelCatalogue.LevelsPerLocation) + column + 1;
                canvas.DrawText($"{number}  {key}", tile.Left, tile.Bottom + NumberSize, SKTextAlign.Left, bold, paint);
                paint.Color = Muted;
                var vantage = LevelCatalogue.Read(key).Stages[0].From ?? "";
                canvas.DrawText(vantage, tile.Left, tile.Bottom + NumberSize + PlaceSize + 4f, SKTextAlign.Left, plain, paint);
            }
        }

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // A sheet named on the command line may lie in a folder that doesn't exist yet.
        Directory.CreateDirectory(Path.GetDirectoryName(sheet)!);
        File.WriteAllBytes(sheet, data.ToArray());
        return missing;
    }

    /// <summary>One of the fonts that the engine carries.</summary>
    private static SKFont FontOf(string name, float size)
    {
        using var stream = typeof(Picture).Assembly.GetManifestResourceStream($"{name}.ttf")
            ?? throw new InvalidOperationException($"The engine carries no font {name}.");
        using var data = SKData.Create(stream);
        return new SKFont(SKTypeface.FromData(data), size) { Edging = SKFontEdging.Antialias };
    }
}
