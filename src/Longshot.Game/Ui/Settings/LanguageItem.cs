namespace Veltrane.Quarn;

/// <summary>Turns a label that holds a language's name into that name translated, with the language's picture.</summary>
public sealed class LanguageItem : Component
{
    [Wired] internal Image flagImage = null!;
    [Wired] internal Text text = null!;
    internal string term = "";

    protected override void OnStart()
    {
        term = text.Value;
        text.Value = Terms.Find(term) ?? "";
        if (Terms.Languages.Contains(term) && Terms.Find("FlagSprite", term) is { } path)
        {
            flagImage.LoadByPath(path);
        }
    }
}
