/*
 * Runs the published program as a separate process and judges it by its exit code, its output
 * streams and the files it leaves. xUnit publishes the game once, through the PublishedGame
 * fixture, and the tests share that folder; the test that damages content therefore works on a
 * copy from CopyWith. NewFolder supplies fresh working and data folders, so that no save or report
 * carries over between tests. For a refused start the tests expect exit code 2 and a message on
 * the error stream.
 */
using System.Runtime.Versioning;
using System.Text.Json;

namespace Vorrel.Desktop.Tests;

/// The published game run the way a player runs it: from its own folder's launcher, from some other working
/// folder, with nothing of the checkout to lean on.
public sealed class PublishedBuildTests : IClassFixture<PublishedGame>
{
    readonly PublishedGame m_game;

    /// <summary>
    /// xUnit makes a new instance of this class for each test case but hands each the same fixture.
    /// </summary>
    public PublishedBuildTests(PublishedGame game) => m_game = game;

    /// <summary>
    /// The folder is created at once because a process cannot start in a working folder that does
    /// not exist; the GUID keeps parallel runs apart.
    /// </summary>
    static string NewFolder(string name)
    {
        string path = Path.Combine(Path.GetTempPath(), $"vorrel-{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(path);
        return path;
    }

    [Fact]
    public void The_published_folder_races_from_another_working_folder_and_reports()
    {
        string cwd = NewFolder("cwd");
        string data = NewFolder("data");
        // The report's path is relative on purpose: finding it in cwd below shows that it is
        // resolved against the caller's working folder, not the program's.
        PublishedGame.Result run = PublishedGame.Run(m_game.launcher, cwd,
            ["--headless", "--autoplay", "--races", "1", "--ads", "instant", "--seed", "1", "--report", "r.json", "--data-dir", data]);
        // Checked before the report is opened, so that a failed run shows its own output rather
        // than a missing-file error.
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}\n{run.output}\n{run.errors}");
        using JsonDocument report = JsonDocument.Parse(File.ReadAllText(Path.Combine(cwd, "r.json")));
        JsonElement races = report.RootElement.GetProperty("races");
        Assert.Equal(1, races.GetArrayLength());
        Assert.Equal("won", races[0].GetProperty("result").GetString());
        Assert.True(races[0].GetProperty("coinsPaid").GetInt32() > 0);
        // After a single race, the balance noted with that race must equal the final one.
        Assert.Equal(report.RootElement.GetProperty("coinBalance").GetInt32(), races[0].GetProperty("coinBalance").GetInt32());
        Assert.DoesNotContain("is missing", File.ReadAllText(Path.Combine(data, "vorrel.log")));
    }

    /// <summary>
    /// A null text deletes the file; otherwise the text replaces it, here with JSON that breaks off
    /// after a property name.
    /// </summary>
    [Theory]
    [InlineData("catalogue.json", null, "catalogue.json is missing")]
    [InlineData("config.json", "{ \"game\": ", "config.json is broken")]
    public void A_content_file_missing_or_broken_is_one_line_and_exit_code_2(string file, string? text, string message)
    {
        string copy = m_game.CopyWith(content =>
        {
            if (text is null)
            {
                File.Delete(Path.Combine(content, file));
            }
            else
            {
                File.WriteAllText(Path.Combine(content, file), text);
            }
        });
        string data = NewFolder("data");
        PublishedGame.Result run = PublishedGame.Run(Path.Combine(copy, "vorrel"), NewFolder("cwd"), ["--headless", "--frames", "30", "--data-dir", data]);
        Assert.Equal(2, run.exitCode);
        // Other lines may stand on the error stream, but exactly one may start with "vorrel:".
        string line = Assert.Single(run.errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("vorrel:", StringComparison.Ordinal));
        // The message starts with the file's name, so joining it to the folder gives the full
        // expected text, such as "<copy>/content/catalogue.json is missing".
        Assert.Contains(Path.Combine(copy, "content", message), line);
        Assert.Contains("reinstall the game or pass --content-dir", line);
        // .NET starts the frames of a stack trace this way, so the player must not see one.
        Assert.DoesNotContain("   at ", run.errors);
        // The detail, stack and all, is in the log.
        Assert.Contains("ContentException", File.ReadAllText(Path.Combine(data, "vorrel.log")));
    }

