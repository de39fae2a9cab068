/*
 * Compares the two singleton bases and checks ListenableProperty. SingletonComponent creates its
 * own object when Instance is first read and a duplicate loses only its component, while Singleton
 * waits for someone to add it and a duplicate loses its whole GameObject. Both singleton tests
 * step the host after adding a duplicate or calling Destroy, and look at the result only then.
 */
using Vorrel.Tests.Support;
using Vorrel.Utils;

namespace Vorrel.Tests.Scene;

public class SingletonTests
{
    private sealed class Facade : SingletonComponent<Facade>
    {
        public static int validAwakes;

        protected override void AwakeValidly() => validAwakes++;
    }

    private sealed class Manager : Singleton<Manager>
    {
    }

    private sealed class Other : Component
    {
    }

    [Fact]
    public void SingletonComponentIsCreatedOnFirstAccessAndADuplicateRemovesOnlyItself()
    {
        using var host = new HeadlessHost(new HostOptions { contentPath = TestContent.folder });
        host.Start();
        // The counter is static and outlives a host, so it is zeroed before the first Facade is
        // made.
        Facade.validAwakes = 0;
        Assert.False(Facade.IsInstantiated());

        Facade first = Facade.Instance!;
        Assert.Equal(nameof(Facade), first.gameObject.name);
        Assert.Same(first, Facade.Instance);
        Assert.True(host.log.Contains("Create singleton object: Facade"));

        var carrier = new GameObject("carrier");
        // A second component on the carrier shows that the object's other parts survive when the
        // duplicate Facade is removed.
        carrier.AddComponent<Other>();
        Facade second = carrier.AddComponent<Facade>();
        host.Step();
        Assert.False(EngineObject.IsAlive(second));
        Assert.True(EngineObject.IsAlive(carrier));
        Assert.NotNull(carrier.GetComponent<Other>());
        Assert.Same(first, Facade.Instance);
        // Two Facades were added but the duplicate never reached AwakeValidly.
        Assert.Equal(1, Facade.validAwakes);

        EngineObject.Destroy(first.gameObject);
        host.Step();
        Assert.False(Facade.IsInstantiated());
        // Reading Instance on the empty slot builds a new Facade, so this is a different object,
        // not null.
        Assert.NotSame(first, Facade.Instance);
    }

    [Fact]
    public void SingletonDuplicateRemovesItsWholeObjectAndADestroyedSlotIsEmpty()
    {
        using var host = new HeadlessHost(new HostOptions { contentPath = TestContent.folder });
        host.Start();
        Manager first = new GameObject("a").AddComponent<Manager>();
        var duplicate = new GameObject("b");
        duplicate.AddComponent<Manager>();
        host.Step();
        Assert.Same(first, Manager.Instance);
        Assert.False(EngineObject.IsAlive(duplicate));

        EngineObject.Destroy(first.gameObject);
        host.Step();
        // Unlike Facade, an empty Manager slot reads as null; it fills again when the next Manager
        // is added.
        Assert.Null(Manager.Instance);
        Manager next = new GameObject("c").AddComponent<Manager>();
        Assert.Same(next, Manager.Instance);
    }

    [Fact]
    public void ListenablePropertyCallsBackOnlyOnChange()
    {
        var calls = new List<int>();
        var other = new List<int>();
        var property = new ListenableProperty<int>(3, calls.Add);
        Assert.Empty(calls);
        property.value = 3;
        Assert.Empty(calls);
        property.AddListener(other.Add);
        property.value = 4;
        Assert.Equal([4], calls);
        Assert.Equal([4], other);
        // This calls.Add is a new delegate, yet it removes the first one because delegates with
        // the same target and method compare equal.
        property.RemoveListener(calls.Add);
        property.value = 5;
        Assert.Equal([4], calls);
        property.RemoveAllListeners();
        property.value = 6;
        Assert.Equal([4, 5], other);
        int plain = property;
        Assert.Equal(6, plain);
    }
}
