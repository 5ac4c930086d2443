using System.Text.Json.Serialization;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Story;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The favourability store of the main scene: a score per character name, carried in the story
/// engine's saved games (slots, quick save and autosaves alike) and replaced by a loaded one.
/// </summary>
public class ClientStorge : Component
{
    private Dictionary<string, int> m_characterFavorabilityDictionary = new(StringComparer.Ordinal);
    private StoryStateService? stateManager;

    /// <summary>The saved-state record: one dictionary from character name to score.</summary>
    public sealed class GameState
    {
        [JsonInclude]
        public Dictionary<string, int> characterFavorabilityDictionary = new(StringComparer.Ordinal);
    }

    /// <summary>The scores as they stand (the live dictionary).</summary>
    public IReadOnlyDictionary<string, int> Scores => m_characterFavorabilityDictionary;

    /// <summary>Adds <paramref name="favorability"/> to the named character's score (0 when it has none).</summary>
    public void ChangeFavoriability(string name, int favorability)
    {
        m_characterFavorabilityDictionary.TryGetValue(name, out var current);
        m_characterFavorabilityDictionary[name] = current + favorability;
    }

    /// <summary>The save task: puts the dictionary itself (not a copy) into the saved state.</summary>
    public Task SerializeState(StoryStateMap stateMap)
    {
        stateMap.SetState(new GameState { characterFavorabilityDictionary = m_characterFavorabilityDictionary });
        return Task.CompletedTask;
    }

    /// <summary>The load task: a loaded record replaces the scores; a state without one keeps them.</summary>
    public Task DeserializeState(StoryStateMap stateMap)
    {
        if (stateMap.GetState<GameState>() is { } state)
        {
            m_characterFavorabilityDictionary = new Dictionary<string, int>(state.characterFavorabilityDictionary ?? [], StringComparer.Ordinal);
        }

        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        stateManager = World?.TryGetService<StoryEngine>()?.State;
        if (stateManager == null)
        {
            Log.Error("ClientStorge: the story engine is not there, favourability will not be saved");
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        stateManager?.AddSaveTask(SerializeState);
        stateManager?.AddLoadTask(DeserializeState);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        stateManager?.RemoveSaveTask(SerializeState);
        stateManager?.RemoveLoadTask(DeserializeState);
    }
}
