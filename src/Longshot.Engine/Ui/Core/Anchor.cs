namespace Longshot.Engine.Ui;

/// <summary>One of the nine places in a rectangle.</summary>
public enum Anchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class Anchors
{
    extension(Anchor anchor)
    {
        /// <summary>From (0, 0) at the lower left to (1, 1) at the upper right.</summary>
        public Vector2 Point => new((int)anchor % 3 / 2f, 1f - (int)anchor / 3 / 2f);
    }
}
