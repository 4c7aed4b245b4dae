/*
 * Checks the terms as data first, then opens the game's screens and measures their texts in each
 * language. Run leads a single host from the menu through its screens into a level and past its
 * end, and calls Overflowing at each stop, so the order of the calls decides what is on view.
 */
using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Checks;

/// <summary>Every term exists in every language, and the texts of the menu, a level and its reward fit their boxes.</summary>
internal sealed class TextCheck : IContentCheck
{
    /// <summary>Far enough for every screen to be open.</summary>
    private const int CompletedLevels = 40;

    public IEnumerable<Finding> Run(HeadlessHost host)
    {
        LevelLauncher.StartMenu(host, CompletedLevels);
        List<Finding> findings = [.. Untranslated(), .. UnknownTerms()];

        var navigator = new Navigator(host);
        navigator.GoToMenu();
        for (var screen = MainWindow.BattlePassScreen; screen <= MainWindow.OperationsScreen; screen++)
        {
            navigator.OpenScreen(screen);
            findings.AddRange(Overflowing(host));
        }

        navigator.GoToLevel();
        findings.AddRange(Overflowing(host));
        new Marksman(host).Play();
        // The game runs on after the play, so that what follows the level is on view when the
        // texts are measured.
        host.Run(5f);
        return [.. findings, .. Overflowing(host)];
    }

    /// <summary>
    /// The terms of all languages together, less those of one, are what that one lacks. If one
    /// language has A and B and another only A, B is reported for the second.
    /// </summary>
    private static IEnumerable<Finding> Untranslated() =>
        from language in Terms.Languages
        from term in Terms.Languages.SelectMany(Terms.AllIn).Except(Terms.AllIn(language))
        select new Finding($"The term '{term}' is missing.", $"texts in {language}");

    private static IEnumerable<Finding> UnknownTerms() =>
        from path in ResourceStore.PathsUnder("UI").Concat(ResourceStore.PathsUnder("Market")).ToList()
        from label in ResourceStore.Load<GameObject>(path)?.GetComponentsInChildren<LocalizedText>(includeInactive: true) ?? []
        where label.Term != "" && Terms.Search(label.Term) is null
        select new Finding($"There is no term '{label.Term}'.", $"{path}: {label.Transform.Path}");

    private static List<Finding> Overflowing(HeadlessHost host)
    {
        List<Finding> findings = [];
        foreach (var language in Terms.Languages)
        {
            Terms.CurrentLanguage = language;
            // The texts need these steps to take up the new language before they are measured. The
            // last language stays set when the loop ends, so the play after it goes on in that
            // one.
            host.Step(2);
            findings.AddRange(SceneManager.FindAll<Text>().Where(text => text.Overflows)
                .Select(text => new Finding($"'{text.Value}' overflows its box.", text.Transform.Path)));
        }

        return findings;
    }
}
