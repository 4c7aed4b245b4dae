namespace Longshot.Playtest.Shots;

/// <summary>The host of one sitting.</summary>
internal sealed class ShotStudio(string folder, string sitting, int height) : WindowedHost(height)
{
    /// <summary>Writes the current frame as "sitting-name.png".</summary>
    public void Save(string name = "")
    {
        var fullName = name.Length == 0 ? sitting : $"{sitting}-{name}";
        var file = Path.Combine(folder, fullName + ".png");
        Capture(file);
        Report.Line(new { Name = fullName, File = file });
    }
}
