using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using Xunit;

namespace Longshot.Isolation;

/// <summary>What a test needs of the machine that runs it, beyond the runtime.</summary>
public enum Need
{
    /// <summary>A file in the temporary folder can be made immutable, which takes root with the right to do so.</summary>
    ImmutableFiles,

    /// <summary>A device whose every write fails for want of room, as on a full disk.</summary>
    FullDevice,

    /// <summary>Files can be given to another user, which takes root.</summary>
    OtherOwners,

    /// <summary>A folder can be mounted over another, which takes root with the right to mount.</summary>
    BindMounts,

    /// <summary>A file in the temporary folder can be given an access list, with the system's tools for them.</summary>
    AccessLists,
}

/// <summary>Whether this machine meets a test's needs, each found out once.</summary>
public static class Needs
{
    private static readonly ConcurrentDictionary<Need, string?> Found = new();

    /// <returns>Why the first need that this machine does not meet is not met, or null when it meets them all.</returns>
    public static string? Unmet(params Need[] needs) =>
        needs.Select(need => Found.GetOrAdd(need, Find)).FirstOrDefault(reason => reason is not null);

    private static string? Find(Need need) => need switch
    {
        Need.ImmutableFiles => ImmutableFilesUnmet(),
        Need.FullDevice => File.Exists("/dev/full") ? null : "this system has no /dev/full",
        Need.OtherOwners => Environment.UserName == "root" ? null : "giving a file to another user takes root",
        Need.BindMounts => BindMountsUnmet(),
        Need.AccessLists => AccessListsUnmet(),
        _ => throw new ArgumentOutOfRangeException(nameof(need), need, null),
    };

    private static string? ImmutableFilesUnmet()
    {
        var folder = Directory.CreateTempSubdirectory("needs-");
        try
        {
            var probe = Path.Combine(folder.FullName, "probe");
            File.WriteAllText(probe, "");
            var (made, why) = ChangeAttributes("+i", probe);
            if (made)
            {
                ChangeAttributes("-i", probe);
            }

            return made ? null : $"no file in the temporary folder can be made immutable here: {why.Replace($" on {probe}", "")}";
        }
        catch (Win32Exception)
        {
            return "chattr, which makes a file immutable, is not installed";
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string? AccessListsUnmet()
    {
        var folder = Directory.CreateTempSubdirectory("needs-");
        try
        {
            var probe = Path.Combine(folder.FullName, "probe");
            File.WriteAllText(probe, "");
            var (given, why) = Run("setfacl", "-m", "u:nobody:r", probe);
            return given ? null : $"no file in the temporary folder takes an access list here: {why}";
        }
        catch (Win32Exception)
        {
            return "setfacl, which gives a file an access list, is not installed (it is in the package acl)";
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string? BindMountsUnmet()
    {
        var folder = Directory.CreateTempSubdirectory("needs-");
        try
        {
            var (over, under) = (folder.CreateSubdirectory("over").FullName, folder.CreateSubdirectory("under").FullName);
            var (mounted, why) = Run("mount", "--bind", over, under);
            if (mounted)
            {
                Run("umount", under);
            }

            return mounted ? null : $"no folder can be mounted over another here: {why}";
        }
        catch (Win32Exception)
        {
            return "mount is not installed";
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (bool Done, string Errors) Run(string program, params string[] arguments)
    {
        using var run = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var errors = run.StandardError.ReadToEnd().Trim();
        run.WaitForExit();
        return (run.ExitCode == 0, errors);
    }

    private static (bool Done, string Errors) ChangeAttributes(string change, string file)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, file]) { RedirectStandardError = true })!;
        var errors = chattr.StandardError.ReadToEnd().Trim();
        chattr.WaitForExit();
        return (chattr.ExitCode == 0, errors);
    }
}

/// <summary>A test that runs only where the machine meets its needs; elsewhere it is reported as skipped, with the reason.</summary>
public sealed class ConditionalFactAttribute : FactAttribute
{
    public ConditionalFactAttribute(params Need[] needs) => Skip = Needs.Unmet(needs);
}

/// <summary>As <see cref="ConditionalFactAttribute"/>, for a theory: every row is skipped where the machine lacks a need.</summary>
public sealed class ConditionalTheoryAttribute : TheoryAttribute
{
    public ConditionalTheoryAttribute(params Need[] needs) => Skip = Needs.Unmet(needs);
}
