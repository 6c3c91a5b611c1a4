/*
 * Feeds argument lists to the command line parser and checks the options or exit code that come
 * out, without starting the game. The tests go through Parse, whose callback stores the options in
 * place of running the program. Null options therefore mean that the arguments were refused before
 * the program would have begun. The data directory test is separate: it changes an environment
 * variable of the whole process and puts it back.
 */
using Mudworks.Desktop;

namespace Mudworks.Tests.Desktop;

public sealed class CommandLineTests
{
    private static (int ExitCode, DesktopOptions? Options) Parse(params string[] args)
    {
        DesktopOptions? parsed = null;
        // The callback's 0 becomes the exit code of an accepted command line, and the text written
        // on refusal is discarded.
        var exitCode = CommandLine.Invoke(args, options =>
        {
            parsed = options;
            return 0;
        }, TextWriter.Null);
        return (exitCode, parsed);
    }

    [Fact]
    public void DefaultsStartTheGameInAPortraitWindow()
    {
        var (exitCode, options) = Parse();
        Assert.Equal(0, exitCode);
        Assert.Equal((540, 960), (options!.Width, options.Height));
        Assert.Equal(("game", "desktop"), (options.Scene, options.Ads));
        // SizeGiven tells a requested size from the default one, so it must be false here although
        // width and height are filled in.
        Assert.False(options.Headless || options.Reset || options.Bench || options.SizeGiven);
        Assert.Null(options.Frames);
    }

    [Fact]
    public void EveryOptionReachesTheProgram()
    {
        var (_, options) = Parse("--headless", "--frames", "120", "--screenshot", "shot.png", "--size", "900x600",
            "--data-dir", "saves", "--reset", "--seed", "7", "--ads", "instant", "--scene", "playground", "--msaa");
        Assert.True(options!.Headless && options.Reset && options.Msaa && options.SizeGiven);
        Assert.Equal(120, options.Frames);
        Assert.Equal("shot.png", options.ScreenshotPath);
        Assert.Equal((900, 600), (options.Width, options.Height));
        // A relative directory is made absolute during parsing, so the expected value is resolved
        // against the test's own working directory.
        Assert.Equal(Path.GetFullPath("saves"), options.DataDirectory);
        Assert.Equal(7, options.Seed);
        Assert.Equal(("playground", "instant"), (options.Scene, options.Ads));
    }

    [Theory]
    [InlineData("--size", "540")]
    [InlineData("--size", "0x960")]
    [InlineData("--size", "wide")]
    [InlineData("--frames", "-1")]
    [InlineData("--ads", "tv")]
    [InlineData("--scene", "menu")]
    [InlineData("--speed", "2")]
    public void BadValuesAreRefusedBeforeTheGameStarts(string option, string value)
    {
        // Each pair is refused on its own: a malformed or zero size, a negative count, an unknown
        // choice and an unknown option.
        var (exitCode, options) = Parse(option, value);
        Assert.Equal(CommandLine.UsageError, exitCode);
        Assert.Null(options);
    }

    // The automated player's own clock: headless only, a whole Unix second within what a date can hold.
    [Theory]
    [InlineData(new[] { "--headless", "--autoplay", "--autoplay-start", "1798000000" }, 1798000000L)]
    [InlineData(new[] { "--headless", "--autoplay", "--autoplay-start", "253402300799" }, 253402300799L)]
    [InlineData(new[] { "--headless", "--autoplay", "--autoplay-start", "253402300800" }, null)]
    [InlineData(new[] { "--headless", "--autoplay", "--autoplay-start", "-1" }, null)]
    [InlineData(new[] { "--headless", "--autoplay", "--autoplay-start", "soon" }, null)]
    [InlineData(new[] { "--autoplay", "--autoplay-start", "1798000000" }, null)]
    [InlineData(new[] { "--headless", "--autoplay-start", "1798000000" }, null)]
    public void TheAutoplayClockStartsWhereAskedOnlyHeadless(string[] args, long? start)
    {
        var (exitCode, options) = Parse(args);
        // A null start in the data stands for a refused command line: the exit code is then the
        // usage error, and the missing options make the second check compare null with null.
        Assert.Equal(start == null ? CommandLine.UsageError : 0, exitCode);
        Assert.Equal(start, options?.AutoplayStart);
    }

    [Theory]
    [InlineData("/data", "/data/mudworks")]
    [InlineData("", null)]
    [InlineData("relative/data", null)]
    public void TheDataDirectoryFollowsXdgDataHome(string xdg, string? expected)
    {
        var previous = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        try
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // Only an absolute value is used, with the program's folder appended. For a relative
            // one the path falls back to .local/share under the user's home.
            Assert.Equal(expected ?? Path.Combine(home, ".local", "share", "mudworks"), DesktopOptions.DefaultDataDirectory());
        }
        finally
        {
            // The variable is shared by the whole process, so it is restored even when the
            // assertion fails.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", previous);
        }
    }
}
