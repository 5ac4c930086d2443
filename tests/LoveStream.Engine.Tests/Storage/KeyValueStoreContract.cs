/*
 * Holds the tests that any IKeyValueStore has to pass, written only against the interface. The
 * constructor asks the subclass for a store through CreateStore, and Dispose closes it. xUnit
 * builds a new instance per test, so each test works on its own store, and CreateStore must return
 * an empty one.
 */
using LoveStream.Engine.Storage;

namespace LoveStream.Engine.Tests.Storage;

/// <summary>What every key-value store must do; each implementation runs these through a subclass.</summary>
public abstract class KeyValueStoreContract : IDisposable
{
    private readonly IKeyValueStore store;

    protected KeyValueStoreContract()
    {
        // Runs before the subclass's constructor body, so an override of CreateStore must not
        // depend on anything set there.
        store = CreateStore();
    }

    protected abstract IKeyValueStore CreateStore();

    /// <summary>
    /// A subclass that owns files should call this first and delete them afterwards, so that the
    /// store has let go of them.
    /// </summary>
    public virtual void Dispose()
    {
        (store as IDisposable)?.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void MissingKeysReadAsTheGivenDefault()
    {
        Assert.Equal(0, store.GetInt("curDan"));
        Assert.Equal(7, store.GetInt("curDan", 7));
        Assert.Equal("", store.GetString("account"));
        Assert.Equal("none", store.GetString("account", "none"));
        Assert.False(store.HasKey("curDan"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void IntegersRoundTrip(int value)
    {
        store.SetInt("n", value);
        // The default of 42 is none of the tested values, so a lost write cannot pass unnoticed.
        Assert.Equal(value, store.GetInt("n", 42));
        Assert.True(store.HasKey("n"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1002,1001]")]
    [InlineData("账号 with 'quotes' and \"double\" ; DROP TABLE kv; --")]
    [InlineData("emoji \U0001F496 and a line\nbreak")]
    public void StringsRoundTripExactly(string value)
    {
        store.SetString("s", value);
        // An empty string counts as a stored value: it must come back as "" and not as the
        // default.
        Assert.Equal(value, store.GetString("s", "default"));
        Assert.True(store.HasKey("s"));
    }

    [Fact]
    public void WritingTheOtherKindReplacesTheValue()
    {
        store.SetInt("k", 5);
        store.SetString("k", "five");
        // A key holds one value of one kind, so reading it as the other kind gives the default.
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("five", store.GetString("k"));

        store.SetInt("k", 6);
        Assert.Equal("gone", store.GetString("k", "gone"));
        Assert.Equal(6, store.GetInt("k"));
    }

    [Fact]
    public void LaterWriteOverwritesEarlier()
    {
        store.SetInt("k", 1);
        store.SetInt("k", 2);
        store.SetString("s", "a");
        store.SetString("s", "b");
        Assert.Equal(2, store.GetInt("k"));
        Assert.Equal("b", store.GetString("s"));
    }

    [Fact]
    public void DeleteKeyRemovesOnlyThatKey()
    {
        store.SetInt("a", 1);
        store.SetString("b", "two");
        store.DeleteKey("a");
        // Deleting a key that does not exist must pass without an exception.
        store.DeleteKey("never-written");

        Assert.False(store.HasKey("a"));
        Assert.Equal(9, store.GetInt("a", 9));
        Assert.Equal("two", store.GetString("b"));
    }

    [Fact]
    public void DeleteAllRemovesEveryKeyAndTheStoreStaysUsable()
    {
        store.SetInt("a", 1);
        store.SetString("b", "two");
        store.DeleteAll();

        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("b"));
        store.SetInt("a", 3);
        Assert.Equal(3, store.GetInt("a"));
    }

    [Fact]
    public void KeysAreCaseSensitive()
    {
        store.SetInt("Key", 1);
        Assert.False(store.HasKey("key"));
    }
}
