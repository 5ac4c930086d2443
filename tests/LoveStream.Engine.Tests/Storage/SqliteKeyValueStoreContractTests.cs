/*
 * Runs the shared store contract against a SqliteKeyValueStore whose file lies in a temporary
 * folder of its own.
 */
using LoveStream.Engine.Storage;
using LoveStream.Engine.Tests.Support;
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Tests.Storage;

public sealed class SqliteKeyValueStoreContractTests : KeyValueStoreContract
{
    private TempDirectory? folder;

    protected override IKeyValueStore CreateStore()
    {
        folder = new TempDirectory();
        return new SqliteKeyValueStore(folder.File("store.db"), new ManualWallClock(new DateTime(2025, 3, 1)));
    }

    public override void Dispose()
    {
        // Closes the store first, so its file is released before the folder goes.
        base.Dispose();
        folder?.Dispose();
    }
}
