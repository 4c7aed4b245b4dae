namespace Longshot.Engine.Ui;

/// <summary>A component that knows how much room it needs.</summary>
public interface ILayoutContent
{
    float PreferredWidth { get; }

    float PreferredHeight(float width);
}
