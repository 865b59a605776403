using Hearth;
using Orvane.Utility;

/// <summary>A class-wide idle-or-play flag with change listeners; it starts over with every new world.</summary>
public class GameStates : Singleton<GameStates>
{
    private static int worldId;
    private static States gameState;
    private static Action<States>? onSwitch;

    public static States GameState
    {
        get
        {
            ForgetEarlierWorld();
            return gameState;
        }
        set
        {
            ForgetEarlierWorld();
            if (gameState == value) return;
            gameState = value;
            onSwitch?.Invoke(value);
        }
    }

    public static void AddListener(Action<States> _addedListener)
    {
        ForgetEarlierWorld();
        onSwitch += _addedListener;
    }

    /// <summary>Removes the most recently added occurrence of the listener, if any.</summary>
    public static void RemoveListener(Action<States> _removedListener)
    {
        ForgetEarlierWorld();
        onSwitch -= _removedListener;
    }

    private static void ForgetEarlierWorld()
    {
        var id = World.Current.Id;
        if (worldId == id) return;
        worldId = id;
        gameState = States.Idle;
        onSwitch = null;
    }
}
