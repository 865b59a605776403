using System.Runtime.CompilerServices;
using Hotplate.Content;

namespace Content.Tests;

/// <summary>The tests read the game's English words, whatever language the machine running them speaks.</summary>
internal static class EnglishByDefault
{
    [ModuleInitializer]
    internal static void Pin() => Words.SystemTag = static () => "en";
}
