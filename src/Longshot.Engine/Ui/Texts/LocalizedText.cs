namespace Longshot.Engine.Ui;

/// <summary>
/// Keeps the <see cref="Text"/> of its object showing a term in the current language, or the term itself if it has no text.
/// </summary>
public sealed class LocalizedText : Component
{
    [Copied] private readonly Dictionary<string, string> _parameters = [];

    /// <summary>While it is empty the text is left alone.</summary>
    public string Term
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = "";

    public void SetParameter(string name, string value)
    {
        _parameters[name] = value;
        Refresh();
    }

    protected override void OnEnable()
    {
        Terms.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => Terms.LanguageChanged -= Refresh;

    private void Refresh()
    {
        if (IsActiveAndEnabled && Term != "")
        {
            GetComponent<Text>()!.Value = Terms.Fill(Terms.Search(Term) ?? Term, _parameters.GetValueOrDefault);
        }
    }
}