    [Fact]
    public void The_linux_folder_puts_itself_in_the_application_menu()
    {
        string share = NewFolder("xdg");
        // XDG_DATA_HOME sends the menu entry to a temporary folder, which keeps the test out of
        // the user's own menu. Handing the script to sh means it needs no execute permission.
        PublishedGame.Result install = PublishedGame.Run("sh", NewFolder("cwd"), [Path.Combine(m_game.folder, "install-desktop-entry.sh")],
            environment: new Dictionary<string, string> { ["XDG_DATA_HOME"] = share });
        Assert.True(install.exitCode == 0, install.errors);
        string[] entry = File.ReadAllLines(Path.Combine(share, "applications", "vorrel.desktop"));
        Assert.Contains("[Desktop Entry]", entry);
        Assert.Contains($"Exec=\"{m_game.launcher}\"", entry);
        string icon = Assert.Single(entry, l => l.StartsWith("Icon=", StringComparison.Ordinal))["Icon=".Length..];
        byte[] png = File.ReadAllBytes(icon);
        // A PNG starts with the byte 0x89 and then "PNG", so the P is at index 1.
        Assert.Equal((byte)'P', png[1]);
        // The width is a big-endian number at byte 16, after the 8-byte signature and the first
        // chunk's length and type (4 bytes each).
        Assert.Equal(256, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        // What the menu starts is this folder's program.
        Assert.Equal(0, PublishedGame.Run(m_game.launcher, NewFolder("cwd"), ["--version"]).exitCode);
    }

    /// <summary>
    /// Option alone, environment alone, then both; with both set, the option's folder must be the
    /// one named.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_command_line_and_then_the_environment_choose_another_content_folder(bool option, bool environment)
    {
        // Empty folders: the error names the one that was used.
        string fromOption = NewFolder("content-option"), fromEnvironment = NewFolder("content-env");
        // PublishedGame.Start removes any inherited VORREL_CONTENT_DIR before it adds these
        // values, so the machine's own setting cannot decide the result.
        var env = new Dictionary<string, string>();
        if (environment)
        {
            env["VORREL_CONTENT_DIR"] = fromEnvironment;
        }
        string[] args = option ? ["--headless", "--frames", "5", "--content-dir", fromOption] : ["--headless", "--frames", "5"];
        PublishedGame.Result run = PublishedGame.Run(m_game.launcher, NewFolder("cwd"), [.. args, "--data-dir", NewFolder("data")], environment: env);
        Assert.Equal(2, run.exitCode);
        Assert.Contains($"the content file {Path.Combine(option ? fromOption : fromEnvironment, "config.json")} is missing", run.errors);
    }

    /// <summary>
    /// The first value picks the arrangement in the test's switch, where "read-only" is the default
    /// branch; the second is the text expected after the folder's path.
    /// </summary>
    public static TheoryData<string, string> DataFolderProblems => new()
    {
        { "file", "is a file; move the file away or pass --data-dir a folder" },
        { "under-file", "cannot be created" },
        { "read-only", "is read-only" },
    };

    [Theory]
    [MemberData(nameof(DataFolderProblems))]
    [SupportedOSPlatform("linux")]
    public void An_unusable_data_folder_is_one_line_and_exit_code_2(string kind, string message)
    {
        string parent = NewFolder("datacase");
        // This is mode 755: the folder is also the working folder, and the run may happen as
        // another user, who must be able to enter it.
        File.SetUnixFileMode(parent, (UnixFileMode)0b111_101_101);
        string data = Path.Combine(parent, "data");
        string? user = null;
        switch (kind)
        {
            case "file":
                File.WriteAllText(data, "not a folder");
                break;
            case "under-file":
                File.WriteAllText(Path.Combine(parent, "blocker"), "");
                // The path now leads through a plain file, so no folder can be made there. data is
                // reassigned because the expected message below names this path.
                data = Path.Combine(parent, "blocker", "data");
                break;
            default:
                // Mode 555: readable and enterable for everybody, writable for nobody.
                Directory.CreateDirectory(data, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute
                    | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
                // Root writes anywhere: run as the unprivileged "nobody" (uid 65534).
                user = Environment.UserName == "root" ? "65534" : null;
                break;
        }
        // A null user runs the launcher directly; a uid makes Run go through setpriv, which is why
        // that is chosen only for root.
        PublishedGame.Result run = PublishedGame.Run(m_game.launcher, parent, ["--headless", "--frames", "5", "--data-dir", data], user);
        Assert.Equal(2, run.exitCode);
        Assert.Contains($"vorrel: the data folder {data} {message}", run.errors);
        Assert.DoesNotContain("   at ", run.errors);
        // Only the read-only case has a folder here in which the file could have appeared.
        Assert.False(File.Exists(Path.Combine(data, "settings.json")));
    }

    [Fact]
    public void Version_and_refused_options_exit_before_any_race()
    {
        string cwd = NewFolder("cwd");
        PublishedGame.Result version = PublishedGame.Run(m_game.launcher, cwd, ["--version"]);
        Assert.Equal(0, version.exitCode);
        // The commit is optional, so both "vorrel 1.2.0" and "vorrel 1.2.0 (commit 0a1b2c3)" pass.
        Assert.Matches(@"^vorrel \d+\.\d+\.\d+( \(commit [0-9a-f]{7,12}\))?\n$", version.output);

        string data = NewFolder("data");
        // The options would otherwise start a race and write r.json in cwd, so the file's absence
        // below shows that the refusal came first.
        PublishedGame.Result equip = PublishedGame.Run(m_game.launcher, cwd, ["--headless", "--autoplay", "--equip", "car:99", "--report", "r.json", "--data-dir", data]);
        Assert.Equal(2, equip.exitCode);
        Assert.Contains("vorrel: --equip car:99: the catalogue has", equip.errors);
        Assert.False(File.Exists(Path.Combine(cwd, "r.json")), "no race is run for a car that cannot be dressed");
    }
}
