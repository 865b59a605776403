namespace Hearth;

/// <summary>Calls one lifecycle step of one component, logging an exception instead of letting it stop the frame.</summary>
internal static class Steps
{
    public static void Run(Component c, Action<Component> step, string stepName)
    {
        try
        {
            step(c);
        }
        catch (Exception e)
        {
            Log.Error($"{stepName} of {c.GetType().Name} on '{c.GameObject?.Name}' failed: {e}");
        }
    }
}
