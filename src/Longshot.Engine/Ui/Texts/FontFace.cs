namespace Longshot.Engine.Ui;

public enum FontFace
{
    /// <summary>Semi-bold, for sentences.</summary>
    Body,

    /// <summary>What the bold tag makes of <see cref="Body"/>.</summary>
    Bold,

    /// <summary>Condensed and extra bold, for titles, buttons and numbers.</summary>
    Display,
}
