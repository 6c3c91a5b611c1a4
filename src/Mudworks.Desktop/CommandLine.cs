/*
 * Turns the argument array into a DesktopOptions and hands it to the caller's run function, whose
 * result becomes the exit code. Create declares the options with their parsers and validators,
 * then the rules that span several options, then the action that builds the record. Invoke parses
 * first and starts the action only when no fault was found, so the action can rely on the checks
 * having passed. WholeNumber, OneOf and DataDirectoryProblem supply checks whose messages name the
 * option or say what it takes.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Mudworks.Desktop;

/// <summary>The program's options; <c>--help</c> lists them.</summary>
public static class CommandLine
{
    /// <summary>The exit code of a command line the program cannot run with.</summary>
    public const int UsageError = 2;

    /// <summary>The automated player's strategies, the default first.</summary>
    public static readonly string[] AutoplayStrategies = ["greedy", "no-ads", "idle"];

    /// <summary>Parses and runs; a bad command line prints one sentence per fault and exits with <see cref="UsageError"/>.</summary>
    public static int Invoke(string[] args, Func<DesktopOptions, int> run, TextWriter? error = null)
    {
        var parsed = Create(run).Parse(args);
        // Invoke on the result runs the action set in Create, or the library's own one for --help,
        // and returns its exit code. With any fault present, run is not called.
        if (parsed.Errors.Count == 0)
            return parsed.Invoke();
        error ??= Console.Error;
        foreach (var fault in parsed.Errors)
            error.WriteLine(fault.Message);
        return UsageError;
    }

    /// <summary>
    /// A new option has to be declared, listed in the RootCommand below and copied into
    /// DesktopOptions in the action; without the listing the parser does not know it.
    /// </summary>
    public static RootCommand Create(Func<DesktopOptions, int> run)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window: 1/60 s frames, paced to 60 a second until Ctrl+C, or as fast as possible with --frames." };
        var frames = WholeNumber("--frames", "Run N frames, then quit as on window close.", "a whole number of frames from 0 to 2147483647", 0);
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame drawn.", HelpName = "PATH" };
        var size = new Option<string>("--size") { Description = "Window size.", HelpName = "WxH", DefaultValueFactory = _ => "540x960" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Where the save, logs and screenshots live [default: $XDG_DATA_HOME/mudworks, else ~/.local/share/mudworks].", HelpName = "DIR" };
        var reset = new Option<bool>("--reset") { Description = "Start a new game; the old save is moved aside, not deleted." };
        // The lowest int as minimum means only text that is not an int is rejected.
        var seed = WholeNumber("--seed", "Seed for the game's random numbers.", "a whole number from -2147483648 to 2147483647", int.MinValue);
        var ads = OneOf("--ads", "Ad provider.", "desktop", "instant", "off");
        var scene = OneOf("--scene", "Start scene (bare: an empty view, the benchmark's baseline).", "game", "playground", "bare", "window-check");
        var bench = new Option<bool>("--bench") { Description = "Run a bare loop, an empty scene, the playground and the game scene (with the research window open, or --open-window) at 540x960 and 1280x720, or only at --size, and print frame times, draw calls, triangles, allocation, first-frame time, peak memory and where the frame goes side by side." };
        var msaa = new Option<bool>("--msaa") { Description = "4x multisampling (costly on software GL)." };
        var benchSave = new Option<string?>("--bench-save") { Description = "Write a benchmark save into the data directory first.", HelpName = "NAME" };
        benchSave.AcceptOnlyFromAmong(FullFactorySave.NAME);
        var audioOut = new Option<string?>("--audio-out") { Description = "Write what the mixer produced, on game time, to a .wav file.", HelpName = "FILE.wav" };
        // Three cases are kept apart: no --autoplay gives null, --autoplay alone gives the first
        // strategy, "greedy", and --autoplay idle gives "idle". The arity lets the option stand
        // without a value.
        var autoplay = new Option<string?>("--autoplay")
        {
            Description = "Let the automated player play: greedy (default), no-ads (never a video) or idle (closes and reopens the game; needs --headless).",
            HelpName = "STRATEGY",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = result => result.Tokens.Count == 0 ? AutoplayStrategies[0] : result.Tokens[0].Value,
        };
        // AutoplayRunner.Parse treats any unknown name as greedy, so this check is what stops a
        // misspelled one. A new strategy needs an entry both in the array and in that switch.
        autoplay.Validators.Add(result =>
        {
            var value = result.GetValueOrDefault<string?>();
            if (value != null && Array.IndexOf(AutoplayStrategies, value) < 0)
                result.AddError($"--autoplay takes {string.Join(", ", AutoplayStrategies[..^1])} or {AutoplayStrategies[^1]}, not \"{value}\".");
        });
        var autoplayHours = new Option<double?>("--autoplay-hours")
        {
            Description = "Game hours the automated player plays headless [default: 24].",
            HelpName = "H",
            CustomParser = result =>
            {
                var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
                // Fractions and exponents are accepted, so "1.5" and "1e3" pass. Both bounds are
                // needed: 0 would play nothing, NaN fails the first comparison and infinity the
                // second.
                if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) && hours > 0 && hours <= 10000)
                    return hours;
                result.AddError($"--autoplay-hours takes a number of hours above 0 and at most 10000, not \"{text}\".");
                // The null is not used as a value, because the error just added keeps the action
                // from running.
                return null;
            },
        };
        var autoplayStart = new Option<long?>("--autoplay-start")
        {
            Description = "Where a headless automated run's game clock starts, in Unix seconds [default: now].",
            HelpName = "SECONDS",
            CustomParser = result =>
            {
                var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
                // NumberStyles.None allows digits only, so "-5" and "+5" fail to parse and no
                // lower bound has to be tested.
                if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds) && seconds <= DesktopOptions.LastClockSecond)
                    return seconds;
                result.AddError($"--autoplay-start takes Unix seconds from 0 to {DesktopOptions.LastClockSecond}, not \"{text}\".");
                return null;
            },
        };
        var autoplayReport = new Option<string?>("--autoplay-report") { Description = "Write the automated run's timeline, plots, summary and soak table (every game hour headless, every minute in the window) into this directory.", HelpName = "DIR" };
        var font = new Option<string?>("--font") { Description = "TTF font file (also MUDWORKS_FONT).", HelpName = "PATH" };
        var openWindow = new Option<string?>("--open-window") { Description = "Open this window once the game has started, and log its layout check.", HelpName = "NAME" };

        // The action ignores the result of TryParseSize, so a malformed size has to be caught
        // here.
        size.Validators.Add(result =>
        {
            if (DesktopOptions.SizeProblem(result.GetValueOrDefault<string>() ?? "") is { } problem)
                result.AddError("--size " + problem);
        });
        // This runs only when --data-dir is given; the missing option is handled by the first rule
        // on the root command.
        dataDir.Validators.Add(result =>
        {
            if (DataDirectoryProblem(result.GetValueOrDefault<string?>()) is { } problem)
                result.AddError("--data-dir " + problem);
        });

        var root = new RootCommand("Mudworks, an idle factory game.")
        {
            headless, frames, screenshot, size, dataDir, reset, seed, ads, scene, bench, benchSave, msaa, font, audioOut,
            autoplay, autoplayHours, autoplayStart, autoplayReport, openWindow,
        };
        // These rules compare options with each other, which a validator on a single option is not
        // placed to do. They are independent, so one command line can collect several messages.
        root.Validators.Add(result =>
        {
            // Without this the action would have neither a given nor a default directory to make a
            // full path from.
            if (result.GetResult(dataDir) == null && DesktopOptions.DefaultDataDirectory() == null)
                result.AddError("--data-dir is needed here: there is no absolute HOME or XDG_DATA_HOME to keep the save in.");
            var strategy = result.GetValue(autoplay);
            if (strategy == "idle" && !result.GetValue(headless))
                result.AddError("--autoplay idle needs --headless: it closes and reopens the game on its own clock.");
            // GetResult is null only while an option is absent and has no default. Giving
            // --autoplay-hours a default value factory would create an implicit result and trip
            // this rule on ordinary starts, which is why the 24 is filled in by the action.
            if (strategy == null && (result.GetResult(autoplayHours) != null || result.GetResult(autoplayReport) != null))
                result.AddError("--autoplay-hours and --autoplay-report need --autoplay.");
            // A start time needs both other options, so either one missing is enough for the
            // message.
            if (result.GetResult(autoplayStart) != null && (strategy == null || !result.GetValue(headless)))
                result.AddError("--autoplay-start needs --autoplay and --headless: a window plays on the real clock.");
            // The scene defaults to "game", so --autoplay passes without --scene, and naming the
            // game scene explicitly is allowed too.
            if (strategy != null && result.GetValue(scene) is { } chosen && chosen != "game")
                result.AddError("--autoplay plays the game scene, not --scene " + chosen + ".");
        });
        root.SetAction(parsed =>
        {
            DesktopOptions.TryParseSize(parsed.GetValue(size)!, out var width, out var height);
            // SizeGiven is true only for a typed --size, even one equal to the default: "--size
            // 540x960" makes the bench run that size alone, while leaving it out runs both
            // standard sizes. The data and report directories become absolute here, relative to
            // the current directory.
            return run(new DesktopOptions
            {
                Headless = parsed.GetValue(headless),
                Frames = parsed.GetValue(frames),
                ScreenshotPath = parsed.GetValue(screenshot),
                Width = width,
                Height = height,
                SizeGiven = parsed.GetResult(size) is { Implicit: false },
                DataDirectory = Path.GetFullPath(parsed.GetValue(dataDir) ?? DesktopOptions.DefaultDataDirectory()!),
                Reset = parsed.GetValue(reset),
                Seed = parsed.GetValue(seed),
                Ads = parsed.GetValue(ads)!,
                Scene = parsed.GetValue(scene)!,
                Bench = parsed.GetValue(bench),
                BenchSave = parsed.GetValue(benchSave),
                Msaa = parsed.GetValue(msaa),
                FontPath = parsed.GetValue(font),
                AudioOutPath = parsed.GetValue(audioOut),
                Autoplay = parsed.GetValue(autoplay),
                AutoplayHours = parsed.GetValue(autoplayHours) ?? 24,
                AutoplayStart = parsed.GetValue(autoplayStart),
                AutoplayReport = parsed.GetValue(autoplayReport) is { } report ? Path.GetFullPath(report) : null,
                OpenWindow = parsed.GetValue(openWindow),
            });
        });
        return root;
    }

    /// <summary>An integer option whose fault names the option and what it takes, instead of a .NET type.</summary>
    private static Option<int?> WholeNumber(string name, string description, string takes, int min) => new(name)
    {
        Description = description,
        HelpName = "N",
        CustomParser = result =>
        {
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            // A leading sign is allowed, but spaces, decimals and thousands separators are not.
            // TryParse also refuses what does not fit an int, such as 2147483648, so only the
            // lower bound is tested: with a minimum of 0, "-1" parses and is then rejected.
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min)
                return value;
            // The range in the message is the text passed in as takes and is not derived from min,
            // so the two must be changed together.
            result.AddError($"{name} takes {takes}, not \"{text}\".");
            return null;
        },
    };

    private static Option<string> OneOf(string name, string description, params string[] values)
    {
        // The first value listed is the default, so the order of the arguments matters and at
        // least one is required.
        var option = new Option<string>(name) { Description = description, DefaultValueFactory = _ => values[0] };
        option.CompletionSources.Add(values);
        option.Validators.Add(result =>
        {
            var value = result.GetValueOrDefault<string>();
            // The comparison is exact, including case: "Off" is refused for --ads with "--ads
            // takes desktop, instant or off, not "Off"."
            if (Array.IndexOf(values, value) < 0)
                result.AddError($"{name} takes {string.Join(", ", values[..^1])} or {values[^1]}, not \"{value}\".");
        });
        return option;
    }

    private static string? DataDirectoryProblem(string? path)
    {
        // A path of spaces has to be caught here, since it can be a valid name on Unix and would
        // pass the test below.
        if (string.IsNullOrWhiteSpace(path))
            return "takes a directory, not an empty path.";
        try
        {
            // Called only to see whether it throws, as it does for a path with a null character.
            // The directory need not exist, and a relative path is accepted.
            Path.GetFullPath(path);
            return null;
        }
        catch (ArgumentException)
        {
            return $"takes a directory, and \"{path}\" is not a path.";
        }
    }
}
