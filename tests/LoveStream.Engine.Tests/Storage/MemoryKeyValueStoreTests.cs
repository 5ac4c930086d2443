/*
 * Runs the shared store contract against a new MemoryKeyValueStore per test.
 */
using LoveStream.Engine.Storage;

namespace LoveStream.Engine.Tests.Storage;

public sealed class MemoryKeyValueStoreTests : KeyValueStoreContract
{
    protected override IKeyValueStore CreateStore() => new MemoryKeyValueStore();
}
