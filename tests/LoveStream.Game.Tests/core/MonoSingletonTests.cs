/*
 * Checks which component MonoSingleton gives as its instance: an inactive one is not found, one
 * that was found is kept even when its node is switched off, and after its destruction the
 * remaining active one takes over.
 */
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.core;

public sealed class MonoSingletonTests : GameTestWorld
{
    private sealed class Manager : MonoSingleton<Manager>
    {
    }

    [Fact]
    public void An_inactive_component_is_not_found_until_it_becomes_active_and_a_destroyed_one_is_replaced()
    {
        var root = World.AddRoot(new Node("Root"));
        var first = root.AddChild("First");
        first.SetActive(false);
        var a = first.AddComponent<Manager>();
        Assert.Null(Manager.Instance);

        first.SetActive(true);
        Assert.Same(a, Manager.Instance);

        var b = root.AddChild("Second").AddComponent<Manager>();
        first.SetActive(false);
        Assert.Same(a, Manager.Instance);

        first.Destroy();
        Harness.Step();
        Assert.Same(b, Manager.Instance);
    }
}
