using System.CommandLine;
using System.CommandLine.Parsing;

namespace Hotplate.App;

/// <summary>Runs the command line; a mistake in it gets one line and a pointer to --help, not the whole help text.</summary>
public static class CommandLineRun
{
    /// <summary>
    /// The executable's entry: a start with no arguments (a double-click, the menu entry) launches with the defaults
    /// without building the parser, which would cost the first frame 10 to 25 ms; anything given goes through it.
    /// </summary>
    public static int Run(Func<LaunchOptions, TextWriter, int> launch, IReadOnlyList<string> arguments)
    {
        if (arguments.Count > 0) return Run(AppCommand.Create(launch), arguments);
        try
        {
            return launch(new LaunchOptions(), Console.Error);
        }
        catch (Exception e)
        {
            // What the parser's own handler does with an exception that escapes the launch.
            Console.Error.WriteLine($"Unhandled exception: {e}");
            return 1;
        }
    }

    public static int Run(RootCommand command, IReadOnlyList<string> arguments, InvocationConfiguration? configuration = null)
    {
        configuration ??= new InvocationConfiguration();
        var parse = command.Parse(arguments);
        if (parse.Errors.Count == 0) return parse.Invoke(configuration);
        // "--seed --headless" is a missing value, not a stray word: the option's own error says that best.
        var error = parse.Errors.FirstOrDefault(e => e.SymbolResult is OptionResult or ArgumentResult) ?? parse.Errors[0];
        configuration.Error.WriteLine($"{Plain(error).TrimEnd('.')}; see --help.");
        return ExitCodes.BadOptions;
    }

    private static string Plain(ParseError error) =>
        error.SymbolResult is OptionResult { Tokens.Count: 0, Option: var option } && option.Arity.MinimumNumberOfValues > 0
            ? $"{option.Name} needs a value: {option.Name} {option.HelpName ?? "VALUE"}"
            : error.Message;
}
