using LoveStream.Engine.Diagnostics;

namespace LoveStream.Engine.Story;

/// <summary>
/// Where components register the tasks that write their records into a saved game and read them
/// back when one is loaded.
/// </summary>
public sealed class StoryStateService
{
    private readonly List<Func<StoryStateMap, Task>> saveTasks = [];
    private readonly List<Func<StoryStateMap, Task>> loadTasks = [];

    /// <summary>Adds a task run when a game is saved.</summary>
    public void AddSaveTask(Func<StoryStateMap, Task> task) => saveTasks.Add(task);

    /// <summary>Removes a save task.</summary>
    public void RemoveSaveTask(Func<StoryStateMap, Task> task) => saveTasks.Remove(task);

    /// <summary>Adds a task run when a game is loaded.</summary>
    public void AddLoadTask(Func<StoryStateMap, Task> task) => loadTasks.Add(task);

    /// <summary>Removes a load task.</summary>
    public void RemoveLoadTask(Func<StoryStateMap, Task> task) => loadTasks.Remove(task);

    /// <summary>Runs every save task in registration order; a failing one is logged and the rest still run.</summary>
    public Task SaveAsync(StoryStateMap map) => RunAll(saveTasks, map, "save");

    /// <summary>Runs every load task in registration order; a failing one is logged and the rest still run.</summary>
    public Task LoadAsync(StoryStateMap map) => RunAll(loadTasks, map, "load");

    private static async Task RunAll(List<Func<StoryStateMap, Task>> tasks, StoryStateMap map, string what)
    {
        foreach (var task in tasks.ToArray())
        {
            try
            {
                await task(map);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                Log.Error("story state " + what + " task failed", e);
            }
        }
    }
}
