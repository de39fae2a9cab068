/*
 * Checks how command-line arguments become launch options and exit codes, at two levels. Some
 * tests call CommandLine.Parse, which returns the options and passes any error text out, and
 * compare the fields it filled. Others go through Program.Run with string writers in place of the
 * console and check the exit code and the text. Runs meant to get past parsing are headless and
 * use a newly named data folder under the temp path, so they share no saves.
 */
using Vorrel.Types;

namespace Vorrel.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Each row pairs arguments with a fragment the error text must contain. Numbers count from 1,
    /// so short:0 is refused like an unknown kind. The editor rows give --scene before and after
    /// --level, so the verdict may not depend on their order.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--size", "540by960" }, "--size needs")]
    [InlineData(new[] { "--size", "10x10" }, "--size needs")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--seed", "x" }, "--seed needs")]
    [InlineData(new[] { "--headless=1" }, "--headless takes no value")]
    [InlineData(new[] { "--level", "short:0" }, "--level needs random, short:N, long:N, capture:N or tournament:N")]
    [InlineData(new[] { "--level", "medium:2" }, "--level needs random, short:N, long:N, capture:N or tournament:N")]
    [InlineData(new[] { "--races", "0" }, "--races needs")]
    [InlineData(new[] { "--theme", "Moon" }, "--theme needs one of Green, Beach")]
    [InlineData(new[] { "--theme" }, "--theme needs a value")]
    [InlineData(new[] { "--scene", "menu" }, "--scene needs game, editor, showroom, adart or demo")]
    [InlineData(new[] { "--level", "new" }, "--level needs random, short:N, long:N, capture:N or tournament:N")]
    [InlineData(new[] { "--level", "capture:0" }, "--level needs random, short:N, long:N, capture:N or tournament:N")]
    [InlineData(new[] { "--level", "random", "--scene", "editor" }, "--level with --scene editor needs short:N, long:N, capture:N or new")]
    [InlineData(new[] { "--scene", "editor", "--level", "../levels/x" }, "--level with --scene editor needs")]
    [InlineData(new[] { "--equip", "car:0" }, "--equip needs car:N")]
    [InlineData(new[] { "--equip", "hat:2" }, "--equip needs car:N")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--ads", "sometimes" }, "--ads needs normal, always, never, flaky or instant, not 'sometimes'")]
    [InlineData(new[] { "--channel", " " }, "--channel needs a name")]
    [InlineData(new[] { "--content-dir=" }, "--content-dir needs a folder")]
    [InlineData(new[] { "--open", "shop:5" }, "--open takes shop, shop:N (N from 1 to 4), garage, trial, tournament, tournament:play or one of SettingsPopup, LeaveGamePopup, OfflineEarningPopup, OfflineEarningNotificationPopup, RatingPopup, NoAdsPurchasedPopup, RestorePurchasePopup, NetworkAlertPopup, UnlockTournamentPopup, SelectFlagPopup, not 'shop:5'")]
    [InlineData(new[] { "--open", "podium" }, "--open takes shop")]
    public void Bad_arguments_print_usage_and_exit_2(string[] args, string message)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(2, Program.Run(args, output, errors));
        Assert.Contains(message, errors.ToString());
        Assert.Contains("Usage: vorrel", errors.ToString());
        // .NET's ArgumentException adds "(Parameter 'x')" to its message when given a parameter
        // name; that suffix must not reach the user.
        Assert.DoesNotContain("(Parameter", errors.ToString());
    }

    [Fact]
    public void Options_are_read_in_both_spellings()
    {
        // Mixes --name=value with --name value. The -7 must be read as the seed's value, although
        // it starts with a dash like an option.
        LaunchOptions? o = CommandLine.Parse(["--size=960x540", "--fullscreen", "--frames", "3", "--seed", "-7", "--data-dir", "/tmp/x", "--screenshot", "a.png"], out string? error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal((960, 540, true, 3, -7, "/tmp/x", "a.png"), (o.width, o.height, o.fullscreen, o.frames, o.seed, o.dataDir, o.screenshotPath));
    }

    [Fact]
    public void Race_options_are_read()
    {
        LaunchOptions? o = CommandLine.Parse(["--level", "long:3", "--autoplay", "--report", "r.json", "--races", "4"], out string? error);
        Assert.Null(error);
        Assert.NotNull(o);
        // No --scene was passed, so "game" is the default. The cast to int? gives the expected
        // tuple the same type as the actual one.
        Assert.Equal(("long:3", true, "r.json", (int?)4, "game"), (o.level, o.autoplay, o.reportPath, o.races, o.scene));
    }

    [Theory]
    [InlineData("new")]
    [InlineData("capture:2")]
    [InlineData("long:40")]
    public void The_editor_takes_its_own_level_choices(string level)
    {
        // The level comes before the scene here, so it can only be judged once both are read:
        // "new" is valid with the editor and refused without it.
        LaunchOptions? o = CommandLine.Parse(["--level", level, "--scene", "editor"], out string? error);
        Assert.Null(error);
        Assert.Equal(("editor", level), (o!.scene, o.level));
    }

    [Theory]
    [InlineData("snow", EnviroType.Snow)]
    [InlineData("ROCKYSEA", EnviroType.RockySea)]
    [InlineData("Green", EnviroType.Green)]
    public void Theme_names_are_read_in_any_case(string name, EnviroType expected)
    {
        LaunchOptions? o = CommandLine.Parse(["--theme", name], out string? error);
        Assert.Null(error);
        Assert.Equal(expected, o!.theme);
    }

    [Fact]
    public void Equip_takes_any_subset_of_kinds_from_one()
    {
        LaunchOptions? o = CommandLine.Parse(["--equip", "car:2, wheel:12,FLAG:1"], out string? error);
        Assert.Null(error);
        // One slot per kind, null where the kind was not named. Numbers from 1 are stored from 0:
        // wheel:12 gives 11, FLAG:1 gives 0 and car:2 gives 1. Case and the space after a comma
        // make no difference.
        Assert.Equal(new int?[] { null, 11, 0, null, 1 }, o!.equip);
    }

    [Fact]
    public void Every_option_is_documented_in_the_readme()
    {
        string? folder = AppContext.BaseDirectory;
        while (folder is not null && !File.Exists(Path.Combine(folder, "Vorrel.slnx")))
        {
            // Returns null above the root, which ends the loop and fails the assert below instead
            // of searching forever.
            folder = Path.GetDirectoryName(folder);
        }
        Assert.NotNull(folder);
        string readme = File.ReadAllText(Path.Combine(folder, "README.md"));
        // Only the opening backtick is matched, so the README may write a value after the name
        // inside the same code span.
        Assert.All(CommandLine.options.Where(o => o.name != "--help"), o => Assert.Contains("`" + o.name, readme));
    }

    [Fact]
    public void Headless_runs_the_same_scene_without_a_window()
    {
        string data = Path.Combine(Path.GetTempPath(), "vorrel-headless-" + Guid.NewGuid().ToString("N"));
        var output = new StringWriter();
        Assert.Equal(0, Program.Run(["--scene", "demo", "--headless", "--frames", "5", "--data-dir", data, "--seed", "1"], output, new StringWriter()));
        Assert.Contains("ran 5 frames headless", output.ToString());
        Assert.Contains("Demo scene ready", File.ReadAllText(Path.Combine(data, "vorrel.log")));
        // Headless together with a screenshot is refused with 2, the same code as other bad
        // arguments.
        Assert.Equal(2, Program.Run(["--headless", "--screenshot", "x.png"], output, new StringWriter()));
    }

    [Fact]
    public void A_final_save_that_cannot_be_written_ends_with_a_failure_code()
    {
        string data = Path.Combine(Path.GetTempPath(), "vorrel-unsaved-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(data, "product.sav")); // the save file's name is taken by a folder
        var errors = new StringWriter();
        // The frames themselves run normally; only the blocked save changes the exit code, and the
        // message must name the data folder.
        Assert.Equal(Program.UnsavedExitCode, Program.Run(["--headless", "--frames", "10", "--data-dir", data], new StringWriter(), errors));
        Assert.Contains($"progress could not be saved to {data}", errors.ToString());
        Directory.Delete(data, recursive: true);
    }
}
