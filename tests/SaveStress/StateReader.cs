using Hearth;

namespace SaveStress;

/// <summary>What a fresh start finds: the saved number, recovering from the backup the way the game does.</summary>
public static class StateReader
{
    public static int? Read(SaveFacility saves)
    {
        for (var attempt = 0; attempt < 2; attempt++)
        {
            if (!saves.Exists(Saver.Document + ".json")) return null;
            try
            {
                return saves.OpenReader(Saver.Document).ReadInt(Saver.Key);
            }
            catch (Exception e) when (e is SaveDocumentDamagedException or KeyNotFoundException)
            {
                saves.Recover(Saver.Document, e.Message);
            }
        }
        return null;
    }
}
