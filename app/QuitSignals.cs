using System.Runtime.InteropServices;
using Hearth;

namespace Hotplate.App;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP end the game through its orderly quit, as closing the window does: the frame in hand
/// finishes, the quit steps run, the saves are flushed and the "ended" line is written. A second signal while that
/// is under way ends the process at once, as without this.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile string? received;

    public QuitSignals(World world)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (received is not null) return;
                    received = context.Signal.ToString();
                    context.Cancel = true;
                    world.RequestQuit();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows has no SIGHUP of its own on some consoles; the others still quit in order.
            }
        }
    }

    /// <summary>The signal that asked the game to quit, or null.</summary>
    public string? Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}
