namespace Hearth;

/// <summary>Shorthand for application-wide settings of the current world.</summary>
public static class Application
{
    public static int TargetFrameRate { get => World.Current.TargetFrameRate; set => World.Current.TargetFrameRate = value; }
    public static string DataPath => World.Current.DataPath;
    public static void Quit() => World.Current.RequestQuit();
}
