using System.Runtime.CompilerServices;
using Hotplate.Content;

namespace Desktop.Tests;

/// <summary>The game run in this process reads its English words, whatever language the machine running the tests speaks.</summary>
internal static class EnglishByDefault
{
    [ModuleInitializer]
    internal static void Pin() => Words.SystemTag = static () => "en";
}
