/*
 * Runs a host with a lowered login limit and checks that an attempt past it is refused with the
 * same body as the failed login before it, so that only the status tells them apart.
 */
using System.Net;
using Orvanta.Game.Web;

namespace Orvanta.Services.Tests;

/// <summary>A host that allows two login attempts per address and minute.</summary>
public sealed class TightRateLimitFixture : ServiceHostFixture
{
    public TightRateLimitFixture() => Options.LoginsPerMinutePerAddress = 2;
}

public sealed class AddressRateLimitTests(TightRateLimitFixture host) : IClassFixture<TightRateLimitFixture>
{
    [Fact]
    public async Task Attempts_past_the_per_address_limit_get_the_generic_failure()
    {
        // These two use up the allowance of 2.
        await host.Client.Login("rl-anyone", "password-1");
        var second = await host.Client.Login("rl-anyone", "password-2");
        var third = await host.Client.Login("rl-anyone", "password-3");
        Assert.Equal(HttpStatusCode.TooManyRequests, third.Status);
        Assert.Equal(second.Text, third.Text);
        Assert.False(LoginReply.Parse(third.Text).Accepted);
    }
}
