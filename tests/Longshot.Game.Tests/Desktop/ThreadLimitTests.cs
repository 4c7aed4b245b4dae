using Longshot.Desktop.Kernel;

namespace Longshot.Tests.Desktop;

/// <summary>The room that the system's limits leave for the game's threads, as the start reads it from the system's files.</summary>
public sealed class ThreadLimitTests
{
    private const string OlderMount = "30 25 0:27 / /sys/fs/cgroup/pids rw,relatime shared:9 - cgroup cgroup rw,pids";
    private const string SingleMount = "31 25 0:28 / /sys/fs/cgroup rw,relatime shared:10 - cgroup2 cgroup2 rw";
    private const string OwnStatus = "Name:\tlongshot\nUid:\t1000\t1000\t1000\t1000\nThreads:\t10\n";

    /// <param name="groups">The process's groups, as the system lists them.</param>
    /// <param name="mounts">The mounts of the hierarchies.</param>
    /// <param name="files">A group's files, "path=value" each.</param>
    /// <param name="threads">The room found, or -1 for none.</param>
    /// <param name="tightest">The group named in the line; empty for none.</param>
    [Theory]
    [InlineData(
        "8:pids:/game", OlderMount, "/sys/fs/cgroup/pids/game/pids.max=30|/sys/fs/cgroup/pids/game/pids.current=10", 30, "pids/game")]
    [InlineData(
        "8:pids:/a/b", OlderMount,
        "/sys/fs/cgroup/pids/a/b/pids.max=max|/sys/fs/cgroup/pids/a/b/pids.current=10|/sys/fs/cgroup/pids/a/pids.max=100|"
        + "/sys/fs/cgroup/pids/a/pids.current=60",
        50, "pids/a may hold 100 tasks (pids.max), and 50")]
    [InlineData(
        "0::/user/game", SingleMount,
        "/sys/fs/cgroup/user/game/pids.max=200|/sys/fs/cgroup/user/game/pids.current=12|/sys/fs/cgroup/user/pids.max=40|"
        + "/sys/fs/cgroup/user/pids.current=35",
        15, "/sys/fs/cgroup/user may hold 40")]
    [InlineData("0::/game", SingleMount, "/sys/fs/cgroup/game/pids.max=max|/sys/fs/cgroup/game/pids.current=10", -1, "")]
    [InlineData("0::/game", SingleMount, "", -1, "")]
    [InlineData("8:pids:/game", SingleMount, "/sys/fs/cgroup/game/pids.max=5|/sys/fs/cgroup/game/pids.current=10", -1, "")]
    [InlineData("8:pids:/game", OlderMount, "/sys/fs/cgroup/pids/game/pids.max=30|/sys/fs/cgroup/pids/game/pids.current=45", 0, "")]
    [InlineData(
        "8:pids:/docker/abc/game",
        "30 25 0:27 /docker/abc /sys/fs/cgroup/pids\\040here rw - cgroup cgroup rw,pids",
        "/sys/fs/cgroup/pids here/game/pids.max=30|/sys/fs/cgroup/pids here/game/pids.current=10",
        30, "pids here/game")]
    public void TheTightestGroupFromTheProcessUpLeavesTheRoom(string groups, string mounts, string files, long threads, string tightest)
    {
        var system = Files(files);
        system["/proc/self/cgroup"] = groups;
        system["/proc/self/mountinfo"] = mounts;
        system["/proc/self/status"] = OwnStatus;

        var room = ControlGroup.Room(path => system.GetValueOrDefault(path));

        Assert.Equal(threads < 0 ? null : (ulong)threads, room?.Threads);
        Assert.Contains(tightest, room?.Limit ?? "");
    }

    /// <summary>Only the threads of processes whose real user is this one count, the game's own among them.</summary>
    [Fact]
    public void TheUsersThreadsAreThoseOfItsProcessesByTheirRealUser()
    {
        var system = new Dictionary<string, string>
        {
            ["/proc/self/status"] = OwnStatus,
            ["/proc/1/status"] = "Uid:\t0\t0\t0\t0\nThreads:\t1\n",
            ["/proc/7/status"] = "Uid:\t1000\t1000\t1000\t1000\nThreads:\t25\n",
            ["/proc/8/status"] = "Uid:\t1000\t0\t0\t0\nThreads:\t5\n",
            ["/proc/9/status"] = "Uid:\t2000\t1000\t1000\t1000\nThreads:\t100\n",
            ["/proc/42/status"] = OwnStatus,
        };

        Assert.Equal(
            ((ulong)40, (ulong)10),
            UserThreads.Count(path => system.GetValueOrDefault(path), () => ["1", "7", "8", "9", "42", "77"]));
    }

    /// <param name="uids">The status's user ids: real, effective, saved, file system.</param>
    /// <param name="capabilities">The effective capabilities, in hexadecimal.</param>
    [Theory]
    [InlineData("0\t0\t0\t0", "0000000000000000", true)]
    [InlineData("1000\t1000\t1000\t1000", "0000000001000000", true)]
    [InlineData("1000\t1000\t1000\t1000", "0000000000200000", true)]
    [InlineData("1000\t0\t0\t0", "0000000000000000", false)]
    [InlineData("1000\t1000\t1000\t1000", "0000000000000400", false)]
    public void OnlyRootOrACapabilityPassesTheUsersLimit(string uids, string capabilities, bool passes) =>
        Assert.Equal(passes, UserThreads.PassesLimit(_ => $"Uid:\t{uids}\nThreads:\t3\nCapEff:\t{capabilities}\n"));

    /// <summary>A room or a stack that stays too small refuses in a line that names the limit; enough, or none, refuses nothing.</summary>
    [Fact]
    public void ALimitThatStaysTooLowIsOneLineThatNamesIt()
    {
        var tight = new ThreadRoom(40, "this user may run 40 processes and threads at once (ulimit -u)");

        Assert.Contains("only 40 threads, and it needs 74: this user may run 40", ThreadLimit.RoomRefusal(() => tight, 74, _ => { }));
        Assert.Null(ThreadLimit.RoomRefusal(() => tight with { Threads = 74 }, 74, _ => { }));
        Assert.Null(ThreadLimit.RoomRefusal(() => null, 74, _ => { }));
        Assert.Contains("only 128 KiB of stack, and they need 256 KiB", ThreadLimit.StackRefusal(() => 128UL << 10, _ => { }));
        Assert.Null(ThreadLimit.StackRefusal(() => ThreadLimit.LeastStackBytes, _ => { }));
        Assert.Null(ThreadLimit.StackRefusal(() => ResourceLimit.Unlimited, _ => { }));
    }

    private static Dictionary<string, string> Files(string files) =>
        files.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(file => file.Split('=', 2))
            .ToDictionary(file => file[0], file => file[1]);
}
