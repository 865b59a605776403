namespace Hotplate.Content;

/// <summary>The words the end and lose screens add to the rules' own.</summary>
public static class EndScreenText
{
    public static readonly Phrase WellDone = new("end.well_done");
    public static readonly Phrase SoClose = new("end.so_close");
    public static readonly Phrase Next = new("end.next");
    public static readonly Phrase Retry = new("end.retry");
    /// <summary>The accuracy readout; {0} is the percentage, written as the language writes one.</summary>
    public static readonly Phrase Accuracy = new("end.accuracy");
    /// <summary>"1 more piece would have won", by plural form; {0} is the count.</summary>
    public static readonly Phrase MissingPieces = new("end.missing_pieces");

    /// <summary>The accuracy readout with "{0}" where the whole percentage goes, as the end screen fills it in.</summary>
    public static string AccuracyFormat => Accuracy.Text.Replace("{0}", Words.Current.PercentPattern, StringComparison.Ordinal);
}
