namespace LoveStream.Engine.Ui;

/// <summary>The frame step.</summary>
public sealed partial class World
{
    private readonly List<Component> updateList = [];

    /// <summary>Number of live nodes in all roots (for soak tests and diagnostics).</summary>
    public int CountNodes()
    {
        var count = 0;
        foreach (var root in Roots)
        {
            root.Walk(_ => count++);
        }

        return count;
    }

    /// <summary>
    /// Runs one frame of <paramref name="delta"/> seconds: posted continuations, pointer and key
    /// events, first starts and frame steps of every active component, timed sequences, then the
    /// destructions and scene load requested during the frame.
    /// </summary>
    public void Step(float delta)
    {
        FrameClock.Advance(delta);
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Dispatcher);
        try
        {
            Dispatcher.RunPending();
            RoutePointer();
            RouteKeys();
            UpdateComponents();
            Sequences.Step(Clock.Time);
            Delays.Step();
            FlushDestroyed();
            FinishSceneLoad();
            Input.EndFrame();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private void UpdateComponents()
    {
        updateList.Clear();
        foreach (var root in sceneRoots)
        {
            Collect(root);
        }

        foreach (var root in persistentRoots)
        {
            Collect(root);
        }

        foreach (var c in updateList)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (!c.IsStarted)
            {
                c.IsStarted = true;
                c.Guard(c.Start, "Start");
                if (!c.IsActiveAndEnabled)
                {
                    continue;
                }
            }

            if (c.StepsEveryFrame)
            {
                try
                {
                    c.Update();
                }
                catch (Exception ex)
                {
                    Diagnostics.Log.Error(c.GetType().Name + ".Update failed on " + c.Node?.Path + ":", ex);
                }
            }
        }
    }

    private void Collect(Node node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in node.ComponentList)
        {
            if (c.IsActiveAndEnabled && (c.StepsEveryFrame || !c.IsStarted))
            {
                updateList.Add(c);
            }
        }

        foreach (var child in node.ChildList)
        {
            Collect(child);
        }
    }
}
