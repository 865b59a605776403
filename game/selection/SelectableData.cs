using Hearth;

/// <summary>One slot of a tray: the piece shown in it, and whether that piece has been taken.</summary>
[Serializable]
public class SelectableData
{
    public bool used;
    public GameObject? obj;

    public SelectableData()
    {
    }

    public SelectableData(bool used, GameObject obj)
    {
        this.used = used;
        this.obj = obj;
    }
}
