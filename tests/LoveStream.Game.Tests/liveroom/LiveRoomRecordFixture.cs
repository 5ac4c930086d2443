namespace LoveStream.Game.Tests;

/// <summary>
/// Base of the live-room record tests: a fresh record over a fresh in-memory store with the tables loaded,
/// and the log captured; everything is dropped again after each test.
/// </summary>
public abstract class LiveRoomRecordFixture : IDisposable
{
    private readonly CapturedLog log = new();

    protected LiveRoomRecordFixture()
    {
        LiveRoomDataManager.DestoryInstance();
        LiveRoomDataManager.Store = Store;
        Record.InitData();
    }

    internal FakeKeyValueStore Store { get; } = new();

    internal CapturedLog Log => log;

    protected static LiveRoomDataManager Record => LiveRoomDataManager.Instance;

    /// <summary>Drops the record, as a process restart does; the store stays.</summary>
    protected static LiveRoomDataManager Restart()
    {
        LiveRoomDataManager.DestoryInstance();
        LiveRoomDataManager.Instance.InitData();
        return LiveRoomDataManager.Instance;
    }

    public void Dispose()
    {
        LiveRoomDataManager.DestoryInstance();
        log.Dispose();
        GC.SuppressFinalize(this);
    }
}
