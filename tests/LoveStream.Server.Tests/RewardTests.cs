/*
 * Checks how often each kind of free hearts can be claimed and what the balance is afterwards. The
 * tests move the server's own clock instead of waiting: an advance of 20 hours crosses into the
 * next day, yet stays below the 24 hours after which an unused token expires. Replies are gathered
 * first and compared at the end, starting from the 1000 hearts of a new account.
 */
using static LoveStream.Server.Tests.Support.ClientConversions;

namespace LoveStream.Server.Tests;

/// <summary>Hearts the game grants: daily login reward, video hearts, shares, the sidebar reward.</summary>
public sealed class RewardTests
{
    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_login_reward_is_paid_once_per_day_and_only_on_a_day_with_a_first_login(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");

        var normal = (await player.AddItemAsync(server, 500)).Ok().Data;
        // Asks for the other login reward amount on the same day. It must fail too, because 500
        // and 1000 draw on one daily claim.
        var again = await player.AddItemAsync(server, 1000);
        // 06:00 the next day, with yesterday's token: no login today, no reward today.
        server.Clock.Advance(TimeSpan.FromHours(20));
        var withoutLogin = await player.AddItemAsync(server, 500);
        var relogin = await server.LoginAsync("abcd1234");
        // The new login opens today's claim, and this time the larger amount is taken: 1500 + 1000
        // = 2500. The two refused attempts in between added nothing.
        var doubled = (await relogin.AddItemAsync(server, 1000)).Ok().Data;

        Assert.Equal(1500, IntegerFromText(normal));
        again.Refused(409);
        withoutLogin.Refused(409);
        Assert.Equal(2500, IntegerFromText(doubled));
        // Looks at the stored data as well, since correct replies alone do not show that the books
        // add up.
        Assert.Empty(await Audit.BalanceFaultsAsync(server.Database));
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Video_hearts_are_200_at_most_ten_times_a_day(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");

        var paid = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            paid.Add(IntegerFromText((await player.AddItemAsync(server, 200)).Ok().Data));
        }
        var eleventh = await player.AddItemAsync(server, 200);
        server.Clock.Advance(TimeSpan.FromHours(20));
        // Yesterday's token is enough here: unlike the login reward, the video allowance comes
        // back with the date and needs no new login.
        var nextDay = (await player.AddItemAsync(server, 200)).Ok().Data;

        // The expected balances run 1200, 1400 and so on up to 3000, so each payment is checked
        // and not just the total.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => 1000 + 200 * i), paid);
        eleventh.Refused(409);
        Assert.Equal(3200, IntegerFromText(nextDay));
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Three_shares_a_day_pay_500_then_the_allowance_reads_zero(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");

        // Five calls, two more than are paid, to see what a player gets once the allowance is used
        // up.
        var replies = new List<(int Limit, int Scalar)>();
        for (var i = 0; i < 5; i++)
        {
            var data = (await player.CallAsync(server, "api/share")).Ok().Data;
            replies.Add((IntegerFromText(data.GetProperty("limit")), IntegerFromText(data.GetProperty("scalar"))));
        }
        // Logging in again on the same day must not refill the allowance. The next login, after
        // the clock has moved, must.
        var sameDayLogin = await server.LoginAsync("abcd1234");
        server.Clock.Advance(TimeSpan.FromHours(20));
        var nextDayLogin = await server.LoginAsync("abcd1234");
        var nextDayShare = (await nextDayLogin.CallAsync(server, "api/share")).Ok().Data;

        // Shares four and five are still answered with success, but limit stays at 0 and the
        // balance at 2500. This differs from the other rewards, which answer 409 when used up.
        Assert.Equal([(2, 1500), (1, 2000), (0, 2500), (0, 2500), (0, 2500)], replies);
        Assert.Equal(0, Integer(sameDayLogin.Info.GetProperty("share_limit")));
        Assert.Equal(3, Integer(nextDayLogin.Info.GetProperty("share_limit")));
        // The day started with 3, and this one share leaves 2.
        Assert.Equal(2, IntegerFromText(nextDayShare.GetProperty("limit")));
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_sidebar_reward_pays_300_once_per_account(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");
        var body = new { userId = player.Id, itemId = 1 };

        var first = (await player.PostAsync(server, "api/sidebar-reward", body)).Ok().Data;
        var again = await player.PostAsync(server, "api/sidebar-reward", body);
        // A new day and a new token bring back the daily rewards, so this is where a per-day limit
        // would wrongly pay a second time.
        server.Clock.Advance(TimeSpan.FromHours(20));
        var relogin = await server.LoginAsync("abcd1234");
        var nextDay = await relogin.PostAsync(server, "api/sidebar-reward", new { userId = player.Id, itemId = 1 });

        Assert.Equal(1300, IntegerFromText(first));
        again.Refused(409);
        nextDay.Refused(409);
        // The login reply reports the reward as taken, so the client can know this without trying
        // to claim it.
        Assert.Equal(1, Integer(relogin.Info.GetProperty("sidebar_reward")));
    }
}
