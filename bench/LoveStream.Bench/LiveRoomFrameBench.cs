using BenchmarkDotNet.Attributes;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Ui;
using LoveStream.Game;

namespace LoveStream.Bench;

/// <summary>
/// One frame of the live room at its busiest: auto-send running, chat lines, gift cards and "+n" counters
/// on screen and 60 gift animations in flight (kept at 60: ones that finish are replaced inside the
/// measured frame, so their creation is part of the cost). Frame step plus draw-list build.
/// </summary>
[MemoryDiagnoser]
public class LiveRoomFrameBench
{
    private const int GiftsInFlight = 60;

    private GameHarness harness = null!;
    private UILiveRoom room = null!;
    private Node giftLayer = null!;
    private DrawList list = new();

    [GlobalSetup]
    public void Setup()
    {
        LiveRoomDataManager.DestoryInstance();
        GlobalEventSystem.DestoryInstance();
        harness = new GameHarness();
        GameContext.World = harness.World;
        SynchronizationContext.SetSynchronizationContext(harness.World.Dispatcher);
        var store = new MemoryKeyValueStore();
        store.SetInt(LiveRoomLocalKeyData.AUTOSEND_LEFTTIME, 1_000_000);
        store.SetInt(LiveRoomLocalKeyData.CUR_ICON_COUNT, 2_000_000_000);
        harness.World.SetService<IKeyValueStore>(store);
        GameBoot.Register(harness.World, new GameSettings());
        harness.World.LoadScene("liveroom");

        // Long enough for the chat to fill its band and the counters to run steadily.
        harness.Wait(15);
        room = harness.World.FindNode("//UILiveRoom")!.GetComponent<UILiveRoom>()!;
        giftLayer = room.giftPanel!;
        TopUpGifts();
        harness.Wait(0.1);
        list = harness.BuildDrawList();
    }

    [GlobalCleanup]
    public void Cleanup() => harness.Dispose();

    [Benchmark]
    public int FrameStepAndDrawList()
    {
        TopUpGifts();
        harness.Step();
        harness.World.BuildDrawList(list);
        return list.Count;
    }

    private void TopUpGifts()
    {
        var alive = 0;
        foreach (var child in giftLayer.Children)
        {
            if (!child.IsDestroyed)
            {
                alive++;
            }
        }

        for (; alive < GiftsInFlight; alive++)
        {
            room.CreateGiftSkel(alive % 7 == 0);
        }
    }
}
