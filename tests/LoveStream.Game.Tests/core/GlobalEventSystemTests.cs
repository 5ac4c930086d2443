/*
 * Covers the event bus: how subscription keys are built, whom a dispatch reaches and in what
 * order, and what happens when subscribers throw, register or unregister while a dispatch is
 * running. Typically a test registers callbacks that add a name to a shared list, dispatches a
 * payload and compares the list. The bus is one shared instance with a running id, so it is
 * destroyed before and after each test; otherwise the expected ids would depend on the tests run
 * before. A log sink captures what failing subscribers cause to be logged.
 */
using LoveStream.Engine.Diagnostics;
using LoveStream.Game;

namespace LoveStream.Game.Tests.core;

public sealed class GlobalEventSystemTests : IDisposable
{
    private readonly CapturingLogSink log = new();
    private readonly List<string> calls = [];

    public GlobalEventSystemTests()
    {
        GlobalEventSystem.DestoryInstance();
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        GlobalEventSystem.DestoryInstance();
    }

    /// <summary>
    /// Looked up on each use, because after DestoryInstance the next access gives a new bus.
    /// </summary>
    private static GlobalEventSystem Bus => GlobalEventSystem.Instance;

    private Action<IEventData> Record(string name) => _ => calls.Add(name);

    [Fact]
    public void KeysCarryTheRunningIdAndTheKind()
    {
        var first = Bus.Register(EventType.RefreshLiveRoom, Record("a"));
        var second = Bus.Register(EventType.RefreshGift, Record("b"));

        // Id 0 with kind 4 gives 4, and id 1 with kind 6 gives 1 * 65536 + 6 = 65542.
        Assert.Equal(4L, first);
        Assert.Equal(65542L, second);
        EventUtility.ResolveLongKey(second, out var id, out var kind);
        Assert.Equal(1, id);
        Assert.Equal((ushort)EventType.RefreshGift, kind);
    }

    [Fact]
    public void GetNewEventIdSharesTheCounterWithRegister()
    {
        Bus.Register(EventType.RefreshHall, Record("a"));
        // Register took id 0 and this call takes 1, so the next registration gets 2. RefreshHall
        // is kind 0, which leaves 2 << 16 as the whole key.
        Assert.Equal(1, Bus.GetNewEventID());
        Assert.Equal(2L << 16, Bus.Register(EventType.RefreshHall, Record("b")));
    }

    [Fact]
    public void DispatchCallsTheKindsSubscribersInRegistrationOrderWithThePayload()
    {
        IEventData? received = null;
        Bus.Register(EventType.RefreshMyFollowed, Record("first"));
        Bus.Register(EventType.RefreshHall, Record("other kind"));
        Bus.Register(EventType.RefreshMyFollowed, data => received = data);
        Bus.Register(EventType.RefreshMyFollowed, Record("third"));

        var payload = new RefreshMyFollowed { roleId = 1003 };
        Bus.Dispatch(EventType.RefreshMyFollowed, payload);

        Assert.Equal(["first", "third"], calls);
        Assert.Same(payload, received);
        Assert.Equal(1003, ((RefreshMyFollowed)received!).roleId);
    }

