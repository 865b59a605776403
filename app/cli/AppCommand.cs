/*
 * Builds the parser for the executable's options and decides what a valid command line runs.
 * Values are checked in three layers: custom parsers turn text into typed values, option
 * validators judge one value, and root validators judge combinations. Each layer reports by adding
 * an error to the parse result, and the action at the end expects a parse without errors. That
 * action checks levels, generates levels or hands a filled LaunchOptions to the launch callback,
 * and the number it returns becomes the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Hotplate.Content;

namespace Hotplate.App;

/// <summary>The command line of the hotplate executable.</summary>
public static class AppCommand
{
    /// <summary>
    /// The options are locals, and the validators and the action capture them to look results up by
    /// option object. A new option therefore has to be declared here, listed in the root command
    /// and copied into LaunchOptions before it has any effect.
    /// </summary>
    public static RootCommand Create(Func<LaunchOptions, TextWriter, int> launch)
    {
        var dataDir = new Option<string?>("--data-dir") { HelpName = "DIR", Description = "Folder for saves, logs and settings (default: the per-user data folder)." };
        var headless = new Option<bool>("--headless") { Description = "Run without a window, at fixed steps, as fast as possible." };
        var frames = new Option<int?>("--frames") { HelpName = "N", Description = "Stop normally after N frames.", CustomParser = WholeNumber.Parse };
        var seed = new Option<int?>("--seed") { HelpName = "N", Description = "Seed of the shared random generator.", CustomParser = WholeNumber.Parse };
        var screenshot = new Option<string?>("--screenshot") { HelpName = "FILE", Description = "Write a PNG of the last drawn frame to FILE." };
        var window = new Option<WindowSize?>("--window")
        {
            HelpName = "WxH",
            Description = "Window size in pixels, for example 540x960 (default: the last size used).",
            CustomParser = r => Parsed(r, WindowSize.Parse(r.Tokens[0].Value, out var e), e),
        };
        var autoplay = new Option<AutoplayPlan?>("--autoplay")
        {
            HelpName = "PLAN",
            Description = "Let the built-in player play; PLAN is a comma-separated list of win and lose, the last one repeated.",
            CustomParser = r => Parsed(r, AutoplayPlan.Parse(r.Tokens[0].Value, out var e), e),
        };
        var levels = new Option<int?>("--levels") { HelpName = "N", Description = "With --autoplay: stop after N levels (default: one level per plan entry).", CustomParser = WholeNumber.Parse };
        // The default factory gives this option a result even when it is not typed, so its
        // presence has to be told by Implicit, as the root validator does.
        var input = new Option<AutoplayInput>("--input")
        {
            HelpName = "pointer|keys|pad",
            Description = "With --autoplay: play with the pointer (the default), the keys or a gamepad, through the focus a person moves.",
            DefaultValueFactory = _ => AutoplayInput.Pointer,
            CustomParser = r =>
            {
                var word = r.Tokens[0].Value;
                // Compares names instead of using Enum.TryParse, which would also take numbers:
                // "PAD" gives Pad, while "2" matches nothing and is refused.
                var named = Enum.GetValues<AutoplayInput>().Where(i => i.ToString().Equals(word, StringComparison.OrdinalIgnoreCase)).ToList();
                // With no match FirstOrDefault yields Pointer, but the error added beside it keeps
                // that value from being used.
                return Parsed(r, named.FirstOrDefault(), named.Count == 1 ? null : $"--input takes pointer, keys or pad, not '{word}'.");
            },
        };
        // The folder may be left out, and then the value is null just as when the option is
        // absent. Code that asks whether a check was requested must look at GetResult, not
        // GetValue.
        var checkLevels = new Option<string?>("--check-levels")
        {
            HelpName = "DIR",
            Arity = ArgumentArity.ZeroOrOne,
            Description = "Check the level files in DIR (default: the shipped levels), print each problem and exit; non-zero on any problem.",
        };
        var level = new Option<string?>("--level")
        {
            HelpName = "FILE",
            Description = "Play this level file alone, from a fresh start with nothing saved; it reloads when the file changes.",
        };
        // One use of the option takes exactly three tokens, as in "--generate-levels 1 20 out";
        // they stay strings here and are judged together by the validator below.
        var generateLevels = new Option<string[]>("--generate-levels")
        {
            HelpName = "FROM TO DIR",
            Arity = new ArgumentArity(3, 3),
            AllowMultipleArgumentsPerToken = true,
            Description = "Write the kitchens made for levels FROM to TO as level files in DIR, and exit.",
        };
        var mute = new Option<bool>("--mute") { Description = "Start silent; the remembered sound settings stay as they are." };
        // A null from ByTag is both the value and the sign of failure, so the lookup runs again to
        // choose the message.
        var language = new Option<Language?>("--language")
        {
            HelpName = "TAG",
            Description = "Play in this language this run (" + string.Join(", ", Languages.All.Select(l => l.Tag)) + "); the remembered one stays as it is.",
            CustomParser = r => Parsed(r, Languages.ByTag(r.Tokens[0].Value), Languages.ByTag(r.Tokens[0].Value) is null
                ? $"'{r.Tokens[0].Value}' is not a language of the game; it speaks " + string.Join(", ", Languages.All.Select(l => l.Tag)) + "."
                : null),
        };
        var exportSounds = new Option<string?>("--export-sounds") { HelpName = "DIR", Description = "Write every sound of the game to DIR as a WAV file named after it, and exit." };

        dataDir.Validators.Add(r =>
        {
            if (r.GetValue(dataDir) is { } path && DataDirCheck.Problem(path) is { } problem) r.AddError(problem);
        });
        // A bare --check-levels passes this check, since it has no token to be blank.
        foreach (var path in new[] { dataDir, screenshot, checkLevels, level, exportSounds }) path.Validators.Add(r => RequireText(r, path));
        generateLevels.Validators.Add(r =>
        {
            if (r.GetValue(generateLevels) is { } values && GenerateLevelsCommand.Problem(values) is { } problem) r.AddError(problem);
        });
        frames.Validators.Add(r => RequirePositive(r, frames));
        levels.Validators.Add(r => RequirePositive(r, levels));
        // The ending is compared without regard to case, so "shot.PNG" passes. This is added after
        // the blank check, so a blank path is reported first as a missing value.
        screenshot.Validators.Add(r =>
        {
            var path = r.GetValue(screenshot);
            if (path is not null && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                r.AddError($"The screenshot is a PNG: '{path}' must end in .png.");
        });

        // Only options listed here are known to the parser; one left out would be rejected as an
        // unrecognised argument.
        var root = new RootCommand("Hotplate: a casual cooking game. Tap a station, pick an ingredient, drag it on, press cook.")
        {
            dataDir, headless, frames, seed, screenshot, window, autoplay, levels, input, mute, language, exportSounds, checkLevels, generateLevels, level,
        };
        root.Validators.Add(r =>
        {
            // Reads the value, not the presence, so "--headless false" still allows a screenshot
            // or a window size.
            var isHeadless = r.GetValue(headless);
            if (isHeadless && r.GetResult(screenshot) is not null) r.AddError("--screenshot needs a window; it cannot be used with --headless.");
            if (isHeadless && r.GetResult(window) is not null) r.AddError("--window sizes the window; it cannot be used with --headless.");
            if (r.GetResult(levels) is not null && r.GetResult(autoplay) is null) r.AddError("--levels counts autoplayed levels; give --autoplay PLAN with it.");
            if (r.GetResult(input) is { Implicit: false } && r.GetResult(autoplay) is null) r.AddError("--input says how the built-in player plays; give --autoplay PLAN with it.");
            // The ?? chain gives the first result that exists, so it is non-null as soon as one of
            // the conflicting options was given.
            if (r.GetResult(checkLevels) is not null && (r.GetResult(autoplay) ?? r.GetResult(level)) is not null)
                r.AddError("--check-levels checks and exits; it cannot be used with --autoplay or --level.");
            if (r.GetResult(generateLevels) is not null && (r.GetResult(checkLevels) ?? r.GetResult(autoplay) ?? r.GetResult(level)) is not null)
                r.AddError("--generate-levels writes files and exits; it cannot be used with --check-levels, --autoplay or --level.");
        });
        // The root validators keep the two level commands apart, so the order of these tests
        // decides nothing between them; launch is what remains when neither was given.
        root.SetAction(parse => parse.GetResult(checkLevels) is not null
            ? LevelCheckCommand.Run(parse.GetValue(checkLevels), parse.InvocationConfiguration.Output)
            : parse.GetResult(generateLevels) is not null
            ? GenerateLevelsCommand.Run(parse.GetValue(generateLevels)!, parse.InvocationConfiguration.Output, parse.InvocationConfiguration.Error)
            : launch(new LaunchOptions
            {
                DataDir = parse.GetValue(dataDir),
                Headless = parse.GetValue(headless),
                Frames = parse.GetValue(frames),
                Seed = parse.GetValue(seed),
                // Resolved now: inside a macOS app bundle the window library moves the working folder to Contents/Resources.
                ScreenshotPath = parse.GetValue(screenshot) is { } shot ? Path.GetFullPath(shot) : null,
                Window = parse.GetValue(window),
                Autoplay = parse.GetValue(autoplay),
                Levels = parse.GetValue(levels),
                AutoplayInput = parse.GetValue(input),
                LevelFile = parse.GetValue(level),
                Mute = parse.GetValue(mute),
                Language = parse.GetValue(language),
                ExportSoundsTo = parse.GetValue(exportSounds),
            }, parse.InvocationConfiguration.Error));
        return root;
    }

    /// <summary>
    /// Returns the value even when it adds an error; the error alone marks the parse as failed, so
    /// callers may pass null or a default beside it.
    /// </summary>
    private static T? Parsed<T>(ArgumentResult result, T? value, string? error)
    {
        if (error is not null) result.AddError(error);
        return value;
    }

    // An empty value ("$DIR" with DIR unset) named no place; the path functions below threw on it.
    private static void RequireText(OptionResult result, Option<string?> option)
    {
        // With no token the parser's own missing-value error applies, so only a single blank one
        // is handled here.
        if (result.Tokens.Count == 1 && string.IsNullOrWhiteSpace(result.Tokens[0].Value))
            result.AddError($"{option.Name} needs a value: {option.Name} {option.HelpName}.");
    }

    /// <summary>
    /// Looks at the raw token: "0" parses and is below 1, so it gets this error, while "abc" or a
    /// number too large for an int fails TryParse and is left to the option's parser.
    /// </summary>
    private static void RequirePositive(OptionResult result, Option<int?> option)
    {
        // A value that is not a number at all is the parser's own error; reading it here would throw.
        if (result.Tokens.Count == 1 && int.TryParse(result.Tokens[0].Value, out var n) && n < 1)
            result.AddError($"{option.Name} must be at least 1.");
    }
}
