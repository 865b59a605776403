namespace Hotplate.Content;

/// <summary>The words the end screen adds to the rules' own, in one place for translation.</summary>
public static class EndScreenText
{
    /// <summary>The accuracy readout; {0} is the whole percentage.</summary>
    public const string Accuracy = "{0}%\nAccuracy";
}