    [Fact]
    public void DispatchOfAKindNobodyRegisteredDoesNothing()
    {
        Bus.Register(EventType.RefreshHall, Record("hall"));
        Bus.Dispatch(EventType.SendRocket, new SendRocket());
        Assert.Empty(calls);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void UnregisteringOneKeyLeavesTheOthersInPlaceAndInOrder()
    {
        Bus.Register(EventType.RefreshGift, Record("a"));
        var b = Bus.Register(EventType.RefreshGift, Record("b"));
        Bus.Register(EventType.RefreshGift, Record("c"));

        Bus.UnRegist(b);
        // Repeats a key that is already gone, which must neither throw nor take out another
        // subscriber.
        Bus.UnRegist(b);
        Bus.Dispatch(EventType.RefreshGift, new RefreshGift());

        Assert.Equal(["a", "c"], calls);
    }

    [Fact]
    public void UnregisteringUnknownKeysDoesNothing()
    {
        Bus.Register(EventType.RefreshGift, Record("a"));
        // Three ways to miss: a kind without subscribers, a known kind with an unused id, and a
        // whole kind that nobody registered. The first key carries the id 0 that "a" has under
        // another kind, so the id alone must not decide the match.
        Bus.UnRegist(EventUtility.CalLongKey(0, (ushort)EventType.OpenGetIcon));
        Bus.UnRegist(EventUtility.CalLongKey(99, (ushort)EventType.RefreshGift));
        Bus.UnRegist(EventType.SendRocket);

        Bus.Dispatch(EventType.RefreshGift, new RefreshGift());
        Assert.Equal(["a"], calls);
    }

    [Fact]
    public void FailingSubscriberIsLoggedWithThePayloadKindAndTheOthersStillRun()
    {
        Bus.Register(EventType.RefreshLiveRoom, Record("first"));
        Bus.Register(EventType.RefreshLiveRoom, _ => throw new InvalidOperationException("boom"));
        Bus.Register(EventType.RefreshLiveRoom, Record("third"));

        Bus.Dispatch(EventType.RefreshLiveRoom, new RefreshLiveRoom());

        Assert.Equal(["first", "third"], calls);
        Assert.Equal(["RefreshLiveRoom事件报错咯-----------"], log.Errors);
        // The exception text goes to the info log; the error line holds only the kind.
        Assert.Contains(log.Infos, line => line.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void ErrorLineNamesThePayloadsOwnKindNotTheDispatchedOne()
    {
        Bus.Register(EventType.RefreshGift, _ => throw new InvalidOperationException());
        // Kind and payload disagree on purpose: the logged name must come from the payload's
        // eventType, FinishAD, and not from RefreshGift.
        Bus.Dispatch(EventType.RefreshGift, new FinishPlayAD());
        Assert.Equal(["FinishAD事件报错咯-----------"], log.Errors);
    }

    [Fact]
    public void RemovingAllOfAKindSilencesItAndALaterRegisterStartsAfresh()
    {
        Bus.Register(EventType.ShareFriend, Record("panel"));
        Bus.Register(EventType.ShareFriend, Record("viewer"));

        Bus.UnRegist(EventType.ShareFriend);
        Bus.Dispatch(EventType.ShareFriend, new ShareFriend());
        Assert.Empty(calls);

        // Only this new callback may run; the two removed above must not come back with the kind.
        Bus.Register(EventType.ShareFriend, Record("panel again"));
        Bus.Dispatch(EventType.ShareFriend, new ShareFriend());
        Assert.Equal(["panel again"], calls);
    }

    [Fact]
    public void SubscriberAddedDuringADispatchIsCalledInThatDispatch()
    {
        Bus.Register(EventType.RefreshHall, _ =>
        {
            calls.Add("first");
            if (calls.Count == 1)
            {
                Bus.Register(EventType.RefreshHall, Record("added"));
            }
        });

        // Dispatch has to see the list grow while it runs: a copy of the subscribers taken at the
        // start would miss "added".
        Bus.Dispatch(EventType.RefreshHall, new RefreshHall());
        Assert.Equal(["first", "added"], calls);
    }

    [Fact]
    public void SubscriberThatUnregistersItselfDoesNotMakeTheNextOneMissTheDispatch()
    {
        // The story's ad command removes its own subscription once it has handled a result.
        long firstKey = 0;
        // The variable is declared beforehand because the callback captures it; by the time of a
        // dispatch it holds the key that Register returned.
        firstKey = Bus.Register(EventType.FinishAD, data =>
        {
            calls.Add("first:" + ((FinishPlayAD)data).isFinish);
            Bus.UnRegist(firstKey);
        });
        Bus.Register(EventType.FinishAD, Record("second"));

        // In an indexed list, removing entry 0 moves "second" from 1 to 0, so a loop that simply
        // went on to index 1 would skip it. The next dispatch shows that the first subscriber is
        // really gone.
        Bus.Dispatch(EventType.FinishAD, new FinishPlayAD { isFinish = true });
        Bus.Dispatch(EventType.FinishAD, new FinishPlayAD());

        Assert.Equal(["first:True", "second", "second"], calls);
    }

    [Fact]
    public void SubscriberThatUnregistersAnEarlierOneDoesNotMakeTheNextOneMissTheDispatch()
    {
        var a = Bus.Register(EventType.RefreshGift, Record("a"));
        Bus.Register(EventType.RefreshGift, _ =>
        {
            calls.Add("b");
            Bus.UnRegist(a);
        });
        Bus.Register(EventType.RefreshGift, Record("c"));

        // The same shift from behind: while b runs at index 1, removing a moves c from 2 to 1, and
        // a loop going on to index 2 would miss it.
        Bus.Dispatch(EventType.RefreshGift, new RefreshGift());
        Assert.Equal(["a", "b", "c"], calls);
    }

    [Fact]
    public void SubscriberThatUnregistersALaterOneStopsItBeingCalled()
    {
        // Still 0 when the callback is registered; the real key is assigned below, before the
        // dispatch reads it.
        long c = 0;
        Bus.Register(EventType.RefreshGift, _ =>
        {
            calls.Add("a");
            Bus.UnRegist(c);
        });
        c = Bus.Register(EventType.RefreshGift, Record("c"));
        Bus.Register(EventType.RefreshGift, Record("d"));

        // The removed subscriber has not had its turn yet, so a dispatch over a copy made at the
        // start would still call it.
        Bus.Dispatch(EventType.RefreshGift, new RefreshGift());
        Assert.Equal(["a", "d"], calls);
    }

    [Fact]
    public void BusIsOneInstanceUntilDestroyed()
    {
        var bus = GlobalEventSystem.Instance;
        Assert.Same(bus, GlobalEventSystem.Instance);
        bus.Register(EventType.RefreshHall, Record("old"));

        GlobalEventSystem.DestoryInstance();
        Assert.NotSame(bus, GlobalEventSystem.Instance);
        // Key 0 shows that the id counter starts again with the new instance; the dispatch below
        // then shows that the old subscriber was not carried over.
        Assert.Equal(0L, GlobalEventSystem.Instance.Register(EventType.RefreshHall, Record("new")));
        GlobalEventSystem.Instance.Dispatch(EventType.RefreshHall, new RefreshHall());
        Assert.Equal(["new"], calls);
    }

    /// <summary>
    /// One payload for each of the ten kinds. FinishPlayAD is the one whose type name differs from
    /// its kind, FinishAD.
    /// </summary>
    public static TheoryData<IEventData, EventType> Payloads => new()
    {
        { new RefreshHall(), EventType.RefreshHall },
        { new CloseGiftBtn(), EventType.CloseGiftBtn },
        { new FinishPlayAD(), EventType.FinishAD },
        { new ShareFriend(), EventType.ShareFriend },
        { new RefreshLiveRoom(), EventType.RefreshLiveRoom },
        { new RefreshMyFollowed(), EventType.RefreshMyFollowed },
        { new RefreshGift(), EventType.RefreshGift },
        { new OpenGetIcon(), EventType.OpenGetIcon },
        { new SendRocket(), EventType.SendRocket },
        { new RefreshImproveText(), EventType.RefreshImproveText },
    };

    [Theory]
    [MemberData(nameof(Payloads))]
    public void EachPayloadNamesItsKind(IEventData payload, EventType kind)
    {
        Assert.Equal(kind, payload.eventType);
    }

    [Fact]
    public void PayloadFieldsStartAtTheirDefaults()
    {
        Assert.False(new FinishPlayAD().isFinish);
        Assert.Equal(1001, new RefreshMyFollowed().roleId);
        // The kinds must stay 0 to 9 without a gap, as these numbers form the low 16 bits of the
        // keys. Enum.GetValues sorts by value, so the order of declaration is not checked.
        Assert.Equal(Enumerable.Range(0, 10), Enum.GetValues<EventType>().Select(k => (int)k));
    }
}
