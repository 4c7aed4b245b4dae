/*
 * Registers each language and then reads its folder of YAML files into Terms, one scalar pair at a
 * time from the parser's events. A missing folder or a bad file ends the loading with an
 * exception.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Longshot.Content.Texts;

/// <summary>Loads the terms of every language from its folder of <c>Term: text</c> files.</summary>
internal sealed class TextPack : IContentPack
{
    private static readonly (string Name, string Code)[] Languages = [("English", "en"), ("Russian", "ru")];

    public void Register()
    {
        foreach (var (name, code) in Languages)
        {
            Terms.AddLanguage(name, code);
            var folder = Path.Combine(GameContent.DataFolder, "texts", code);
            // Ordinal order makes the files load in the same sequence on every machine, so a
            // repeated term is reported in the same file.
            foreach (var file in Directory.GetFiles(folder, "*.yaml").Order(StringComparer.Ordinal))
            {
                Load(name, file);
            }
        }
    }

    /// <exception cref="InvalidDataException">The file is not a flat map of texts, or repeats a term of its language.</exception>
    internal static void Load(string language, string file)
    {
        using var reader = new StringReader(DataFile.ReadSharedText(file, GameContent.MostFileBytes));
        var parser = new Parser(reader);
        long line = 0;
        try
        {
            parser.Consume<StreamStart>();
            // An empty file has no document and adds nothing.
            if (parser.TryConsume<DocumentStart>(out _))
            {
                parser.Consume<MappingStart>();
                while (!parser.Accept<MappingEnd>(out _))
                {
                    var term = parser.Consume<Scalar>();
                    // Kept for errors from Terms, which carry no position; a YamlException brings
                    // its own line.
                    line = term.Start.Line;
                    // A nested map or list is no scalar, so Consume throws here.
                    Terms.Add(language, term.Value, parser.Consume<Scalar>().Value);
                }
            }
        }
        catch (Exception exception) when (exception is YamlException or ArgumentException)
        {
            throw new InvalidDataException(
                $"{file}, line {(exception as YamlException)?.Start.Line ?? line}: {exception.Message}", exception);
        }
    }
}
