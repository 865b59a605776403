/// <summary>The grill: its cooking step cooks every placed item, in placement order.</summary>
public class GrillPlace : PlaceBase
{
    public override void Cook(float deltaTime)
    {
        for (var i = 0; i < items.Count; i++) items[i].Cook(deltaTime);
    }
}
