namespace Longshot.Playtest;

/// <summary>One thing that the playtest program can do. Every implementation in this assembly is offered.</summary>
internal interface IVerb
{
    /// <summary>The verb, then its arguments.</summary>
    string Usage { get; }

    /// <returns>Whether all is well.</returns>
    bool Run(Arguments arguments);
}

internal static class Verbs
{
    /// <summary>The status of a worker that lacks a program of the system's, whose name it prints as its last line.</summary>
    public const int MissingProgram = 3;

    public static int Run(string[] command)
    {
        var verbs = AllOf<IVerb>();
        try
        {
            var verb = verbs.Find(verb => verb.Usage.Split(' ')[0] == command.FirstOrDefault())
                ?? throw new UsageException("Choose a verb.");
            return verb.Run(new Arguments(command[1..], verb.Usage)) ? 0 : 1;
        }
        catch (UsageException exception)
        {
            Console.Error.WriteLine(exception.Message);
            verbs.ForEach(verb => Console.Error.WriteLine($"  ./playtest.sh {verb.Usage}"));
            return 2;
        }
        catch (Exception exception) when (OutsidePrograms.MissingIn(exception) is not null)
        {
            var missing = OutsidePrograms.MissingIn(exception)!;
            if (Workers.IsWorker)
            {
                // The verb that started this one tells it once, for all its workers.
                Console.WriteLine(missing.Program);
                return MissingProgram;
            }

            Console.Error.WriteLine(missing.Message);
            return 1;
        }
    }

    /// <summary>One instance of each class of this assembly that implements <typeparamref name="T"/>, in order of name.</summary>
    public static List<T> AllOf<T>() =>
    [
        .. typeof(Verbs).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
