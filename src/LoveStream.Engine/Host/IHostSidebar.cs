namespace LoveStream.Engine.Host;

/// <summary>The host platform's sidebar, from which a player can come back into the game.</summary>
public interface IHostSidebar
{
    /// <summary>Raised on the frame loop when the player came back into the game from the sidebar.</summary>
    event Action? Visited;

    /// <summary>Sends the player to the sidebar; returns at once.</summary>
    void NavigateToSidebar();

    /// <summary>Runs <paramref name="enteredFromSidebar"/> (on the frame loop) when this session was opened from the sidebar.</summary>
    void CheckEnteredFromSidebar(Action enteredFromSidebar);
}
